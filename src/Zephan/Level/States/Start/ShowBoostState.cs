/*
 * Queues up to three steps on entry, which then play one after another: the random boost earned by
 * an advert, the chosen boosts, and the streak chest. OnUpate drives the queue and leaves for the
 * new turn when the chest step sets isWinningStreakAnimComplete. Stock and stored choices are
 * settled while the queue is being built, before any animation plays.
 */
using static Zephan.Level.LevelPlay;

namespace Zephan.Level;

/// <summary>Spends and plays the boosts that the player took into the level, then opens the chest of a winning streak.</summary>
public sealed class ShowBoostState : GameStateBase
{
    /// <summary>The level start menu's word for a boost from the stock; any greater number is a boost without limit.</summary>
    const int FromStock = 1;

    readonly StepQueue steps = new();
    bool isWinningStreakAnimComplete;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        CarryQuit(fsm);
        var activeBoost = TakeChosenBoosts();
        // One pending extra is used up per entry: a count of 3 adds the boost and leaves 2, and 0
        // adds nothing.
        if (Player.GetInt(Constant.PlayerData.AutoPlusFiveStepBoostNum) is > 0 and var pending)
        {
            activeBoost.Add(BoostType.AddFiveStep);
            Player.SetInt(Constant.PlayerData.AutoPlusFiveStepBoostNum, pending - 1);
        }

        Hud.Cover(true);
        if (Data.GetData("UsedAdsBoost", false))
        {
            // Cleared as soon as it is read, so that the next level does not play the random boost
            // again.
            Data.SetData("UsedAdsBoost", false);
            AddBoostMenuStep(menu => menu.ShowRandomBoost());
            Record(Constant.AnalyticsEvent.Start_Game_With_Ads_Boost_Click, new Parameter(LevelNum, Level.LevelName));
        }

        if (activeBoost.Count > 0)
            AddBoostMenuStep(menu => menu.ShowBoost([.. activeBoost]));
        // Added even when there is no boost or streak, since only this step sets the flag that
        // lets the state end.
        steps.Add(ShowStreakChest, () => isWinningStreakAnimComplete);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        steps.Update(elapseSeconds, realElapseSeconds);
        if (isWinningStreakAnimComplete)
            ChangeState<NewTurnState>(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        if (!isShutdown)
            Hud.Cover(false);
        steps.Clear();
        isWinningStreakAnimComplete = false;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>
    /// Reads each boost's choice from its data node, clears it, and returns those to be played. The
    /// node's number is the enum value plus one, so a value of 0 reads "UsedBoost1".
    /// </summary>
    static List<BoostType> TakeChosenBoosts()
    {
        List<BoostType> boosts = [];
        for (var boost = BoostType.Boost1; boost <= BoostType.Boost3; boost++)
        {
            var node = $"UsedBoost{(int)boost + 1}";
            if (Data.GetData(node, 0) is not (> 0 and var choice))
                continue;

            // Cleared ahead of the bonus check: a bonus level drops the choice, but takes nothing
            // from the stock.
            Data.SetData(node, 0);
            if (choice == FromStock)
                Data.SetData("ManualCheckBoost", true);
            if (Level.TargetType == LevelTargetType.Bonus)
                continue;

            boosts.Add(boost);
            // A choice of 1 costs one boost and counts towards the score; a choice of 2 is played
            // and recorded as "Infinite" without either.
            if (choice == FromStock)
            {
                Player.ChangeBoostNum(boost, -1);
                Level.ChangeBehaviourScore(ScoreChangeBehaviourType.UseBoost);
            }

            Record(Constant.AnalyticsEvent.Use_Boost,
                new(LevelNum, Level.LevelName), new("BoostID", choice == FromStock ? $"{boost}" : $"Infinite{boost}"));
        }

        return boosts;
    }

    /// <summary>
    /// Each call has its own menu and failed, so two queued steps cannot end each other. The step
    /// lasts until the menu's animation is finished; if the form fails to open, failed ends it and
    /// there is no menu to hide.
    /// </summary>
    void AddBoostMenuStep(Action<GameShowBoostMenuManager> play)
    {
        GameShowBoostMenuManager? menu = null;
        var failed = false;
        steps.Add(
            () => UIComponent.Instance.ShowUIForm(
                GameShowBoostMenuManager.FormName, UIGroups.Popup,
                form => play(menu = (GameShowBoostMenuManager)form), () => failed = true),
            () => failed || menu is { IsShowBoostAnimFinished: true },
            () => menu?.Hide());
    }

    /// <summary>
    /// No streak, a finished animation and a form that fails to open all end in Finish, so the
    /// state cannot get stuck on the chest.
    /// </summary>
    void ShowStreakChest()
    {
        if (Player.GetInt(Constant.PlayerData.WinningStreak) <= 0)
            Finish();
        else
            UIComponent.Instance.ShowUIForm(
                nameof(WinningStreakChest), UIGroups.Popup, chest => ((WinningStreakChest)chest).onAnimComplete = Finish, Finish);

        void Finish() => isWinningStreakAnimComplete = true;
    }
}
