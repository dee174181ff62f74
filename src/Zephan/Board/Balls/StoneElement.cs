/*
 * Sets up the stone as a board element: the constructor fills in its index, sign and guide, and
 * AddViews registers builders for its ball and burst.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>A stone: no match pops it; it only falls.</summary>
sealed class StoneElement : BoardElement
{
    StoneElement()
    {
        Balls = [BallIndexes.Stone];
        Signs = new Dictionary<char, int> { ['#'] = BallIndexes.Stone };
        Level = showStoneBallGuideLevel;
        Guide = "Guide.Stone can't be popped by normal shot. Just drop them down!";
        Term = "Elements.Stone";
        Picture = "ball_stone";
    }

    public override void AddViews(ElementCatalogue views)
    {
        // The plain ball view is enough, because it only shows a picture.
        views.View("StoneBall", () => new OrdinaryBall("ball_stone"));
        views.View("Effect_Ball_Stone", () => new BallBurst(Color.Hex(0x68607f), Color.Hex(0xb4aec4)));
    }
}
