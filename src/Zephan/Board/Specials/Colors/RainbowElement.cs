using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The rainbow ball, which matches any colour.</summary>
sealed class RainbowElement : BoardElement
{
    RainbowElement()
    {
        Balls = [BallIndexes.Rainbow];
        Level = showRainbowBallGuideLevel;
        Guide = "Guide.RainbowBall";
        GuideLiftsAttachment = true;
    }
}
