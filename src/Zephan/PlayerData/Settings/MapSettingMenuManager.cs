/*
 * Runs the settings form: it wires the controls made by Build, shows the stored player state on
 * them and carries out what the player taps. The switches save their state in the player data and
 * pass it on to the sound, ads or notification service. A sync spans several callbacks:
 * showNextPanel, syncGuard and loadingForm carry it from the loading form to Synced or
 * SyncTimedOut, whichever comes first. Pausing blocks closing and the plain buttons, and the
 * sign-in guide uses it while it is being opened.
 */
using System.Runtime.InteropServices;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// The settings of the map's last area: the switches, the account, the name and language, help and the legal pages.
/// </summary>
public sealed partial class MapSettingMenuManager : UIForm
{
    public const string AssetName = "MapSettingMenu";

    const int SignInGuideLevel = 25, ShownIdLength = 15;
    const float SyncTimeOutSeconds = 30;
    const string GuideForm = CommonGuideMenu.FormName;

    // World units below the sign-in button: the tip box, and the two ends of the arrow's bounce.
    const float GuideTipDrop = 0.53f, GuideArrowFrom = 0.095f, GuideArrowTo = 0.075f;

    // Where the maker's pages and support team are.
    const string SiteAddress = "https://zephan.example/", SupportAddress = "support@zephan.example";

    /// <summary>
    /// Held only while a sync is waiting, so that EndSyncWait can hide it.
    /// </summary>
    UIForm? loadingForm;
    bool isPause;

    /// <summary>A sync's result is still wanted; false once its time-out has passed.</summary>
    bool showNextPanel;

    /// <summary>
    /// The stored flag as of the last SetChangeNameButtonStatus. ChangeName goes by this copy, so
    /// that method has to run after a rename.
    /// </summary>
    bool hasChangedName;
    /// <summary>
    /// The running time-out of a sync. Stopping it keeps SyncTimedOut from following an answer.
    /// </summary>
    Routine? syncGuard;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>Shows the account as it is now, when the settings are open.</summary>
    public static void RefreshIfOpen()
    {
        // Exists is tested before Instance is touched, and the type pattern also turns away null,
        // so nothing happens when the form is not open.
        if (UIComponent.Exists && UIComponent.Instance.GetUIForm(AssetName, UIGroups.Area(MapAreaManager.SettingsArea)) is MapSettingMenuManager settings)
            settings.SetAccount();
    }

    public override void OnInit(object? userData = null)
    {
        // Plain buttons and switches are wired with SetListener, DelayButtons with OnInit. OnReset
        // undoes each in its own way, so a new control belongs in both methods.
        musicButton.SetListener(ToggleMusic);
        audioButton.SetListener(ToggleSound);
        kidButton.SetListener(ToggleKidMode);
        notificationButton.SetListener(ToggleNotifications);
        supportButton.SetListener(MailSupport);
        shareButton.SetListener(Share);
        quitButton.SetListener(() => Popups.Open("QuitGameMenu"));
        loginButton.OnInit(SignIn);
        googleSignOutButton.OnInit(() => Popups.Open(nameof(SignOutConfirmPopup)));
        syncButton.OnInit(Sync);
        replicaButton.OnInit(CopyUserId);
        languageButton.OnInit(() => OpenPopup(languageButton, "LanguageMenu"));
        changeNameButton.OnInit(ChangeName);
        serviceButton.OnInit(() => Platform.Links.Open(SiteAddress + "TermsOfUse.html"));
        policyButton.OnInit(() => Platform.Links.Open(SiteAddress + "PrivacyPolicy.html"));
        privacyButton.OnInit(AskConsentAgain);
        privacyButton.Node.Active = Platform.Consent.PrivacyOptionsRequired;

        SetAccount();
        SetChangeNameButtonStatus();
        // Music, sound and notifications are stored as prohibitions and kid mode as a permission,
        // so only kid mode is shown without negation: MusicMuted true means the switch is off.
        musicButton.SetStatus(!Player.GetBool(Key.MusicMuted));
        audioButton.SetStatus(!Player.GetBool(Key.AudioMuted));
        kidButton.SetStatus(Player.GetBool(Key.KidMode));
        notificationButton.SetStatus(!Player.GetBool(Key.NotificationForbidden));
        versionText.Text = "v " + AppFramework.Version.GameVersion;
        coinBar.OnInit();
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        foreach (var button in (Button[])[musicButton, audioButton, kidButton, notificationButton, supportButton, shareButton, quitButton])
            button.SetListener(null);
        foreach (var button in (DelayButton[])[loginButton, googleSignOutButton, syncButton, replicaButton, languageButton,
            changeNameButton, serviceButton, policyButton, privacyButton])
            button.OnReset();
        // Without this the time-out could still fire and run SyncTimedOut on a form that has been
        // reset.
        syncGuard?.Stop();
        (syncGuard, loadingForm) = (null, null);
        coinBar.OnReset();
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.PlayUIOpenSound();
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.PlayUICloseSound();
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (Node.Active)
            coinBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnPause() => SetPaused(true);

    public override void OnResume() => SetPaused(false);

    public override void OnClose()
    {
        // A close request during a pause is dropped, not put off: resuming does not close the
        // form.
        if (!isPause)
            Hide();
    }

    public override void OnRefocus()
    {
        // The guide is for players past level 25, so 26 is the first to qualify, who are not
        // signed in and have not seen it. The catalogue is checked before the flag is set, so a
        // missing guide form does not use up the one showing.
        if (Player.NowLevel <= SignInGuideLevel || Player.LoginType != LoginType.None
            || Player.GetBool(Key.HasShownSettingLoginGuide) || !UIComponent.IsInCatalogue(GuideForm))
            return;

        // Saved before the form opens, so another refocus meanwhile does not ask for it twice. The
        // pause lasts until PointAtSignIn lifts it.
        Player.SetBool(Key.HasShownSettingLoginGuide, true);
        SetPaused(true);
        UIComponent.Instance.ShowUIForm(GuideForm, UIGroups.Popup, form => PointAtSignIn((CommonGuideMenu)form));
    }

    /// <summary>Lifts the sign-in button above the guide's mask, until the player taps it.</summary>
    void PointAtSignIn(CommonGuideMenu guide)
    {
        SetPaused(false);
        var at = loginButton.Node.WorldPosition;
        guide.tipBox.Node.WorldPosition = at - new Vector2(0, GuideTipDrop);
        guide.tipBox.SetOkButton(false);
        guide.ShowGuideArrow(at - new Vector2(0, GuideArrowFrom), at - new Vector2(0, GuideArrowTo), PromptBoxShowDirection.Up);
        guide.SetText("Settings.Tap here to save your data!");

        // Taken before the move, since afterwards the button would report its place in the guide.
        // Lower needs them to put it back.
        var (button, parent, sibling) = (loginButton, loginButton.Node.Parent!, loginButton.Node.SiblingIndex);
        // A stand-in of the same size keeps the settings laid out as they were while the button is lifted.
        var place = new Node("SignInPlace").Sized(button.Node.Width, button.Node.Height);
        button.Node.SetParent(guide.Node, keepWorldPlace: true);
        place.SetParent(parent);
        place.SiblingIndex = sibling;
        // The guide's own OK button is off, so this tap is what ends it and the button has to
        // respond.
        button.Interactable = true;
        // Added beside the action given in OnInit, not in its place. Lower removes itself on the
        // first tap, so it runs once.
        button.Clicked += Lower;

        void Lower()
        {
            button.Clicked -= Lower;
            place.DestroyNow();
            button.Node.SetParent(parent, keepWorldPlace: true);
            button.Node.SiblingIndex = sibling;
            guide.Hide();
        }
    }

    /// <summary>Sign in, or sign out and sync, and the account's id.</summary>
    void SetAccount()
    {
        var loginType = Player.LoginType;
        // Any other login type leaves the card as it was, because there is no icon to show for it.
        if (loginType is not (LoginType.None or LoginType.Google or LoginType.Facebook))
            return;

        var signedIn = loginType != LoginType.None;
        (loginButton.Node.Active, googleSignOutButton.Node.Active, syncButton.Node.Active) = (!signedIn, signedIn, signedIn);
        (googleIcon.Active, facebookIcon.Active) = (loginType == LoginType.Google, loginType == LoginType.Facebook);
        accountText.SetTerm(signedIn ? "Settings.Your progress is saved in the cloud." : "Settings.Sign in to save your progress!");
        userID.Active = signedIn;
        // The Min keeps the slice in range: an id of 28 characters shows its first 15, and "abc"
        // shows as "ID:abc...". With no id saved the label is left alone.
        if (Player.GetString(Key.UserUID) is { Length: > 0 } id)
            userIdText.Text = "ID:" + id[..Math.Min(id.Length, ShownIdLength)] + "...";
    }

    public void SetChangeNameButtonStatus()
    {
        hasChangedName = Player.GetBool(Key.HasChangedName);
        (activeChangeNameText.Active, inactiveChangeNameText.Active) = (!hasChangedName, hasChangedName);
        // Grey is only a look. The button can still be tapped, and ChangeName then says why
        // nothing happens.
        changeNameButton.SetTone(hasChangedName ? Tone.Grey : Tone.Blue);
    }

    void SetPaused(bool paused)
    {
        isPause = paused;
        // Only the plain buttons are switched; the DelayButtons keep their own state, which
        // OpenPopup also changes.
        foreach (var button in (Button[])[musicButton, audioButton, kidButton, notificationButton, supportButton, shareButton, quitButton])
            button.Interactable = !paused;
    }

    void ToggleMusic()
    {
        var muted = !Player.GetBool(Key.MusicMuted);
        Player.SetBool(Key.MusicMuted, muted);
        GameManager.Sound.MuteMusic(muted);
        // Muting stops the track, so unmuting has to start one again, chosen by scene. Outside the
        // map and the game nothing is started here.
        if (muted)
            GameManager.Sound.StopMusic();
        else if (GameManager.Scene.SceneType is SceneType.Map or SceneType.Game)
            GameManager.Sound.PlayMusic(GameManager.Scene.SceneType == SceneType.Map ? "music_map" : AllEliminateGame.Music);
        musicButton.ShowStatusChangeAnim(!muted);
    }

    void ToggleSound()
    {
        var muted = !Player.GetBool(Key.AudioMuted);
        Player.SetBool(Key.AudioMuted, muted);
        GameManager.Sound.MuteAudio(muted);
        audioButton.ShowStatusChangeAnim(!muted);
    }

    void ToggleKidMode()
    {
        var on = !Player.GetBool(Key.KidMode);
        Player.SetBool(Key.KidMode, on);
        GameManager.Ads.SetChildDirectedTreatment(on);
        kidButton.ShowStatusChangeAnim(on);
    }

    void ToggleNotifications()
    {
        // This is the state before the tap. If it is false, notifications were on: they are shut
        // down, true is saved, and the switch moves to false, its off position. Turning them on
        // again only saves the flag here.
        var forbidden = Player.GetBool(Key.NotificationForbidden);
        if (!forbidden)
            GameManager.Notification.Shutdown();
        Player.SetBool(Key.NotificationForbidden, !forbidden);
        notificationButton.ShowStatusChangeAnim(forbidden);
    }

    void SignIn()
    {
        loginButton.Interactable = false;
        OpenPopup(loginButton, nameof(LoginPlatformPopup));
    }

    void OpenPopup(DelayButton pressed, string popup)
    {
        pressed.Interactable = false;
        // Both callbacks free the button again, so it does not stay locked whichever of them runs.
        Popups.Open(popup, _ => pressed.Interactable = true, () => pressed.Interactable = true);
    }

    void CopyUserId()
    {
        // The clipboard gets the whole id, though the label shows 15 characters at most.
        Stage.Desktop.Clipboard = Player.GetString(Key.UserUID);
        GameManager.UI.ShowWeakHint("Settings.ID copied");
    }

    void ChangeName()
    {
        // An earlier rename is tested first, so such a player gets that reason even when offline.
        // The network test asks only what the device reports and sends no request.
        if (hasChangedName)
            GameManager.UI.ShowWeakHint("Settings.You have already changed your name!", changeNameButton.Node.WorldPosition);
        else if (GameManager.Network.CheckApplicationInternetConnection())
            Popups.Open("ChangeNamePanel");
        else
            GameManager.UI.ShowWeakHint("PersonRace.Please check your internet connection", changeNameButton.Node.WorldPosition);
    }

    void Share()
    {
        GameManager.Firebase.RecordMessageByEvent("Decoration_Completed_Share");
        GameManager.Share.ShareText();
    }

    void AskConsentAgain()
    {
        Platform.Consent.Reset();
        // Whether the button is still needed is looked up again once the form is done with.
        Platform.Consent.ShowFormIfRequired(_ => privacyButton.Node.Active = Platform.Consent.PrivacyOptionsRequired);
    }

    /// <summary>Reads the cloud's save, and lets the player choose between it and the device's.</summary>
    void Sync()
    {
        // An earlier time-out leaves this false, and Synced would then drop the new result.
        showNextPanel = true;
        UIComponent.Instance.ShowUIForm(nameof(LoadingMenu), UIGroups.Popup, shown =>
        {
            loadingForm = shown;
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, false, 0);
            // Started before the read, so that Synced finds a guard to stop even if the answer
            // comes at once.
            syncGuard = After(Wait.RealSeconds(SyncTimeOutSeconds), SyncTimedOut);
            GameManager.DataSave.GetPlayerDataFromDatabase(Synced);
        });
    }

    void Synced(bool success)
    {
        // The time-out has already told the player that the sync failed, so a late answer must not
        // open anything.
        if (!showNextPanel)
            return;

        // The loading form and the dimming go before the hint or popup appears.
        EndSyncWait();
        if (!success)
            GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
        else if (Player.GetBool(Key.HasUIDInServer))
            Popups.Open(nameof(SyncPlayerDataMenu), interactable: false);
        else
        {
            // Nothing valid is in the cloud: there is nothing to choose, and the device's progress goes up whole.
            GameManager.DataSave.KeepDeviceProgress();
            GameManager.UI.ShowWeakHint("Settings.Your progress is saved in the cloud.");
        }
    }

    // The wait ends, but the player stays signed in and on the settings, and can try again.
    void SyncTimedOut()
    {
        showNextPanel = false;
        Log.Info("time out");
        EndSyncWait();
        GameManager.UI.ShowWeakHint("Settings.Failed! Please check your internet connection.");
    }

    /// <summary>
    /// Shared by both ends of the wait. Clearing the two fields means a second call has nothing
    /// left to stop or hide, and HideBlackBg answers the ShowBlackBg in Sync.
    /// </summary>
    void EndSyncWait()
    {
        syncGuard?.Stop();
        syncGuard = null;
        loadingForm?.Hide();
        loadingForm = null;
        UIComponent.Instance.HideBlackBg();
    }

    /// <summary>The support mail, with what helps to answer it.</summary>
    void MailSupport()
    {
        // The leading line breaks leave room for the player's own words above the device data.
        var body = string.Concat(
            "\n\n\n\n", "The following information is valuable for us to analyze and solve your issues.Please keep it.", "\n ",
            "Brintel!",
            "Game Version:", AppFramework.Version.GameVersion, "\n",
            "Device info:", RuntimeInformation.RuntimeIdentifier, "Desktop", "\n",
            "OS info:", RuntimeInformation.OSDescription, "\n",
            "CPU info:", RuntimeInformation.ProcessArchitecture.ToString(), "\n",
            "GPU info:", "OpenGL", "\n",
            "Language info:", GameManager.Localization.Language.ToString(), "\n");
        // Both texts are escaped, since a raw space, line break or "&" would break up the link's
        // parameters.
        Platform.Links.Open($"mailto:{SupportAddress}?subject={Escape("Brintel! Support Request")}&body={Escape(body)}");
    }

    /// <summary>
    /// UrlEncode writes a space as "+", which a mail link takes literally, so it becomes "%20". A
    /// real plus is already "%2B" by then and is not touched: "a b+c" gives "a%20b%2Bc".
    /// </summary>
    static string Escape(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
