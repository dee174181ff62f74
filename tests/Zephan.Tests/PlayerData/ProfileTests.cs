/*
 * Plays through the player's profile: first name, head icon, boosts, team row and the single
 * change of name. Most tests start with Named, whose saved name keeps the first-time questions
 * away, and tap the head on the map to open MyInfoMenu. From there the path leads to the head icon
 * panel, then to the name panel and its confirmation. Results are read both from the popups and
 * from the saved player data.
 */
using Zephan.Map;
using Zephan.Services;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class ProfileTests
{
    const string Entrance = "MyInfoEntrance/Head";

    /// <summary>
    /// Read from the saved data at each use, so it follows a change or a restart.
    /// </summary>
    static string Name => GameManager.PlayerData.GetString(Key.UserName);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_asked_for_a_name_only_while_online(bool offline)
    {
        using var game = TestGame.Start(new GameSetup { Level = 12, Offline = offline }).WaitForMap();
        game.Tap(Entrance).WaitFor("MyInfoMenu").Wait(1);

        var shown = string.Join(' ', UIComponent.Instance.GetUIGroup(UIGroups.Popup)!.GetAllUIForms().Select(form => form.Name));
        // Online, the profile brings the icon and name panels with it; offline it opens alone.
        Assert.Equal(offline ? "MyInfoMenu" : "ChangeNamePanel ChangeHeadIconPanel MyInfoMenu", shown);
        if (offline)
        {
            // Offline no name exists until the icon panel is opened, and that step must then
            // supply one.
            Assert.False(GameManager.PlayerData.HasKey(Key.UserName));
            game.Tap("MyInfoMenu/EditHeadIcon").WaitFor("ChangeHeadIconPanel");
        }

        // The given name is "user" with a number from 100 to 999.
        Assert.Matches("^user[1-9][0-9]{2}$", Name);
    }

    [Fact]
    public void A_chosen_head_icon_is_kept_and_shown_on_the_map()
    {
        using var game = Named(level: 12);
        game.Tap(Entrance).Tap("MyInfoMenu/EditHeadIcon").Tap("ChangeHeadIconPanel/HeadIcon3").Wait(0.5f);

        var chooser = (ChangeHeadIconPanel)UIComponent.Instance.GetUIForm("ChangeHeadIconPanel", UIGroups.Popup)!;
        Assert.Equal(3, GameManager.PlayerData.GetInt(Key.UserRecentHeadIconIndex));
        // Icons are numbered from 1, so icon 3 is the third entry, at index 2.
        Assert.Equal([false, false, true, false, false, false], chooser.HeadIcons.Select(icon => icon.IsSelected));

        game.Tap("ChangeHeadIconPanel/Close").Wait(0.5f).Tap("MyInfoMenu/Close").WaitUntilGone("MyInfoMenu").Wait(0.5f);
        var picture = game.Find(Entrance).GetBelow<Sprite>()!.Picture;
        Assert.Same(Assets.Picture("HeadIconAtlas[HI_3]"), picture);
    }

    [Theory]
    [InlineData(6, new[] { true, true, true })]
    [InlineData(7, new[] { false, false, true })]
    [InlineData(11, new[] { false, false, false })]
    public void Boosts_open_in_the_profile_by_level(int level, bool[] locked)
    {
        using var game = Named(level);
        game.Tap(Entrance).WaitFor("MyInfoMenu").Wait(0.5f);

        // At level 6 the three boosts are locked, at 7 the first two open, and at 11 the last has
        // opened too.
        Assert.Equal(locked, game.Find<MyInfoMenu>().Node.GetAllBelow<MyInfoBoostItem>().Select(item => item.IsLocked));
        Assert.Contains($"{level}", game.Texts("MyInfoMenu/Level"));
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void The_team_row_tells_the_level_of_teams_or_goes_to_them(int level, bool isPrompted)
    {
        using var game = Named(level);
        game.Tap(Entrance).Wait(0.5f).Tap("MyInfoMenu/TeamName").Wait(1);

        Assert.Equal(isPrompted, game.Shows("MyInfoMenu"));
        // Level 20 is one short, so the prompt must name 21 and the profile stays open.
        if (isPrompted)
            Assert.Contains(game.Texts("MyInfoMenu/TextPromptBox"), text => text.Contains("21"));
        else
            Assert.Equal(MapAreaManager.TeamArea, MapAreaManager.Instance!.CurrentArea);
    }

    [Fact]
    public void The_name_changes_once_in_any_script()
    {
        using var game = Named(level: 12);
        game.Tap(Entrance).Tap("MyInfoMenu/EditHeadIcon").Tap("ChangeHeadIconPanel/Change name").WaitFor("ChangeNamePanel");
        var entry = (ChangeNamePanel)UIComponent.Instance.GetUIForm("ChangeNamePanel", UIGroups.Popup)!;

        // One letter is too short: Continue must not bring up the confirmation.
        game.Tap("ChangeNamePanel/Field").Type("ب");
        game.Tap("ChangeNamePanel/Continue");
        Assert.Equal((false, false), (entry.IsAcceptable, game.Shows("ChangeNameConfirm")));

        // End puts the caret behind the first letter, so the new text is added to it. Engine.Key
        // is written out because Key alone means the player data constants here.
        game.Tap("ChangeNamePanel/Field").PressKey(Engine.Key.End).Type("حر 狐").Tap("ChangeNamePanel/Continue").Tap("ChangeNameConfirm/Confirm").Tap("ChangeNameSuccess/Continue").Wait(0.5f);

        // The temporary name must be gone once the change is confirmed.
        Assert.Equal(("بحر 狐", true, false), (Name, GameManager.PlayerData.GetBool(Key.HasChangedName), GameManager.PlayerData.HasKey(Key.TmpUserName)));
        Assert.False(game.Shows("ChangeHeadIconPanel/Change name"));
        Assert.Equal(["بحر 狐"], game.Texts("ChangeHeadIconPanel/Name").Distinct());

        game.Restart().WaitForMap();
        Assert.Equal("بحر 狐", Name);
    }

    [Fact]
    public void Two_blanks_are_a_name_and_a_cancelled_change_leaves_nothing()
    {
        using var game = Named(level: 12);
        UIComponent.Instance.ShowUIForm("ChangeNamePanel", UIGroups.Popup);
        // Blanks are not trimmed away, or the confirmation would not open. Closing it drops the
        // temporary name and does not use up the one change.
        game.Tap("ChangeNamePanel/Field").Type("  ").Tap("ChangeNamePanel/Continue").Tap("ChangeNameConfirm/Close").Wait(0.5f);

        Assert.Equal(("Mirela", false, false), (Name, GameManager.PlayerData.HasKey(Key.TmpUserName), GameManager.PlayerData.GetBool(Key.HasChangedName)));
    }

    [Theory]
    [InlineData(true, false, "Settings.You have already changed your name!")]
    [InlineData(false, true, "PersonRace.Please check your internet connection")]
    public void The_chooser_refuses_a_change_after_the_first_or_offline(bool hasChanged, bool offline, string toast)
    {
        using var game = Named(level: 12, (Key.HasChangedName, hasChanged));
        game.Tap(Entrance).Tap("MyInfoMenu/EditHeadIcon").WaitFor("ChangeHeadIconPanel").Wait(0.5f);
        // The connection is cut only after the panel is open, so that the refusal comes from the
        // tap itself.
        Platform.Network.Conditions.Offline = offline;
        if (offline)
            game.ExpectError("rewardedAd is not in dic").ExpectError("FailedToLoad");

        if (hasChanged)
        {
            Assert.False(game.Shows("ChangeHeadIconPanel/Change name"));
            // The button is hidden after a change. It is switched back on by hand to reach the
            // refusal behind it.
            game.Find<ChangeHeadIconPanel>().Node.GetAllBelow<DelayButton>().Single(button => button.Node.Name == "Change name").Node.Active = true;
        }

        game.Tap("ChangeHeadIconPanel/Change name").WaitFor("WeakHintMenu");
        Assert.False(game.Shows("ChangeNamePanel"));
        // The toast is given as a key and looked up, so the test holds whatever the wording is.
        Assert.Contains(GameManager.Localization.GetString(toast), game.Texts("WeakHintMenu"));
    }

    static TestGame Named(int level, params (string Key, object Value)[] saved)
    {
        var setup = new GameSetup { Level = level, Saved = { [Key.UserName] = "Mirela" } };
        // The extra values are written last, so they may replace the saved name as well.
        foreach (var (key, value) in saved)
            setup.Saved[key] = value;
        return TestGame.Start(setup).WaitForMap();
    }
}
