namespace Zephan.Level;

/// <summary>Names the level's goal on a banner, then brings in the panels and the launcher.</summary>
public sealed class ShowPreplayBannerState : GameStateBase
{
    const string Banner = GamePrePlayBannerManager.FormName;

    /// <summary>
    /// By then the banner has come in and the pictures of the panels that follow it are drawn: the frames that it then
    /// stands in draw little, and ready the won level's menu a piece at a time, then the win's sparks.
    /// </summary>
    const float WinAheadSeconds = 0.6f;

    GamePrePlayBannerManager? gamePreplayBanner;
    bool bannerFailed, readiesWin;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        UIComponent.Instance.ShowUIForm(Banner, UIGroups.Popup, form => gamePreplayBanner = (GamePrePlayBannerManager)form, () =>
        {
            Log.Error("The level starts without its banner '{0}'.", Banner);
            bannerFailed = true;
        });
        Hud.CatchTaps(OnSpeedUpClick);
        readiesWin = !GameWinState.SkipsWinAnim;
        base.OnEnter(fsm);
        CarryQuit(fsm);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (fsm.CurrentStateTime >= WinAheadSeconds)
        {
            if (readiesWin)
                readiesWin = GameYouWinMenuManager.ReadyAhead();
            else
                WinEffects.MakeAhead(WinEffects.MadePerFrameBeforePlay);
        }
        if (!bannerFailed && gamePreplayBanner?.CheckAnimComplete() != true)
            return;

        var skipsBoosts = GameManager.DataNode.GetData("close_LevelBoost", false);
        ChangeState(fsm, skipsBoosts ? typeof(NewTurnState) : typeof(ShowBoostState));
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        if (!isShutdown)
        {
            Hud.StopCatchingTaps();
            if (gamePreplayBanner is not null)
                UIComponent.Instance.HideUIForm(gamePreplayBanner);
            Hud.Show();
        }

        (gamePreplayBanner, bannerFailed, readiesWin) = (null, false, false);
        Level.SpeedUp = false;
        base.OnLeave(fsm, isShutdown);
    }

    static void OnSpeedUpClick() => Level.SpeedUp = true;
}
