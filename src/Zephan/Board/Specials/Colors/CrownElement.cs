using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The crown, which takes the colour of the ball in the launcher.</summary>
sealed class CrownElement : BoardElement
{
    CrownElement()
    {
        Balls = [BallIndexes.Ring];
        Signs = new Dictionary<char, int> { ['w'] = BallIndexes.Ring };
        Level = showCrownBallGuideLevel;
        Guide = "Guide.Crown changes color as the bubble you're shooting!";
        Term = "Elements.Crown";
        Picture = "ball_violet ball_crown";
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<RingBall>();
    }
}
