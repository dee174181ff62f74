/*
 * Ties the index of the fireworks bundle to its sign 3, its guide and its picture. AddViews
 * registers the SmallFireworksBall view and, under the effect name for fireworks, an enlarged gold
 * glint with nine fast stars.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>Three fireworks in one ball.</summary>
sealed class FireworksBundleElement : BoardElement
{
    FireworksBundleElement()
    {
        Balls = [BallIndexes.SmallFireworks];
        Signs = new Dictionary<char, int> { ['3'] = BallIndexes.SmallFireworks };
        Level = showSmallFireworksBallGuideLevel;
        Guide = "Guide.Fireworks Bundle is made of 3 fireworks. Hit it to launch all of them!";
        Term = "Elements.Fireworks Bundle";
        Picture = "fireworks_bundle";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<SmallFireworksBall>();
        views.ViewOnBoard("Effect_Ball_Fireworks", () => Ui.Group(Fx.Glint(Fx.Gold).Scaled(1.4f), Fx.Stars(count: 9, speed: 700)));
    }
}
