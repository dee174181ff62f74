using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>A snowball, which any ball that touches it pops.</summary>
sealed class SnowElement : BoardElement
{
    SnowElement()
    {
        Balls = [BallIndexes.Snow];
        Signs = new Dictionary<char, int> { ['s'] = BallIndexes.Snow };
        Level = showSnowBallGuideLevel;
        Guide = "Elements.Any bubble can smash Snow Ball.";
        Term = "Elements.Snow Ball";
        Picture = "ball_snow";
    }

    /// <remarks>The snow babies burst into the same snow.</remarks>
    public override void AddViews(ElementCatalogue views)
    {
        views.View("SnowBall", () => new OrdinaryBall("ball_snow"));
        views.View("Effect_Ball_Snow", () => new BallBurst(Color.Hex(0xbfe0ff), Color.White, "pop_drop"));
    }
}
