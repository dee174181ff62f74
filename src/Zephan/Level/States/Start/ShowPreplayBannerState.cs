namespace Zephan.Level;

/// <summary>Names the level's goal on a banner, then brings in the panels and the launcher.</summary>
public sealed class ShowPreplayBannerState : GameStateBase
{
    const string Banner = GamePrePlayBannerManager.FormName;

    GamePrePlayBannerManager? gamePreplayBanner;
    bool bannerFailed;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        UIComponent.Instance.ShowUIForm(Banner, UIGroups.Popup, form => gamePreplayBanner = (GamePrePlayBannerManager)form, () =>
        {
            Log.Error("The level starts without its banner '{0}'.", Banner);
            bannerFailed = true;
        });
        Hud.CatchTaps(OnSpeedUpClick);
        base.OnEnter(fsm);
        CarryQuit(fsm);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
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

        (gamePreplayBanner, bannerFailed) = (null, false);
        Level.SpeedUp = false;
        base.OnLeave(fsm, isShutdown);
    }

    static void OnSpeedUpClick() => Level.SpeedUp = true;
}
