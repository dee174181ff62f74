using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The ball that gives five moves if it pops before its count ends.</summary>
sealed class BonusFiveElement : BoardElement
{
    BonusFiveElement()
    {
        Balls = [BallIndexes.PlusFive];
        Signs = new Dictionary<char, int> { ['5'] = BallIndexes.PlusFive };
        Level = showBonus5BallGuideLevel;
        Guide = "Guide.Hit Bonus Bubble before the count down ends!";
        Term = "Elements.Bonus Bubble";
        Picture = "ball_plus_five moves_plus_5";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<PlusFiveBall>();
    }
}
