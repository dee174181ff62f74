/*
 * Turns preset names into ready text styles. The static constructor fills the table before any
 * member is used, and Define also provides each material under an address for each supported
 * language's font. Brown, White and Apply return new or changed styles and leave the table alone.
 */
using AppFramework.Localization;
using static Zephan.UI.MaterialPresetName;

namespace Zephan.UI;

/// <summary>The house styles of text: brown on cream, and white with a named outline on colour.</summary>
public static class TextPresets
{
    static readonly Dictionary<MaterialPresetName, TextMaterial> Materials = [];

    static TextPresets()
    {
        // The names given to one Define call share one material object, so a new colour here
        // changes all of them.
        Define(Edge(0x1b2a80), Title_Blue, Cou_Blue, Text_Blue);
        Define(Edge(0x173c9e), Btn_Blue, Pass_Blue, Text_Blue2, Btn_Team);
        Define(Edge(0x6b0f28), Title_Red, Cou_Red, Lava_Red);
        Define(Edge(0x93142f), Btn_Red, Btn_Red2);
        Define(Edge(0x3d1680), Title_Purple, Cou_Purple, Shop_Pruple, Shop_Purple2);
        Define(Edge(0x9c4700), Btn_Yellow, Pass_Yellow, Text_Orange, Lava_Yellow);
        Define(Edge(0x1a6e22), Btn_Green, Btn_Green2, Shop_Green);
        Define(Edge(0x55526e), Btn_Grey);
        Define(Edge(0x6e3418), Shop_Brown);
        Define(new TextMaterial(Palette.Ink), Top_Caption);
        Define(new TextMaterial(Palette.Ink, Shadow: 0), Bar_Black);
        Define(new TextMaterial(Color.White, Shadow: 0), Msg_Whtie);
        Define(new TextMaterial(Palette.Ink.WithAlpha(0.3f), Outline: 0), Text_Black_30);
    }

    public static TextStyle Brown(float size) => new() { Size = size, Color = Palette.Brown };

    public static TextStyle White(float size, MaterialPresetName preset = Top_Caption) =>
        Apply(preset, new TextStyle { Size = size });

    /// <summary>
    /// None has no entry in the table, so it returns the style unchanged.
    /// </summary>
    public static TextStyle Apply(MaterialPresetName preset, TextStyle style) =>
        Materials.GetValueOrDefault(preset)?.ApplyTo(style) ?? style;

    static TextMaterial Edge(int rgb) => new(Color.Hex(rgb));

    static void Define(TextMaterial material, params ReadOnlySpan<MaterialPresetName> presets)
    {
        foreach (var preset in presets)
        {
            // The indexer overwrites: a preset listed in two Define calls would keep the later
            // material.
            Materials[preset] = material;
            foreach (var language in SupportedLanguage.All)
                Assets.Provide(LocalizationComponent.PresetAddress(language.FontName, preset.ToString()), material);
        }
    }
}
