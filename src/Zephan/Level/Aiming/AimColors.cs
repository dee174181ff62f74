namespace Zephan.Level;

/// <summary>The balls' colours, lightened to stand out against the dusk.</summary>
static class AimColors
{
    const float Lightening = 0.18f;

    public static Color Of(BallColor color) => Color.Lerp(GameUtility.GetBallColorRGB(color), Color.White, Lightening);
}
