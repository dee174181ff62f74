/*
 * Ties the index of the windmill to its sign x, its guide and its two-part picture. AddViews
 * registers DyeBall, which does the painting, and the whirl with a pale glint that is shown under
 * the windmill's effect name.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The windmill, which paints what is around it.</summary>
sealed class WindmillElement : BoardElement
{
    WindmillElement()
    {
        Balls = [BallIndexes.Windmill];
        Signs = new Dictionary<char, int> { ['x'] = BallIndexes.Windmill };
        Level = showWindmillBallGuideLevel;
        Guide = "Guide.Hit Windmill to change everything around it to a random color!";
        Term = "Elements.Windmill";
        Picture = "windmill_disc windmill";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<DyeBall>();
        views.ViewOnBoard("Effect_Ball_Windmill", () => Ui.Group(Fx.Clip("windmill_whirl"), Fx.Glint(Fx.Pale)));
    }
}
