using SkiaSharp;
using Topten.RichTextKit;

namespace Zephan.Engine;

/// <summary>Chooses the system's fonts: Noto Sans where it is installed, else whatever has the character.</summary>
public static class Fonts
{
    internal const string Family = "Noto Sans";

    static Fonts() => FontFallback.CharacterMatcher = (Matcher)Mapper;

    /// <summary>A tag such as "ja" or "zh-Hant": Chinese characters are drawn in that language's forms.</summary>
    public static string Language
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = "en";

    internal static FontMapper Mapper { get; } = new Matcher();

    /// <summary>Changes whenever texts must be laid out anew.</summary>
    internal static int Version { get; private set; }

    /// <summary>
    /// Loads the shaper and the main font, and has the shaper's code for a pair of brackets compiled, which the first text
    /// that holds one, such as a count of tries, would otherwise compile in its frame. A host calls this on another
    /// thread while its window opens.
    /// </summary>
    public static void WarmUp() => _ = new TextLayout("Zephan (1)", new TextRequest { Style = TextStyle.Plain, MinScale = 1 });

    sealed class Matcher : FontMapper, ICharacterMatcher
    {
        readonly System.Collections.Concurrent.ConcurrentDictionary<(string Family, int Weight), SKTypeface> faces = [];

        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Face(Family, style.FontWeight);

        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
        {
            var preferred = Face(FamilyFor(character), weight);
            using var font = new SKFont(preferred);
            return font.ContainsGlyph(character)
                ? preferred
                : SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, [Language], character);
        }

        static string FamilyFor(int character) => character switch
        {
            >= 0x0600 and <= 0x08ff or >= 0xfb50 and <= 0xfeff => "Noto Sans Arabic",
            >= 0x0e00 and <= 0x0e7f => "Noto Sans Thai",
            >= 0x1f000 => "Noto Color Emoji",
            _ => "Noto Sans CJK " + Language switch { "ja" => "JP", "ko" => "KR", "zh-Hant" => "TC", _ => "SC" },
        };

        SKTypeface Face(string family, int weight) => faces.GetOrAdd((family, weight), static key =>
            SKTypeface.FromFamilyName(key.Family, (SKFontStyleWeight)key.Weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
            ?? SKTypeface.Default);
    }
}
