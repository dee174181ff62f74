/*
 * Fills the profile popup from the player data and answers its buttons. ApplyProfile does the
 * filling, on OnInit and again on OnReveal, so changes made in a form opened above it show on
 * return. The two info rows share one prompt box, which is hidden and forbidden while the form is
 * paused. The team icon is a loaded asset whose handle is released before each new load and when
 * the form is reset or released.
 */
using System.Globalization;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The player's own profile: name, head icon, team, playing-since month, level, lives, boosts and props.</summary>
public sealed partial class MyInfoMenu : PopupMenuForm
{
    /// <summary>
    /// NoTeamIcon takes the place of a team's icon index, so a player without a team gets the
    /// sprite "team45".
    /// </summary>
    const int NameLength = 10, NoTeamIcon = 45;

    /// <summary>The levels from which each boost of the profile is open.</summary>
    static readonly int[] BoostLevels = [7, 7, 11];

    /// <summary>
    /// The latest team icon load, or null when there is none to give back.
    /// </summary>
    AssetHandle? asyncOperationHandle;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(closeButton, OnClose);
        Listen(editHeadIconButton, EditHeadIcon);
        Listen(playerTeamNameButton, OnTeamNameClick);
        Listen(startPlayTimeButton, OnStartPlayTimeClick);
        ApplyProfile();

        // A new player is asked for a name at once, while it can still be checked online.
        if (!GameManager.PlayerData.HasKey(Key.UserName) && GameManager.Network.CheckApplicationInternetConnection())
            UIComponent.Instance.ShowUIForm(nameof(ChangeHeadIconPanel), UIGroups.Popup, userData: true);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        // Lifted before the form shows, since an earlier OnPause may have left the prompt
        // forbidden.
        textPromptBox.ForbidShow = false;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        textPromptBox.HidePromptBox();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause()
    {
        // Hidden as well as forbidden, because ForbidShow is set only after a prompt may already
        // be on screen.
        textPromptBox.HidePromptBox();
        textPromptBox.ForbidShow = true;
    }

    public override void OnResume() => textPromptBox.ForbidShow = false;

    public override void OnReveal()
    {
        // Skips the filling when the form is not initialised.
        if (isInit)
            ApplyProfile();
        base.OnReveal();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // A press anywhere else dismisses the prompt. The two info buttons are left out because
        // their own clicks show it, and hiding it here would work against them.
        if (Pointer.WentDown && !playerTeamNameButton.IsPressed && !startPlayTimeButton.IsPressed)
            textPromptBox.HidePromptBox();
    }

    /// <summary>
    /// The head icon may have been changed from this popup, so the one on the map is refreshed too.
    /// The lookup may find no such form, and then nothing is refreshed.
    /// </summary>
    public override void OnClose()
    {
        GameManager.Sound.PlayUICloseSound();
        Close();
        (UIComponent.Instance.GetUIForm("MyInfoEntrance", UIGroups.Top) as MyInfoEntranceManager)?.RefreshHeadIcon();
    }

    public override void OnReset()
    {
        ReleaseTeamIcon();
        base.OnReset();
    }

    public override void OnRelease()
    {
        ReleaseTeamIcon();
        base.OnRelease();
    }

    /// <summary>The playing-since month, as "MM/yyyy".</summary>
    internal static string StartPlayTime(DateTime firstLogin) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", firstLogin.ToString("MM", CultureInfo.InvariantCulture),
            firstLogin.ToString("yyyy", CultureInfo.InvariantCulture));

    void ApplyProfile()
    {
        var player = GameManager.PlayerData;
        playerHeadIconManager.InitForMyRecentHeadIcon();
        playerNamePanelManager.OnInit(player.GetString(Key.UserName), player.GetBool(Key.IsZephanPassActivated), NameLength);

        // Without a team ID myTeam is not consulted at all. A null team, for either reason, shows
        // the no-team label and the no-team icon.
        var team = string.IsNullOrEmpty(player.GetString(Key.MyTeamID)) ? null : GameManager.Team.myTeam;
        (playerTeamNameText.Node.Active, playerTeamNameText_NoTeam.Node.Active) = (team is not null, team is null);
        playerTeamNameText.Text = team?.TeamName ?? "";
        // The old handle has to be released before the next line overwrites it, or it could no
        // longer be given back.
        ReleaseTeamIcon();
        asyncOperationHandle = GameUtility.LoadSpriteAsync($"team{team?.IconIndex ?? NoTeamIcon}", "TeamAtlas", picture => teamIcon.Picture = picture);

        // A first login in March 2024 gives "03/2024". OnStartPlayTimeClick quotes this label's
        // text in its prompt.
        startPlayTimeText.Text = StartPlayTime(player.GetDateTime(Key.FirstLoginDate));
        playerNowLevelText.Text = $"{player.NowLevel}";
        lifeNumText.Text = $"{player.LifeNum}";
        // A boost opens at its level exactly: at level 7 the first two are open and the third
        // stays locked until 11. BoostLevels needs an entry for each item, or the index runs out
        // of range.
        foreach (var (i, item) in myInfoBoostItems.Index())
            item.OnInit(player.NowLevel < BoostLevels[i]);

        skillPropBombNumText.Text = $"{player.GetSkillPropNum(SkillPropType.Bomb)}";
        skillPropTransverseEliminationNumText.Text = $"{player.GetSkillPropNum(SkillPropType.Transverse_Elimination)}";
        skillPropWildCardNumText.Text = $"{player.GetSkillPropNum(SkillPropType.Wild_Card)}";
        skillPropStraightPunchNumText.Text = $"{player.GetSkillPropNum(SkillPropType.Straight_Punch)}";
        turnbackPropNumText.Text = $"{player.TurnbackPropNum}";
    }

    void EditHeadIcon() => Popups.Open(nameof(ChangeHeadIconPanel));

    void OnTeamNameClick()
    {
        // Below the team level the click only explains the condition above the button; at that
        // level or higher it goes on to the team area and closes the profile.
        var threshold = OpenLevels.Team;
        if (GameManager.PlayerData.NowLevel < threshold)
        {
            textPromptBox.SetText("Team.Reach Level {0} to join a team!", threshold);
            textPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, playerTeamNameButton.Node.WorldPosition);
            return;
        }

        FreeLifeJoinTeamPanel.GoToTeamArea();
        OnClose();
    }

    void OnStartPlayTimeClick()
    {
        textPromptBox.SetText("Profile.PlayingSince_0", startPlayTimeText.Text);
        textPromptBox.ShowPromptBox(PromptBoxShowDirection.Up, startPlayTimeButton.Node.WorldPosition);
    }

    void ReleaseTeamIcon()
    {
        GameUtility.UnloadAssetAsync(asyncOperationHandle);
        // Cleared so that a reset followed by a release does not unload the same handle twice.
        asyncOperationHandle = null;
    }
}
