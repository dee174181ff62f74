/*
 * Plays through the language menu in a running game, then checks how two settings buttons fit
 * their words. The menu tests begin with OpenMenu, which starts from a saved language and shows
 * the popup. They then tap rows and compare the tick, the active language, the saved key and the
 * scroll position. The settings test starts its own game and sets the language directly, without
 * the menu.
 */
using AppFramework.Localization;
using LanguageChangeEventArgs = AppFramework.Runtime.LanguageChangeEventArgs;
using System.Numerics;
using Zephan.Engine;
using Zephan.Map;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class LanguageTests
{
    [Fact]
    public void Every_language_is_offered_in_its_own_script_and_kept_after_a_restart()
    {
        using var game = OpenMenu();
        var menu = game.Find<LanguageMenu>();
        Assert.Equal(SupportedLanguage.All.Select(supported => supported.Language), menu.Items.Select(item => item.Language));
        Assert.Contains("العربية", game.Texts("LanguageMenu/Arabic"));

        foreach (var language in new[] { Language.German, Language.Arabic, Language.Thai })
        {
            // The row for Thai has to be scrolled to, and the wait lets the list settle before the
            // tap.
            if (language == Language.Thai)
                game.Drag("LanguageMenu/Scroll", new Vector2(0, 900)).Wait(1);
            game.Tap($"LanguageMenu/{language}").Wait(0.2f);
            Assert.Equal(language, GameManager.Localization.Language);
            // Comparing the whole set of ticked rows also proves that the previous tick has gone.
            Assert.Equal([language], menu.Items.Where(item => item.IsTicked).Select(item => item.Language));
            Assert.Equal($"{language}", GameManager.PlayerData.GetString(Key.Language));
        }

        Assert.Contains("ภาษา", game.Texts("LanguageMenu/Title"));
        // After the restart the language can only come from the saved key.
        game.Tap("LanguageMenu/Close").Restart().WaitForMap();
        Assert.Equal(Language.Thai, GameManager.Localization.Language);
    }

    [Fact]
    public void The_list_opens_at_the_current_language_and_stays_put_after_a_switch()
    {
        using var game = OpenMenu(Language.French);
        var menu = game.Find<LanguageMenu>();
        Assert.Equal(0.75f, menu.VerticalNormalizedPosition, 0.001f);

        game.Tap("LanguageMenu/Italian").Wait(0.2f);
        // Italian is tapped in a list opened for French; the same position shows that a switch
        // does not scroll to the new row.
        Assert.Equal(0.75f, menu.VerticalNormalizedPosition, 0.001f);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Arabic)]
    [InlineData(Language.Russian)]
    [InlineData(Language.ChineseTraditional)]
    public void The_list_opens_with_every_row_whole_or_out_of_sight_and_the_current_one_in_it(Language language)
    {
        using var game = OpenMenu(language);
        var menu = game.Find<LanguageMenu>();
        // The view is grown by a hair so that rounding at its edges does not make a whole row look
        // cut.
        var view = menu.Node.GetBelow<ScrollView>()!.Node.WorldRect.Grown(new Vector2(1e-4f));
        foreach (var item in menu.Items)
        {
            var row = item.Node.WorldRect;
            // A row is whole if joining it to the view does not enlarge the view, and out of sight
            // if it lies past the lower or upper edge, give or take 0.001.
            var (isWhole, isOut) = (view.Union(row) == view, row.Max.Y <= view.Min.Y + 1e-3f || row.Min.Y >= view.Max.Y - 1e-3f);
            Assert.True(isWhole || isOut, $"{item.Language} is cut");
            Assert.True(item.Language != language || isWhole);
        }
    }

    [Fact]
    public void The_current_language_changes_nothing()
    {
        using var game = OpenMenu(Language.French);
        var events = 0;
        var stopListening = GameManager.Event.Listen<LanguageChangeEventArgs>(_ => events++);
        // With the key deleted, a needless save of the same language would bring it back and be
        // noticed.
        GameManager.PlayerData.DeleteKey(Key.Language);

        game.Tap("LanguageMenu/French").Wait(0.2f);
        stopListening();
        Assert.Equal((0, false), (events, GameManager.PlayerData.HasKey(Key.Language)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_name_and_sign_out_buttons_of_the_settings_hold_their_words_in_every_language(bool hasChangedName)
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 12,
            Saved =
            {
                [Key.HasChangedName] = hasChangedName, [Key.HasShownSettingLoginGuide] = true,
                [Key.LoginType] = 2, [Key.UserUID] = "kQ3vX9tLm2Rw8ZpY",
            },
        }).WaitForMap();
        MapAreaManager.Instance!.SetTargetArea(MapAreaManager.SettingsArea);
        var (name, signOut) = (Caption(game, "MapSettingMenu/ChangeName"), Caption(game, "MapSettingMenu/SignOut"));

        foreach (var language in SupportedLanguage.All)
        {
            GameManager.Localization.Language = language.Language;
            // The frames let both captions take the new words and size before they are measured.
            game.Step(10);
            // The language stands on both sides only so that a failure names it.
            Assert.Equal((language.Language, 1, false), (language.Language, name.LineCount, name.Overflows));
            Assert.InRange(name.ShownFontSize, 30, 48);
            Assert.Equal((language.Language, true), (language.Language, signOut.LineCount <= 2 && Holds(signOut)));
            Assert.InRange(signOut.ShownFontSize, 30, 48);
        }

        // The button must have exactly one running label below it, or Single throws.
        static Label Caption(TestGame game, string button) =>
            game.WaitFor(button).Wait(1).Find(button).GetAllBelow<Label>().Single(label => label.IsRunning);

        // The letters stay on the button's face, whose height the bare label does not know.
        static bool Holds(Label label)
        {
            // The text's rectangle is local to its label, so it is moved into world space before
            // it is compared with the button's.
            var (text, button) = (label.TextRect.Transformed(label.Node.WorldMatrix), label.Node.GetAbove<DelayButton>()!.Node.WorldRect);
            return text.Min.Y >= button.Min.Y && text.Max.Y <= button.Max.Y && text.Min.X >= button.Min.X && text.Max.X <= button.Max.X;
        }
    }

    /// <summary>
    /// The language is saved under its enum name before the start, so the menu opens with it
    /// already current. The caller disposes of the game.
    /// </summary>
    static TestGame OpenMenu(Language language = Language.English)
    {
        var game = TestGame.Start(new GameSetup { Level = 12, Saved = { [Key.Language] = $"{language}" } }).WaitForMap();
        UIComponent.Instance.ShowUIForm("LanguageMenu", UIGroups.Popup);
        return game.WaitFor("LanguageMenu").Wait(0.5f);
    }
}
