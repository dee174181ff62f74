/*
 * Names the languages that settings and translation lookups refer to; only those listed in
 * SupportedLanguage.All have a code and a font.
 */
namespace AppFramework.Localization;

/// <summary>A language. Saves hold it by its name.</summary>
public enum Language : byte
{
    /// <summary>
    /// The value 0, hence what an unset Language holds; LocalizationManager's setter refuses it.
    /// </summary>
    Unspecified,
    Afrikaans, Albanian, Arabic, Basque, Belarusian, Bulgarian, Catalan, ChineseSimplified, ChineseTraditional, Croatian,
    Czech, Danish, Dutch, English, Estonian, Faroese, Finnish, French, Georgian, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Macedonian, Malayalam, Norwegian, Persian, Polish,
    PortugueseBrazil, PortuguesePortugal, Romanian, Russian, SerboCroatian, SerbianCyrillic, SerbianLatin, Slovak, Slovenian,
    Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}
