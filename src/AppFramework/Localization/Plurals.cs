/*
 * Picks the wording that fits a number: GetPluralType turns language and count into a form, and
 * GetPluralTranslation cuts out that form's section and numbers its named parameters for
 * formatting.
 */
namespace AppFramework.Localization;

/// <summary>Chooses among the sections of a translation such as "{0} lives[plural_One]{0} life".</summary>
public static class Plurals
{
    const string MarkerStart = "[plural_";
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>
    /// The order of the arms matters: 0 and 1 are settled before any language's own rule. For
    /// Russian, the remainder is taken before Math.Abs, which would overflow on int.MinValue.
    /// </summary>
    public static PluralForm GetPluralType(Language language, int count) => (language, count) switch
    {
        _ when !SupportedLanguage.Includes(language) => PluralForm.Plural,
        (_, 0) => PluralForm.Zero,
        (_, 1) => PluralForm.One,
        (Language.Arabic, 2) => PluralForm.Two,
        (Language.Arabic, >= 3 and <= 10) => PluralForm.Few,
        (Language.Arabic, >= 11 and <= 100) => PluralForm.Many,
        (Language.Russian, _) => RussianForm(Math.Abs(count % 100)),
        _ => PluralForm.Plural,
    };

    /// <summary>The section of that form, else the text before the first marker, ready to be formatted.</summary>
    public static string GetPluralTranslation(string translation, PluralForm form)
    {
        var marker = $"{MarkerStart}{form}]";
        var found = translation.IndexOf(marker, AnyCase);
        // For One in "{0} lives[plural_One]{0} life", the marker is at 9 and 12 long, so the
        // section starts at 21. For Few nothing is found, and the text from 0 to 9 is used.
        var start = found < 0 ? 0 : found + marker.Length;
        var end = translation.IndexOf(MarkerStart, start, AnyCase);
        return NumberParameters(end < 0 ? translation[start..] : translation[start..end]);
    }

    /// <summary>
    /// 21 gives One and 22 Plural, but 11 and 12 give Few, as do 5 and 20.
    /// </summary>
    static PluralForm RussianForm(int lastTwoDigits) => (lastTwoDigits / 10, lastTwoDigits % 10) switch
    {
        (not 1, 1) => PluralForm.One,
        (not 1, >= 2 and <= 4) => PluralForm.Plural,
        _ => PluralForm.Few,
    };

    // "{[name]}" becomes "{0}", "{1}" and so on, in order of first appearance.
    static string NumberParameters(string text)
    {
        for (var number = 0; ; number++)
        {
            var open = text.IndexOf("{[", StringComparison.Ordinal);
            var close = open < 0 ? -1 : text.IndexOf("]}", open, StringComparison.Ordinal);
            if (close < 0)
                return text;
            // Replaces every copy of this parameter at once, so "{[a]} {[b]} {[a]}" becomes "{0}
            // {1} {0}".
            text = text.Replace(text[open..(close + 2)], $"{{{number}}}", StringComparison.Ordinal);
        }
    }
}
