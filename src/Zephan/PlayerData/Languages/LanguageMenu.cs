using AppFramework.Localization;

namespace Zephan.PlayerData;

/// <summary>The languages that the game speaks, each named in its own script. A tap switches at once.</summary>
public sealed class LanguageMenu : PopupMenuForm
{
    // A whole number of rows, so that a list scrolled by whole rows cuts none of them.
    const int RowsShown = 8;

    /// <summary>What each language calls itself.</summary>
    static readonly Dictionary<Language, string> OwnNames = new()
    {
        [Language.English] = "English",
        [Language.Arabic] = "العربية",
        [Language.German] = "Deutsch",
        [Language.Spanish] = "Español",
        [Language.French] = "Français",
        [Language.Italian] = "Italiano",
        [Language.Japanese] = "日本語",
        [Language.Korean] = "한국어",
        [Language.Polish] = "Polski",
        [Language.PortuguesePortugal] = "Português",
        [Language.Russian] = "Русский",
        [Language.Thai] = "ไทย",
        [Language.Turkish] = "Türkçe",
        [Language.Vietnamese] = "Tiếng Việt",
        [Language.ChineseSimplified] = "简体中文",
        [Language.ChineseTraditional] = "繁體中文",
    };

    LanguageItem[] languageItems = [];
    DelayButton closeButton = null!;
    ScrollView scrollRect = null!;
    bool languageChanged;

    public IReadOnlyList<LanguageItem> Items => languageItems;

    /// <summary>From 1 with the first row at the top to 0 at the end of the list.</summary>
    public float VerticalNormalizedPosition => 1 - scrollRect.Fraction;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        foreach (var item in languageItems)
            item.OnInit(this);
        Layout.ArrangeStale();
        Refresh(correctScroll: !languageChanged);
    }

    public void Refresh(bool correctScroll)
    {
        var (current, n) = (GameManager.Localization.Language, languageItems.Length);
        foreach (var (i, item) in languageItems.Index())
        {
            item.Tick.Active = item.Language == current;
            item.Line.Active = i < n - 1;
            if (item.Language == current && correctScroll)
                ScrollTo(1 - (float)(n - i) / n);
        }
    }

    // The nearest whole row to that share of the way, so that the row at the top is never cut in half.
    void ScrollTo(float fraction) =>
        scrollRect.Offset = MathF.Round(fraction * scrollRect.MaxOffset / LanguageItem.Height) * LanguageItem.Height;

    public override void OnReset()
    {
        foreach (var item in languageItems)
            item.OnReset();
        base.OnReset();
    }

    public override void OnClose()
    {
        if (languageChanged)
        {
            languageChanged = false;
            GameManager.PlayerData.Save();
        }

        Close();
    }

    internal void OnLanguageChanged()
    {
        languageChanged = true;
        Refresh(correctScroll: false);
    }

    protected override Node Build()
    {
        languageItems = [.. SupportedLanguage.All.Select(supported => Create(new LanguageItem(supported.Language, OwnNames[supported.Language])))];
        return Kit.Popup("Profile.Language", out closeButton,
            Kit.Page(Ui.Scroll(Ui.Column(0, [.. languageItems.Select(item => item.Node.Named($"{item.Language}"))]), out scrollRect)
                .Sized(Kit.TextWidth + 20, RowsShown * LanguageItem.Height)));
    }
}
