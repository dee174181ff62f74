/*
 * Ties the index of the rainbow ball to its percent sign and its guide, and registers both the
 * RainbowBall view and the wave with stars that is shown under the rainbow's effect name.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The rainbow ball, which matches any colour.</summary>
sealed class RainbowElement : BoardElement
{
    RainbowElement()
    {
        Balls = [BallIndexes.Rainbow];
        Signs = new Dictionary<char, int> { ['%'] = BallIndexes.Rainbow };
        Level = showRainbowBallGuideLevel;
        Guide = "Guide.RainbowBall";
        GuideLiftsAttachment = true;
    }

    public override void AddViews(ElementCatalogue views)
    {
        views.View<RainbowBall>();
        views.ViewOnBoard("Effect_Ball_Rainbow", () => Fx.RainbowWave(stars: 14).Scaled(0.75f));
    }
}
