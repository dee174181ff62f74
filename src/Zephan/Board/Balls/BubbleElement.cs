using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>A soap bubble, which a shot bursts.</summary>
sealed class BubbleElement : BoardElement
{
    BubbleElement()
    {
        Balls = [BallIndexes.Bubble];
        Level = showSoapBubbleBallGuideLevel;
        Guide = "Guide.Shoot Soap Bubbles to burst them!";
        Term = "Elements.Soap Bubble";
        Picture = "ball_bubble";
    }
}
