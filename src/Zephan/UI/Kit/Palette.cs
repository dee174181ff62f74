namespace Zephan.UI;

/// <summary>The house colours.</summary>
public static class Palette
{
    /// <summary>Stands in for black.</summary>
    public static readonly Color Ink = Color.Hex(0x2b1b52);

    /// <summary>Text on cream, and its quieter form.</summary>
    public static readonly Color Brown = Color.Hex(0x7a3b1a), FadedBrown = Color.Hex(0xb08a62);

    public static readonly Color Cream = Color.Hex(0xfff3dc), Gold = Color.Hex(0xffd23e);

    public static readonly Color Red = Color.Hex(0xf5333f), Orange = Color.Hex(0xff8a1c), Green = Color.Hex(0x46c933);

    public static readonly Color Blue = Color.Hex(0x2a9df5), Violet = Color.Hex(0x9a42f0), Pink = Color.Hex(0xff7cc4);
}
