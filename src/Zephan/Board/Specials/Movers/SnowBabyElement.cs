/*
 * Describes the snow baby to the element catalogue as two balls, '[' pushing left and ']' pushing
 * right, which share one guide and picture.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The snow baby, which spits out balls until it is hit.</summary>
sealed class SnowBabyElement : BoardElement
{
    SnowBabyElement()
    {
        Balls = [BallIndexes.SnailLeft, BallIndexes.SnailRight];
        Signs = new Dictionary<char, int>
        {
            ['['] = BallIndexes.SnailLeft,
            [']'] = BallIndexes.SnailRight,
        };
        Level = showSnowBabyBallGuideLevel;
        Guide = "Guide.Hit the naughty Snow Baby to stop him spitting out bubbles!";
        Term = "Elements.Snow Baby";
        Picture = "snow_baby";
    }

    public override void AddViews(ElementCatalogue views)
    {
        // Both views are of the type SnailBall, so they are told apart by name and by side.
        views.View("LeftSnailBall", () => new SnailBall(side: -1));
        views.View("RightSnailBall", () => new SnailBall(side: 1));
    }
}
