/*
 * Adds debug commands that call the events' own win and fail handlers, or change a saved count,
 * without a level being played.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

sealed class EventShortcuts : DebugShortcuts
{
    EventShortcuts()
    {
        Add("Add 5 candies", () => AddSaved(Key.CurrentPinataTargetNum, 5));
        Add("BalloonRiseWin", () => GameManager.BalloonRise.OnGameWin());
        Add("BalloonRiseFail", () => GameManager.BalloonRise.OnGameFail());
        // Passes 1 while steps remain and 0 once all seven are won, so the count does not go past
        // the last step.
        Add("LavaDungeon Win", () => LavaDungeon.OnGameWin(LavaDungeon.CurLevels < LavaDungeonCurves.Steps ? 1 : 0));
        Add("LavaDungeon Fail", () => LavaDungeon.OnGameFail());
    }

    static LavaDungeonTaskManager LavaDungeon => GameManager.Task.LavaDungeonTaskManager;
}
