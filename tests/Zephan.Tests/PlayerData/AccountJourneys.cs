/*
 * Follows an account through the settings menu: signing in and out, deleting it, syncing, the
 * switches, and the guide that points at signing in. The profiles of a test share one cloud, and
 * the inherited store stands between the game and that cloud to record requests, fail them or
 * delay them. Most journeys first wait for LastSaveSucceed, so that the first upload is over
 * before they go on. Key means keyboard keys here, while Saved names the player data.
 */
using Zephan.Engine;
using Zephan.Services;
using Key = Zephan.Engine.Key;
using Saved = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.PlayerData;

public sealed class AccountJourneys : CloudJourney
{
    [Fact]
    public void SigningOutThenDeletingMarksTheCloudCopyOnlyOnceTheWriteHasSucceeded()
    {
        using var game = Start("First", level: 12).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Saved.LastSaveSucceed));
        // Kept now because the deletion empties the preferences; it is compared again after the
        // second sign-in.
        var user = GameManager.PlayerData.GetString(Saved.UserUID);

        game.Tap("MapSettingMenu/SignOut").Tap("SignOutConfirmPopup/Sign Out").WaitFor("DeleteAccountMenu");
        Assert.Equal((LoginType.None, null), (GameManager.PlayerData.LoginType, Platform.Authentication.CurrentUserId));
        Assert.True(game.Shows("MapSettingMenu/SignIn"));

        game.Tap("DeleteAccountMenu/Continue").WaitFor("DeleteAccountMenu/Field");
        // The word has to be in lower case, so "Confirm" leaves the button shut, while the spaces
        // around " confirm " do no harm.
        game.Tap("DeleteAccountMenu/Field").Type("Confirm").Wait(0.3f);
        Assert.False(game.CanTap("DeleteAccountMenu/OK"));
        game.PressKey(Key.SelectAll).PressKey(Key.Backspace).Type(" confirm ").Wait(0.3f);

        // Marking the cloud copy goes out as a merge. While that fails, the menu must stay open
        // for another try and the device must lose nothing.
        store.Failing.Add("Merge");
        game.Tap("DeleteAccountMenu/OK").WaitFor("WeakHintMenu").Wait(1);
        Assert.True(game.Shows("DeleteAccountMenu/Field"));
        Assert.Equal(12, GameManager.PlayerData.NowLevel);

        store.Failing.Clear();
        game.Tap("DeleteAccountMenu/OK").WaitFor("DeleteAccountMenu/Deleted");
        Assert.Empty(Platform.Preferences.Keys);
        Assert.Null(Platform.Authentication.CurrentUserId);
        // The mark is a write of one field alone, so it does not carry the player's data along.
        Assert.Contains(store.Writes, write => write.Count == 1 && write.GetValueOrDefault("IsValid") is false);

        // Signing in to the deleted account starts its cloud copy anew, with nothing of what it held.
        using var next = Start("Second", level: 3).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        next.WaitUntil(() => GameManager.PlayerData.GetBool(Saved.LastSaveSucceed));
        Assert.Equal(user, GameManager.PlayerData.GetString(Saved.UserUID));
        Assert.Equal((true, 3L), (next.CloudSave().Get("IsValid"), next.CloudSave().Get("BaseInfo", "LV")));
        // The store is that of the second game by now. A merge would have left the deleted
        // account's other fields in the document, so BaseInfo must not arrive by one.
        Assert.DoesNotContain(store.Requests, request => request.Kind == "Merge" && request.Fields.ContainsKey("BaseInfo"));
    }

    [Fact]
    public void SyncingWithNothingValidInTheCloudUploadsWithoutAChoice()
    {
        using var game = Start("First", level: 12).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Saved.LastSaveSucceed));
        var path = CloudPlayer.UserDatas.Child(GameManager.PlayerData.GetString(Saved.UserUID));
        Platform.Documents.Merge(path, new Dictionary<string, object?> { ["IsValid"] = false });
        // Forgets the sign-in's requests and the merge above, so that the wait below ends on a
        // write of the sync itself.
        store.Requests.Clear();

        // The extra second gives a choice menu time to appear, which makes its absence below mean
        // something.
        game.Tap("MapSettingMenu/Sync").WaitUntil(() => store.Writes.Any()).Wait(1);

        Assert.False(game.Shows("SyncPlayerDataMenu"));
        Assert.Equal((true, 12L), (game.CloudSave().Get("IsValid"), game.CloudSave().Get("BaseInfo", "LV")));
    }

    [Fact]
    public void ASyncThatTimesOutLeavesThePlayerSignedInOnTheSettings()
    {
        using var game = Start("First", level: 12).SignIn("Mira").Tap("LoginSuccessPopup/Continue");
        game.WaitUntil(() => GameManager.PlayerData.GetBool(Saved.LastSaveSucceed));

        // The reply takes longer than the sync is ready to wait: after 31 seconds the hint is up
        // and the loading screen is gone, though no answer has come.
        store.Conditions.Delay = 45;
        game.Tap("MapSettingMenu/Sync").Wait(31);
        Assert.True(game.Shows("WeakHintMenu"));
        Assert.False(game.Shows("LoadingMenu"));

        // Now 51 seconds have passed, so the late reply is in as well; it must neither open the
        // choice nor change the sign-in.
        game.Wait(20);
        Assert.Equal(LoginType.Google, GameManager.PlayerData.LoginType);
        Assert.False(game.Shows("SyncPlayerDataMenu"));
        Assert.True(game.CanTap("MapSettingMenu/Sync"));
    }

    [Fact]
    public void TheSwitchesAndTheIdAreKeptAcrossARestart()
    {
        using var game = Start("First", level: 12).SignIn("Mira", "Facebook").Tap("LoginSuccessPopup/Continue");
        foreach (var name in (string[])["Music", "Sound", "KidMode", "Notifications"])
            game.Tap($"MapSettingMenu/{name}").Wait(0.5f);
        game.Tap("MapSettingMenu/CopyId").Wait(0.3f);
        var user = GameManager.PlayerData.GetString(Saved.UserUID);
        Assert.Equal(user, Stage.Desktop.Clipboard);
        // The menu shows the first 15 characters and dots, while the clipboard gets the whole id.
        Assert.Equal(["ID:" + user[..15] + "..."], game.Texts("MapSettingMenu/UserId"));

        game.Restart().OpenSettings();

        Assert.Equal([false, false, true, false], Switches());
        // These values are stored the other way round from their switches: a switch that is off is
        // saved as true.
        Assert.Equal((true, true, true), (Player(Saved.MusicMuted), Player(Saved.AudioMuted), Player(Saved.NotificationForbidden)));
        Assert.Equal((LoginType.Facebook, user), (GameManager.PlayerData.LoginType, Platform.Authentication.CurrentUserId));

        // Looks the switches up when called, so it reads the menu that was opened after the
        // restart.
        bool[] Switches() => [.. ((string[])["Music", "Sound", "KidMode", "Notifications"])
            .Select(name => game.Find($"MapSettingMenu/{name}").Require<Zephan.UI.SwitchButton>().IsOn)];

        static bool Player(string key) => GameManager.PlayerData.GetBool(key);
    }

    /// <summary>
    /// Level 26 is the first that brings the guide, and 25 is the last without it.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void TheSettingsPointAtSigningInOnceAfterTheEarlyLevels(int level, bool guided)
    {
        using var game = TestGame.Start(new GameSetup { Level = level }).OpenSettings().Wait(1);
        Assert.Equal(guided, game.Shows("CommonGuideMenu"));
        if (!guided)
            return;

        // The lifted button leaves its room behind: nothing below it shifts while the guide is shown.
        var language = game.Find("MapSettingMenu/Language").WorldPosition;
        game.Tap("CommonGuideMenu/SignIn").WaitFor("LoginPlatformPopup").WaitUntilGone("CommonGuideMenu");
        game.Wait(1);
        Assert.Equal(language, game.Find("MapSettingMenu/Language").WorldPosition);
        // The popup is closed without signing in, so what keeps the guide away after the restart
        // is that it was shown, not that the player has an account.
        game.Escape().WaitUntilGone("LoginPlatformPopup").Tap("HomeTab").Restart().OpenSettings().Wait(1);
        Assert.False(game.Shows("CommonGuideMenu"));
        Assert.True(game.CanTap("MapSettingMenu/SignIn"));
    }
}
