/*
 * Holds colours as unclamped floats, so parsing, blending and tinting can pass 0 to 1; only the
 * conversion to Skia's bytes clamps them.
 */
using System.Globalization;
using SkiaSharp;

namespace Zephan.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.TrimStart('#');
        var isValid = uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) && digits.Length is 6 or 8;
        // With eight digits the lowest byte is alpha: "#ff000080" gives red ff0000 and alpha
        // 128/255. The colour is set even when the result is false.
        color = digits.Length == 8 ? Hex((int)(value >> 8), (value & 0xff) / 255f) : Hex((int)value);
        return isValid;
    }

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 becomes 128, and 1 gives 255.5,
    /// hence 255.
    /// </summary>
    static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
