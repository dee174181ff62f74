/*
 * Adds a debug shortcut that sets the target count to its finished value and redraws the target
 * bar; outside ProcedureGame it does nothing.
 */
namespace Zephan.Level;

sealed class LevelShortcuts : DebugShortcuts
{
    LevelShortcuts() => Add("Fast Pass Level", FastPassLevel);

    static void FastPassLevel()
    {
        var level = GameManager.Level;
        if (GameManager.Procedure.CurrentProcedure is not ProcedureGame)
            return;

        switch (level.TargetType)
        {
            // These targets are met at zero, gems at the total; other types keep their count.
            case LevelTargetType.AllEliminate or LevelTargetType.Flee or LevelTargetType.Bonus:
                level.CurrentTargetCount = 0;
                break;
            case LevelTargetType.CollectGems:
                level.CurrentTargetCount = level.TotalTargetCount;
                break;
        }

        Hud.TargetBar?.OnRefresh();
    }
}
