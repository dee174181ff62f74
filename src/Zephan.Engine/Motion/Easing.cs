namespace Zephan.Engine;

/// <summary>The sums behind <see cref="Ease"/>. Each family is one inward curve, mirrored for its other two members.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Maths.Clamp01(t);

        var member = (ease - Ease.InSine) % 3;
        var family = ease - member;
        return member switch
        {
            0 => Inward(family, t),
            1 => 1 - Inward(family, 1 - t),
            _ => t < 0.5f ? Inward(family, 2 * t) / 2 : 1 - Inward(family, 2 - 2 * t) / 2,
        };
    }

    static float Inward(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    // Four parabolas, each half as wide and a quarter as deep as the one before.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (middle, depth) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 1 / 4f), < 2.5f => (2.25f, 1 / 16f), _ => (2.625f, 1 / 64f) };
        return (x - middle) * (x - middle) + 1 - depth;
    }
}
