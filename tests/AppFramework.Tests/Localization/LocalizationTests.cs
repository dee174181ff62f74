/*
 * Checks term lookup, plural forms, locale names, language changes and font presets. The
 * constructor provides a small term table, sets English before Initialize and runs ten frames so
 * that loading can finish. Its event handler adds each announced language to Trace, so traces in
 * the tests begin with "English". Later changes also need frames before they are announced.
 */
using AppFramework.Localization;
using AppFramework.Resource;
using AppFramework.Runtime;

namespace AppFramework.Tests;

public class LocalizationTests : FrameworkTest
{
    readonly LocalizationComponent localization;

    public LocalizationTests()
    {
        Assets.Provide(LanguageSourceData.Address, new LanguageSourceData(new Dictionary<string, Dictionary<string, string>>
        {
            ["Test.Lives"] = new() { ["en"] = "{0} lives[PLURAL_one]{0} life", ["de"] = "{0} Leben" },
            ["Test.Of"] = new() { ["en"] = "{[Param0]}/{[Param1]}" },
            ["Test.Blank"] = new() { ["en"] = "---" },
            ["Test.Pair"] = new() { ["en"] = "{0} and {1}" },
        }));
        Add<ResourceComponent>();
        Add<EventComponent>()
            .Subscribe(LanguageChangeEventArgs.EventId, (_, e) => Trace.Add($"{((LanguageChangeEventArgs)e).NewLanguage}"));
        localization = Add<LocalizationComponent>();
        localization.Language = Language.English;
        localization.Initialize();
        Step(10);
    }

    /// <summary>
    /// The argument "1" picks the text after the plural mark, while "0" and "3" take the text
    /// before it. A slash in a term works like a dot, "---" stands for an empty text, and an
    /// unknown term comes back as it is, with its placeholder unfilled.
    /// </summary>
    [Theory]
    [InlineData("Test.Lives", "1", "1 life")]
    [InlineData("Test/Lives", "3", "3 lives")]
    [InlineData("Test.Lives", "0", "0 lives")]
    [InlineData("Test.Of", "2 5", "2/5")]
    [InlineData("Test.Blank", "1", "")]
    [InlineData("Test.Unknown {0}", "1", "Test.Unknown {0}")]
    public void ATermIsFilledWithItsArguments(string term, string arguments, string expected) =>
        Assert.Equal(expected, localization.GetString(term, arguments.Split(' ')));

    [Fact]
    public void AMissingArgumentShowsAnErrorText() =>
        Assert.StartsWith("<Error>Test.Pair,{0} and {1},", localization.GetString("Test.Pair", "x"));

    /// <summary>
    /// For Russian the last digit decides, except for 11 and its neighbours: 21 is One and 24 is
    /// Plural, but 11, 12 and 114 are Few. Dutch expects Plural even for 1.
    /// </summary>
    [Theory]
    [InlineData(Language.Russian, PluralForm.One, 1, 21, 101)]
    [InlineData(Language.Russian, PluralForm.Plural, 2, 24, 43)]
    [InlineData(Language.Russian, PluralForm.Few, 5, 11, 12, 45, 100, 114)]
    [InlineData(Language.Arabic, PluralForm.Few, 3, 10)]
    [InlineData(Language.Arabic, PluralForm.Many, 11, 100)]
    [InlineData(Language.Arabic, PluralForm.Plural, -1, 101)]
    [InlineData(Language.Dutch, PluralForm.Plural, 0, 1)]
    public void EachLanguageCountsItsOwnWay(Language language, PluralForm form, params int[] counts) =>
        Assert.All(counts, count => Assert.Equal(form, Plurals.GetPluralType(language, count)));

    /// <summary>
    /// A locale need not match exactly: "pt_BR" gives the one Portuguese expected here, and "zh_"
    /// without a region falls to simplified Chinese.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", Language.PortuguesePortugal)]
    [InlineData("zh_TW", Language.ChineseTraditional)]
    [InlineData("zh_", Language.ChineseSimplified)]
    [InlineData("", Language.Unspecified)]
    public void TheDesktopsLocaleNamesALanguage(string locale, Language language) =>
        Assert.Equal(language, Locales.LanguageOf(locale));

    [Fact]
    public void OnlyTheLastOfQuickChangesIsAnnounced()
    {
        // Setting the language already in use starts no change: the fonts stay complete and no
        // second "English" is traced.
        localization.Language = Language.English;
        Assert.True(localization.InitFontComplete);

        localization.Language = Language.Thai;
        // German replaces Thai before a frame has run, so Thai is not announced.
        localization.Language = Language.German;
        Assert.False(localization.InitFontComplete);
        Step(10);

        AssertTrace("English German");
        // "Test.Pair" has no German text, so its English one is used.
        Assert.Equal(
            ("2 Leben", "a and b"), (localization.GetString("Test.Lives", "2"), localization.GetString("Test.Pair", "a", "b")));
    }

    [Fact]
    public void ALanguageWhoseFontIsNotHereGivesWayToEnglish()
    {
        var font = localization.GetFontName(Language.Korean)!;
        // Marks the font as still to be downloaded, so the check for Korean cannot succeed.
        Downloads.Require(font, 100);
        localization.CheckFontAssetComplete += (language, result) => Trace.Add($"{language}:{result}");

        localization.Language = Language.Korean;
        Step(10);
        // Starting the download after the fallback must not bring Korean back.
        Downloads.Start(font);
        Step();

        // The first "English" comes from the constructor. Korean is checked but not announced;
        // English is then checked in its place and announced.
        AssertTrace($"English Korean:{HasAssetResult.NeedDownload} English:{HasAssetResult.AssetOnDisk} English");
    }

    [Fact]
    public void APresetIsLoadedOnceAndAMissingOneNeverAnswers()
    {
        Assets.Provide("Font - Edge", new TextMaterial(Color.Black));
        localization.GetTextMaterialPresetAsync("Edge", "Font", _ => Trace.Add("loaded"));
        localization.GetTextMaterialPresetAsync("Nothing", "Font", _ => Trace.Add("missing"));
        Step(5);
        // No frame runs after this call, so "cached" in the trace shows that a loaded preset is
        // delivered within the call itself.
        localization.GetTextMaterialPresetAsync("Edge", "Font", _ => Trace.Add("cached"));

        AssertTrace("English loaded cached");
        // The address is built from font and preset name, as in "Font - Nothing". Taking the error
        // also lets Dispose pass.
        Assert.Contains(TakeLogged(AppFrameworkLogLevel.Error), error => error.Contains("Font - Nothing"));
    }
}
