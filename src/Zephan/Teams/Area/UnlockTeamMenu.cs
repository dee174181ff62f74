using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>
/// The team area while teams are locked or not yet introduced: below level 21 it names the level, signed out it leads
/// to the sign-in, and otherwise its button opens the join form. A guide arrow points at it on the first arrival.
/// </summary>
public sealed partial class UnlockTeamMenu : UIForm
{
    /// <summary>The level above which this form lets a player in; the area itself opens at the remote level.</summary>
    public const int LockedUpTo = 20;

    const float GuideScale = 0.7f, GuideFrom = 0.45f, GuideTo = 0.4f;

    bool isPause;
    CommonGuideMenu? commonGuideMenu;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static bool IsSignedIn => Player.LoginType != LoginType.None;

    public override void OnInit(object? userData = null)
    {
        Listen<LoginSuccessEventArgs>(OnLoginSuccess);
        unlockTerm.SetTerm("Team.Reach Level {0} to join a team!", LockedUpTo + 1);
        SetJoinTeamStatus(Player.NowLevel > LockedUpTo && IsSignedIn);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        joinButton.OnReset();
        commonGuideMenu = null;
        isPause = false;
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        base.OnHide(hideSuccessAction, userData);
        Node.Active = false;
    }

    public override void OnRefocus() => ShowLoginGuide();

    public override void OnPause() => (joinButton.Interactable, isPause) = (false, true);

    public override void OnResume() => (joinButton.Interactable, isPause) = (true, false);

    /// <summary>Three looks: locked by level, waiting for the sign-in, and open.</summary>
    public void SetJoinTeamStatus(bool mayJoin)
    {
        var locked = Player.NowLevel <= LockedUpTo;
        if (mayJoin || locked)
            (unLockText.Active, loginTip.Active) = (!mayJoin, false);
        else if (!IsSignedIn)
            (unLockText.Active, loginTip.Active) = (false, true);
        (activeJoinText.Active, inactiveJoinText.Active, loginJoinText.Active) = (mayJoin, !mayJoin && locked, !mayJoin && !locked);
        joinButton.OnReset();
        joinButton.OnInit(OnJoinButtonClick);
        joinButton.SetTone(locked ? Tone.Grey : Tone.Green);
    }

    public void OnJoinButtonClick()
    {
        GameManager.Firebase.RecordMessageByEvent("Team_JoinClick");
        int status;
        if (Player.NowLevel > LockedUpTo && IsSignedIn)
        {
            Player.SetBool(TeamKeys.HasShownUnlockTeamMenu, true);
            if (TeamBaseMenu.Current is not { } area)
                return;
            area.HideUIForms();
            area.ShowTeamUI();
            status = 2;
        }
        else if (Player.NowLevel <= LockedUpTo)
        {
            GameManager.UI.ShowWeakHint("Team.Reach Level {0} to join a team!", $"{LockedUpTo + 1}");
            status = 0;
        }
        else
        {
            Player.SetBool(Key.LoginFromTeam, true);
            Popups.Open("LoginPlatformPopup");
            status = 1;
        }

        GameManager.Firebase.RecordMessageByEventWithParameter("Team_JoinClickSituation", [new Parameter("JoinClick_Status", status)]);
    }

    void OnLoginSuccess(LoginSuccessEventArgs e)
    {
        if (e.loginType == LoginType.None)
            return;
        SetJoinTeamStatus(Player.NowLevel > LockedUpTo);
        OnJoinButtonClick();
    }

    /// <summary>Once per player, on arriving at the area with teams open and no team: an arrow at the join button.</summary>
    public void ShowLoginGuide()
    {
        if (Player.NowLevel < OpenLevels.Team || Player.GetString(Key.MyTeamID).Length > 0
            || Player.GetBool(TeamKeys.HasShownUnlockMenuTeamGuide))
            return;

        Player.SetBool(TeamKeys.HasShownUnlockMenuTeamGuide, true);
        OnPause();
        UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form =>
        {
            OnResume();
            var guide = commonGuideMenu = (CommonGuideMenu)form;
            guide.tipBox.SetOkButton(false);
            guide.SetArrowScale(GuideScale);
            var at = joinButton.Node.WorldPosition;
            guide.ShowGuideArrow(at - new Vector2(GuideFrom, 0), at - new Vector2(GuideTo, 0), PromptBoxShowDirection.Right);
            guide.tipBox.OnHide();
            guide.HideGuideImage();
            guide.guideImage.onTargetAreaClick = () =>
            {
                if (guide.IsOpen)
                    UIComponent.Instance.HideUIForm(guide);
            };
            joinButton.Interactable = true;
        });
    }
}
