using Zephan.Core;
using Zephan.Engine;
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
    /// <param name="livesMayBeOut">Whether the player may come back with no lives left, as one who plays for the team battle does not.</param>
    public static Dictionary<string, object> Pick(Random dice, int level, DateTime now, bool signsIn, bool livesMayBeOut)
    {
        // A save that holds nothing else of note is as likely as each kind of those that do; past the first levels, it is
        // that of a player who lost the last life minutes ago and comes back before it has.
        List<Func<Dictionary<string, object>>> saves = [() => livesMayBeOut && level >= OutOfLivesFrom ? OutOfLives(dice, now) : []];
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
    /// What the device holds apart from the save: the balloon rise keeps its greeting among the device's settings, which
    /// the cloud save does not carry, so one in four of those past the level that opens it comes back on a device that has
    /// not greeted them, a new one or the same after a fresh install. It is drawn from a die of its own, so that the rest
    /// of a seed's play stays as it was.
    /// </summary>
    public static void OnTheDevice(Random device, int level, Dictionary<string, object> save)
    {
        if (level >= Events.BalloonRiseConstant.BalloonRiseUnlockLevel && device.Next(4) == 0)
            save[Events.BalloonRiseConstant.BalloonRiseShowedStartMenu] = 0;
    }

    /// <summary>
    /// The merge event opened by a win some days ago: its start popup seen or not, its guide done or not, its energy spent
    /// in part or whole, and its end perhaps a few hours away.
    /// </summary>
    static Dictionary<string, object> MergeUnderWay(Random dice, DateTime now, bool greeted, bool guided)
    {
        // Those with the guide behind them have played the board a while, and have days of it left; most of them spent
        // their energy on it.
        var played = !guided;
        var end = !played && dice.Next(4) == 0 ? now.AddHours(1 + dice.Next(12)) : now.Date.AddDays(1 + dice.Next(MergeDays));
        Dictionary<string, object> save = new()
        {
            [MergeConstant.PlayerData.Merge_NewPlayerEndTime] = $"{end:yyyy-MM-dd HH:mm:ss}",
            [MergeConstant.PlayerData.Merge_Start] = 2,
            [MergeConstant.PlayerData.EnergyNum] = dice.Next(3) == 0 || played && dice.Next(4) != 0 ? 0 : dice.Next(FullEnergy + 1),
            [MergeConstant.PlayerData.SavedEnergyDateTime] = $"{now:yyyy-MM-dd HH:mm:ss}",
        };
        if (greeted)
            save[MergeConstant.PlayerData.ShowedMergeStartMenu] = 1;
        if (!guided)
            Array.ForEach(MergeGuides, guide => save[guide] = 1);
        if (played)
            PlayedAWhile(save);
        return save;
    }

    /// <summary>What the board's first task and reward leave on it: two kitchens merged into one, and the storage box.</summary>
    const int Kitchen = 9004, MergedKitchen = 9005, StorageBox = 1001, FirstTask = 101, FirstTaskStars = 2, SecondReward = 102;

    /// <summary>
    /// The board of a player who did the first task and was paid the first reward: the start board with its two kitchens
    /// merged into the one that cooks for energy, and the storage box that the first stars pay on a free square beside it.
    /// </summary>
    internal static void PlayedAWhile(Dictionary<string, object> save)
    {
        var board = StartBoard();
        var kitchens = board.Where(cell => cell.Value.Prop == Kitchen).Select(cell => cell.Key).Order().ToList();
        if (kitchens.Count < 2)
            return;
        board.Remove(kitchens[0]);
        board[kitchens[1]] = (MergedKitchen, 0);
        var (row, col) = kitchens[1];
        var free = new[] { (row + 1, col), (row - 1, col), (row, col - 1), (row, col + 1), kitchens[0] }.First(cell => !board.ContainsKey(cell));
        board[free] = (StorageBox, 0);
        save[MergeConstant.PlayerData.SavedPropDistributedMap] =
            string.Join('$', board.Select(cell => $"{cell.Key.Row}#{cell.Key.Col}#{cell.Value.Prop}#{cell.Value.Attachment}"));
        save[MergeConstant.PlayerData.FinishedMergeTaskIds] = $"{FirstTask}";
        save[MergeConstant.PlayerData.MergeTaskStarNum] = FirstTaskStars;
        save[MergeConstant.PlayerData.CurMergeRewardId] = SecondReward;
    }

    /// <summary>The props and attachments of the board that the merge event starts with, by square.</summary>
    static Dictionary<(int Row, int Col), (int Prop, int Attachment)> StartBoard()
    {
        Dictionary<(int, int), (int, int)> board = [];
        foreach (var line in File.ReadLines(Path.Combine(Content.Root, "Data", "Merge", "PropDistributedMap.txt")))
        {
            // A row holds a leading gap, its number, a note, and then the squares of its columns.
            var columns = line.Split('\t');
            if (line.StartsWith('#') || columns.Length < 3 || !int.TryParse(columns[1], out var row))
                continue;
            for (var col = 0; col + 2 < columns.Length; col++)
            {
                var pieces = columns[col + 2].Split('/');
                if (int.TryParse(pieces[0], out var prop) && prop > 0)
                    board[(row, col)] = (prop, pieces.Length > 1 && int.TryParse(pieces[1], out var attachment) ? attachment : 0);
            }
        }

        return board;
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

    /// <summary>The first level that is started from the map: those before it follow one another.</summary>
    const int OutOfLivesFrom = 5;

    /// <summary>
    /// A player of some days who lost the last life minutes ago: none has come back yet, and the next comes within the
    /// half hour.
    /// </summary>
    static Dictionary<string, object> OutOfLives(Random dice, DateTime now) => new()
    {
        [Constant.PlayerData.NewPlayer] = false,
        [Constant.PlayerData.FirstLoginDate] = now.Date.AddDays(-1 - dice.Next(30)),
        [Constant.PlayerData.LifeNum] = 0,
        [Constant.PlayerData.StartRecoverLifeTime] = now.AddMinutes(-dice.Next(5)),
    };

    /// <summary>Six levels of the weekend's lava dungeon won in a row, the seventh to play within the attempt's day.</summary>
    static Dictionary<string, object> LavaNearTheTop(Random dice, DateTime now) => new()
    {
        ["LD_ActivityState"] = (int)Events.LavaDungeonTaskManager.LavaDungeonState.Open,
        ["LD_CurLevels"] = LavaSteps - 1,
        ["LD_CurPeople"] = Events.LavaDungeonCurves.PeopleAfter(0, LavaSteps - 1),
        ["LD_EndTime"] = now.AddHours(2 + dice.Next(20)),
    };
}
