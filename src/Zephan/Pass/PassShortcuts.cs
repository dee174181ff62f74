using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

sealed class PassShortcuts : DebugShortcuts
{
    PassShortcuts()
    {
        Add("Add Zephan Pass 15 Key", () => AddSaved(Key.TotalZephanPassKeyNum, 15));
        Add("Add BallEliminationTask 40 Key", () => AddEliminationsOnMap(40));
        Add("Add BallEliminationTask 1000 Key", () => AddEliminationsOnMap(1000));
    }

    // The map's task bar shows the count, so it changes only while the map is played.
    static void AddEliminationsOnMap(int amount)
    {
        if (GameManager.Procedure.CurrentProcedure is ProcedureMapPlaying)
            AddSaved(Key.BallEliminationTaskEliminationNum, amount);
    }
}
