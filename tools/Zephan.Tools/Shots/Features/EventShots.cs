/*
 * Lists the shots of the timed events, grouped by event and joined in All. Most events depend on
 * the date and the level, so the groups share the setups Weekend and Tuesday, and Before steps
 * write the progress that a look needs. Entrance supplies the Open step for the entrance forms,
 * and its callers add a setup or progress using "with". Climbed plays the lava dungeon to a given
 * step, and Saving prepares the numbers for the wheels.
 */
using Zephan.Rewards;
using Zephan.Core;
using Zephan.Events;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

/// <summary>The timed events: the wheels, the lava dungeon, the balloon rise, the pinata party and the winning streak.</summary>
sealed class EventShots : IShots
{
    /// <summary>
    /// 8 January 2027 is a Friday; the pinata and lava dungeon shots share this moment and level
    /// 65.
    /// </summary>
    static readonly GameSetup Weekend = Shot.Usual with { Level = 65, Now = new DateTime(2027, 1, 8, 12, 0, 0) };

    /// <summary>
    /// The start menu counts as already shown here, so it does not come up by itself; the shot of
    /// BalloonRiseStartMenu names that form outright.
    /// </summary>
    static readonly GameSetup Tuesday = Shot.Usual with
    {
        Level = 40,
        Now = new DateTime(2027, 1, 5, 12, 0, 0),
        Saved = new() { [BalloonRiseConstant.BalloonRiseShowedStartMenu] = 1 },
    };

    public IEnumerable<Shot> All => [.. Wheels, .. Lava, .. Balloon, .. Pinatas, .. Streak];

    static IEnumerable<Shot> Streak =>
    [
        new("WinningStreakTipMenu") { Before = _ => GameManager.PlayerData.SetInt(Key.WinningStreak, 2) },
        new(nameof(Zephan.LevelUI.GameSettlementMenu), "streak")
        {
            On = Backdrop.Level,
            Setup = Shot.Usual with { Level = 35 },
            Before = _ =>
            {
                // The start menu is marked as shown and a streak of 1 is saved before Open skips
                // the level to its win, so the settlement has a streak to work with.
                GameManager.PlayerData.SetBool(Key.ShowedWinningStreakStartMenu, true);
                GameManager.PlayerData.SetInt(Key.WinningStreak, 1);
            },
            Open = game => game.SkipToWin().WaitFor(nameof(Zephan.LevelUI.GameSettlementMenu)),
            Seconds = 4,
        },
    ];

    static IEnumerable<Shot> Pinatas =>
    [
        Entrance(nameof(PinataEntrance)) with { Setup = Weekend, Before = _ => GameManager.Task.PinataTaskManager.CurrentTargetNum = 12 },
        new("PinataMenu") { Setup = Weekend, Before = _ => GameManager.Task.PinataTaskManager.CurrentTargetNum = 12 },
        new("PinataMenu", "break") { Setup = Weekend, Before = _ => GameManager.Task.PinataTaskManager.CurrentTargetNum = 20 },
        new(nameof(PinataRewardPanel))
        {
            Setup = Weekend,
            Open = _ =>
            {
                // The current stage is put one past the rewards on show: stage 1 is current while
                // the rewards are those of index 0, as after finishing the first stage.
                GameManager.Task.PinataTaskManager.CurrentTargetStage = 1;
                var (kinds, amounts) = GameManager.Task.PinataTaskManager.RewardsOf(0);
                // The rewards must be queued before the next call, which takes no rewards itself
                // and only names the panel to show them in.
                RewardManager.Instance.AddNeedGetReward(kinds, amounts);
                RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.PinataRewardPanel);
            },
            Seconds = 3,
        },
    ];

    static IEnumerable<Shot> Balloon =>
    [
        Entrance(nameof(BalloonRiseEntrance)) with { Setup = Tuesday },
        new(nameof(BalloonRiseStartMenu)) { Setup = Tuesday },
        new(nameof(BalloonRiseRules)) { Setup = Tuesday },
        new(nameof(BalloonRiseMenu)) { Setup = Tuesday, Before = _ => GameManager.Setting.SetBool(BalloonRiseConstant.BalloonRiseShowedGuide, true) },
        new(nameof(BalloonRiseMenu), "climbed")
        {
            Setup = Tuesday,
            Before = _ =>
            {
                // With the guide marked as shown, it does not cover the menu.
                GameManager.Setting.SetBool(BalloonRiseConstant.BalloonRiseShowedGuide, true);
                // Nine wins are reported one at a time, so the event's own code moves the progress
                // on instead of a total being written.
                for (var cookie = 0; cookie < 9; cookie++)
                    GameManager.BalloonRise.OnGameWin(1);
            },
            Seconds = 8,
        },
    ];

    /// <summary>
    /// Looked up anew at each use, so it follows the manager of the game that is running; a static
    /// field would hold on to the first one it met.
    /// </summary>
    static LavaDungeonTaskManager Dungeon => GameManager.Task.LavaDungeonTaskManager;

    /// <summary>
    /// "fell" puts the event in its Time state with a restart four minutes ahead, so the fail panel
    /// has a wait to count down. The other looks that need progress get it from Climbed.
    /// </summary>
    static IEnumerable<Shot> Lava =>
    [
        Entrance(nameof(LavaDungeonEntrance)) with { Setup = Weekend },
        Entrance(nameof(LavaDungeonEntrance), "cleared") with { Setup = Weekend, Before = _ => Climbed(7) },
        new(nameof(LavaDungeonTipsPanel)) { Setup = Weekend, Open = _ => Dungeon.ShowTipPanel(LavaDungeonTextState.Start) },
        new(nameof(LavaDungeonTipsPanel), "fell")
        {
            Setup = Weekend,
            Before = _ => (Dungeon.ActivityState, Dungeon.RestartTime) = (LavaDungeonTaskManager.LavaDungeonState.Time, Clock.Now.AddMinutes(4)),
            Open = _ => Dungeon.ShowTipPanel(LavaDungeonTextState.Fail),
        },
        new(nameof(LavaDungeonStartPanel)) { Setup = Weekend, Seconds = 6 },
        new(nameof(LavaDungeonMenu)) { Setup = Weekend, Before = _ => Climbed(3), Seconds = 2 },
        new(nameof(LavaDungeonMenu), "guide") { Setup = Weekend, Before = _ => Climbed(0, shownGuide: false) },
        new(nameof(LavaDungeonMenu), "hop") { Setup = Weekend, Before = _ => Climbed(4, won: true), Seconds = 1.2f },
        new(nameof(LavaDungeonRules)) { Setup = Weekend },
        new(nameof(LavaDungeonRewardPanel)) { Setup = Weekend, Before = _ => Climbed(7) },
    ];

    /// <summary>
    /// Opens the dungeon and wins the given number of steps in it. With 0 steps the loop does not
    /// run, which leaves the dungeon at its start for the "guide" look.
    /// </summary>
    static void Climbed(int steps, bool shownGuide = true, bool won = false)
    {
        Dungeon.ActivityState = LavaDungeonTaskManager.LavaDungeonState.Open;
        // The end is set from the game's clock, not the system's: with the Weekend setup it falls
        // at about 8:00 on 9 January.
        Dungeon.EndTime = Clock.Now.AddHours(20);
        Dungeon.EverShowGuide = shownGuide;
        Dungeon.ReducePeopleCurveIndex = 0;
        for (var step = 0; step < steps; step++)
            Dungeon.OnGameWin(1);
        // Clears the standing before the last win, so that the menu has no earlier place to move
        // from. The "hop" look passes won and keeps what the wins left there.
        if (!won)
            (Dungeon.OldLevels, Dungeon.OldPeople) = (0, 0);
    }

    static IEnumerable<Shot> Wheels =>
    [
        new(nameof(NormalTurntable)),
        new(nameof(NormalTurntable), "free") { Before = Saving((Key.NormalTurntableFreeSpinTime, -1)) },
        new(nameof(NormalTurntable), "spent")
        {
            Before = Saving((Key.NormalTurntableAdsSpinTime, 3), (Key.LastDaySpinTime, 5), (Key.NormalTurntableCoinSpinTime, 6)),
        },
        new(nameof(SpecialTurntable)),
        new(nameof(SpecialTurntable), "used") { Before = Saving((Key.DailyCoinLuxuryTurntableTimes, 1)) },
        new(nameof(TurntableUnlockMenu)),
        Entrance(nameof(TurntableEntrance)),
        Entrance(nameof(TurntableEntrance), "locked") with { Setup = Shot.Usual with { Level = 8 } },
    ];

    /// <summary>
    /// Writes nothing when called: it returns the step that writes, so the values land in the game
    /// that the shot runs and not in whatever is there when the list is built.
    /// </summary>
    static Action<TestGame> Saving(params (string Key, int Value)[] saved) => _ =>
    {
        foreach (var (key, value) in saved)
            GameManager.PlayerData.SetInt(key, value);
    };

    /// <summary>An entrance in its column, drawn over the map.</summary>
    static Shot Entrance(string form, string? look = null) => new(form, look)
    {
        Open = _ =>
        {
            // The turntable's entrance belongs to the right column and the other entrances to the
            // left; the same group serves both the search and the opening below.
            var group = form == nameof(TurntableEntrance) ? UIGroups.Right : UIGroups.Left;
            // The map may have opened the entrance already, and then it is left as it is and no
            // second one is asked for.
            if (UIComponent.Instance.GetUIForm(form, group) is null)
                UIComponent.Instance.ShowUIForm(form, group);
        },
    };
}
