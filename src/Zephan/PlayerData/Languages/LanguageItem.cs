/*
 * Builds one tappable row and turns a tap into a change of language. Build fills the node fields,
 * and the menu then hands itself over through OnInit. A tap sets the live localization, records
 * the choice in the player data and reports to the menu. The row never moves its own tick or
 * divider; the menu does that through Tick and Line.
 */
using AppFramework.Localization;

namespace Zephan.PlayerData;

/// <summary>One row of the language menu: the language's own name for itself, and a tick while it is spoken.</summary>
public sealed class LanguageItem(Language language, string ownName) : Component
{
    public const float Height = 124;
    const float Width = 740;

    Node line = null!, tick = null!;
    DelayButton button = null!;
    LanguageMenu? languageMenu;

    public Language Language => language;

    public bool IsTicked => tick.Active;

    public Node Tick => tick;

    public Node Line => line;

    public void OnInit(LanguageMenu menu)
    {
        languageMenu = menu;
        button.OnInit(OnButtonClick);
    }

    public void OnReset()
    {
        languageMenu = null;
        button.OnReset();
    }

    public void OnButtonClick()
    {
        // The menu is null before OnInit and after OnReset, and a tap then does nothing. A tap on
        // the current language stops here too, so the menu is not told of a change that did not
        // happen.
        if (languageMenu is null || GameManager.Localization.Language == language)
            return;

        GameManager.Localization.Language = language;
        GameManager.PlayerData.SetString(Constant.PlayerData.Language, language.ToString());
        languageMenu.OnLanguageChanged();
    }

    protected override Node Build()
    {
        var row = new Node("Row",
            Kit.Plain(ownName, out var name, 50).Stretched(new Insets(40, 0, 140, 0)).Aligned(Anchor.Left),
            Ui.Icon("icon_tick", 80).Pinned(Anchor.Right, -40, 0).As(out tick),
            Kit.Divider(Width - 40).Pinned(Anchor.Bottom, 0, 0).As(out line)).Sized(Width, Height);
        name.ReadsTags = false;
        return Kit.Pressable(row, out button);
    }
}
