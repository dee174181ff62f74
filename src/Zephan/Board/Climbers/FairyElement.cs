using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The fairy, whom the player frees by clearing her way to the top.</summary>
sealed class FairyElement : BoardElement
{
    FairyElement()
    {
        Balls = [BallIndexes.Fairy];
        Signs = new Dictionary<char, int> { ['&'] = BallIndexes.Fairy };
        Level = showFairyFleeGuideLevel;
        Guide = "Level.Clear a path to help Fairy fly to the top!";
        GuideOnScreenOnly = false;
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<Fairy>();
    }
}
