/*
 * Stores the failure on entry, then queues what the player goes through: the lava dungeon map if
 * it is due, an advert, the menu for removing adverts, and last the start menu. OnEnter only fills
 * the queue; the base class runs it from OnUpate and clears it in OnLeave. The records are made
 * before any step is queued, so they do not depend on how far the player gets.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>
/// Records a level that was lost or given up, and ends in the start menu, from which the player retries or leaves.
/// </summary>
public sealed class GameFailState : GameResultState
{
    /// <summary>A player who gives up sooner is spared the advert.</summary>
    const int MovesBeforeAdvert = 5;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        var failType = (GameFailType)fsm.GetData<int>(LevelKeys.GameFailType);
        RecordFailInfo();

        AddShowLavaTask(ShowDim);
        if (failType == GameFailType.Lose && Player.NowLevel >= Constant.GameConfig.UnlockCoinsBank
            && GameManager.Activity.CheckCoinBankIsOpen())
            GameManager.Activity.AddCoinBankNum();
        // A loss always qualifies. Giving up with 26 of 30 moves left means 4 were made and no
        // advert; with 25 left it is queued.
        if (failType == GameFailType.Lose || Level.TotalStepLimit - Level.CurrentStepLimit >= MovesBeforeAdvert)
            AddShowInterstitialAdTask(Constant.AnalyticsEvent.Show_Interstitial_Fail,
                GameManager.Attribution.SendShowFailInterstitialEvent);
        AddShowRemovePopupAdsMenuTask();
        // The condition is true from the start, so the queue does not wait for this menu to close.
        steps.Add(() => UIComponent.Instance.ShowUIForm("LevelStartMenu", UIGroups.Popup, ShowDim), () => true);
    }

    static void ShowDim(UIForm menu) => UIComponent.Instance.ShowBlackBg();

    static void RecordFailInfo()
    {
        Player.SetInt(Constant.PlayerData.FirstPassFail, Level.CurrentLevel);
        Data.Increment("LevelFailTimes");
        RecordRecommendedBoost(Player.NowLevel, isPass: false);
        GameManager.BalloonRise.OnGameFail();
        GameManager.Task.LavaDungeonTaskManager.OnGameFail();

        var league = GameManager.Activity.PeekRankManager;
        var isLeague = league.CheckIsOpen() && league.currentTerm != 0;
        // In a league the random level is recorded as a negative number, 12 as -12, which keeps it
        // apart from the ordinary levels.
        var level = isLeague ? -Data.GetData(LevelComponent.CurrentRandomLevel, 0) : Player.NowLevel;
        Record(Player.InfiniteLifeTime > 0 ? Constant.AnalyticsEvent.Life_UseWhenInfinite : Constant.AnalyticsEvent.Life_Use,
            new Parameter(LevelNum, level));
    }
}
