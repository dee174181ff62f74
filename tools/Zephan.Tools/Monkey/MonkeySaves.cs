using Zephan.Core;
using Zephan.Merge;

namespace Zephan.Tools;

/// <summary>
/// What a returning player's save may hold besides a level: an event that the last days left under way. A run starts
/// from one of them, or from none, as players come back to the game with whatever they left.
/// </summary>
static class MonkeySaves
{
    /// <summary>The level after the one whose win opens the standing merge event.</summary>
    const int PastMergeLevel = 23;

    /// <summary>The days for which a won level 22 opens the merge event.</summary>
    const int MergeDays = 14;

    const int LavaSteps = 7, FullEnergy = 50;

    static readonly string[] MergeGuides = [.. Enumerable.Range(1, 10).Select(step => $"{MergeConstant.PlayerData.Prefix}MergeGuide{step}")];

    /// <summary>The values of one save, fitting the level and the moment that the run starts from.</summary>
    /// <param name="signsIn">
    /// Whether the player signs in first, on a map that no guide may hold: the merge event's start popup and guide are then
    /// behind the player.
    /// </param>
    public static Dictionary<string, object> Pick(Random dice, int level, DateTime now, bool signsIn)
    {
        // A save that holds nothing of note is as likely as each kind of those that do.
        List<Func<Dictionary<string, object>>> saves = [() => []];
        if (level >= PastMergeLevel)
            saves.Add(() => MergeUnderWay(dice, now, greeted: signsIn || dice.Next(2) == 0, guided: !signsIn && dice.Next(4) == 0));
        // The rarest of them, it is twice as likely.
        if (level >= Constant.GameConfig.UnlockLavaDungeon
            && now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday or DayOfWeek.Monday)
            saves.AddRange(Enumerable.Repeat(() => LavaNearTheTop(dice, now), 2));
        if (level > Constant.GameConfig.UnlockZephanPassLevel)
            saves.Add(() => PassNearAnOffer(dice));
        return saves[dice.Next(saves.Count)]();
    }

    /// <summary>
    /// The merge event opened by a win some days ago: its start popup seen or not, its guide done or not, its energy spent
    /// in part or whole, and its end perhaps a few hours away.
    /// </summary>
    static Dictionary<string, object> MergeUnderWay(Random dice, DateTime now, bool greeted, bool guided)
    {
        var end = dice.Next(4) == 0 ? now.AddHours(1 + dice.Next(12)) : now.Date.AddDays(1 + dice.Next(MergeDays));
        Dictionary<string, object> save = new()
        {
            [MergeConstant.PlayerData.Merge_NewPlayerEndTime] = $"{end:yyyy-MM-dd HH:mm:ss}",
            [MergeConstant.PlayerData.Merge_Start] = 2,
            [MergeConstant.PlayerData.EnergyNum] = dice.Next(3) == 0 ? 0 : dice.Next(FullEnergy + 1),
            [MergeConstant.PlayerData.SavedEnergyDateTime] = $"{now:yyyy-MM-dd HH:mm:ss}",
        };
        if (greeted)
            save[MergeConstant.PlayerData.ShowedMergeStartMenu] = 1;
        if (!guided)
            Array.ForEach(MergeGuides, guide => save[guide] = 1);
        return save;
    }

    /// <summary>
    /// The season pass a stage short of the one that offers the pass, with the keys of some wins since its menu was last
    /// looked at: those may already have passed the stage.
    /// </summary>
    static Dictionary<string, object> PassNearAnOffer(Random dice)
    {
        const int Stage = 9, KeysBefore = 60, KeysOfTheStage = 10;
        var shown = KeysBefore + dice.Next(KeysOfTheStage);
        return new()
        {
            [Constant.PlayerData.CurrentZephanPassIndex] = Stage,
            [Constant.PlayerData.MainMenuTotalZephanPassKeyNum] = shown,
            [Constant.PlayerData.TotalZephanPassKeyNum] = shown + dice.Next(KeysOfTheStage + 3),
        };
    }

    /// <summary>Six levels of the weekend's lava dungeon won in a row, the seventh to play within the attempt's day.</summary>
    static Dictionary<string, object> LavaNearTheTop(Random dice, DateTime now) => new()
    {
        ["LD_ActivityState"] = (int)Events.LavaDungeonTaskManager.LavaDungeonState.Open,
        ["LD_CurLevels"] = LavaSteps - 1,
        ["LD_CurPeople"] = Events.LavaDungeonCurves.PeopleAfter(0, LavaSteps - 1),
        ["LD_EndTime"] = now.AddHours(2 + dice.Next(20)),
    };
}
