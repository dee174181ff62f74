using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The arrows, which clear a line in their direction.</summary>
sealed class ArrowElement : BoardElement
{
    ArrowElement()
    {
        Balls = [BallIndexes.ArrowTopLeft, BallIndexes.ArrowTopRight, BallIndexes.ArrowLeft, BallIndexes.ArrowRight];
        Level = showArrowBallGuideLevel;
        Guide = "Guide.Arrow destroys everything in its direction!";
        Term = "Elements.Arrow";
        Picture = "arrow";
    }
}
