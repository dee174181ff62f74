/*
 * Measures a crowded merge board in two states, under a moving finger and then left alone. Run
 * opens the board on the game that Setup describes, drags the middle prop, lets go and waits. The
 * median time of the dragging frames is reported against the floor, while the allocations go to
 * the caller's list.
 */
using Zephan.Core;
using Zephan.Merge;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>The merge board, every square full and the task strip too, while a prop is dragged to and fro.</summary>
static class MergeBenchmark
{
    const int Warm = 60, Measured = 300;
    const float Swing = 300;

    // Generators with their marks and running timers, webbed and boxed props, and plain props between them.
    static readonly int[] Kinds = [9005, 30002, 31002, 12007, 7004, 2003, 6004, 10003, 11005, 14004, 16003, 40002, 41003];

    /// <summary>
    /// Must stay below Kinds: static fields are initialised in the order of the text, and FullBoard
    /// reads Kinds. Now also belongs with the times in FullBoard, which lie a minute or about a day
    /// before it.
    /// </summary>
    internal static readonly GameSetup Setup = new()
    {
        Level = 23,
        Now = new DateTime(2027, 3, 2, 10, 0, 0),
        Saved =
        {
            ["Merge_NewPlayerEndTime"] = "2027-03-15 00:00:00", ["Merge_Start"] = 2, ["PlayerData.ShowedMergeStartMenu"] = 1,
            ["PlayerData.MergeGuide1"] = 1, ["PlayerData.MergeGuide2"] = 1, ["PlayerData.MergeGuide3"] = 1, ["PlayerData.MergeGuide4"] = 1,
            ["PlayerData.MergeGuide6"] = 1, ["PlayerData.MergeGuide7"] = 1, ["PlayerData.CurrentMergeTaskIds"] = "101,102,103,104",
            ["PlayerData.SavedPropDistributedMap"] = FullBoard(),
        },
    };

    public static void Run(WindowedGames games, double floor, Figures figures, List<(string, double)> garbage)
    {
        using var game = games.Start(Setup);
        game.WaitForMap();
        UIComponent.Instance.ShowUIForm(MergeMainBoard.FormName, UIGroups.Popup);
        game.WaitFor("MergeMainBoard/Board").Wait(2);

        var board = GameManager.Merge;
        // A plain prop in the middle, neither webbed nor boxed, so that it really follows the finger.
        var from = Camera.WorldToScreen(board.GetSquare(4, 4)!.Node.WorldPosition);
        game.Press(from).MoveTo(from + new Vector2(80, 0), 0.2f);
        var costs = games.Measure(() =>
        {
            // One swing takes about 126 steps (2π / 0.05) and reaches 300 pixels to either side.
            // The first 60 costs are cut off below.
            for (var frame = 0; frame < Warm + Measured; frame++)
                game.MoveTo(from + new Vector2(Swing * MathF.Sin(frame * 0.05f), 0));
        })[Warm..];
        game.Release();
        var idle = games.Measure(() => game.Step(Garbage.Settle + Measured))[Garbage.Settle..];
        figures.Ratio("merge_ratio", costs.Select(cost => cost.TotalMs).Median(), floor, 1, "dragging a prop over a full merge board");
        // The larger of the two averages is kept, so garbage that comes only with dragging, or
        // only at rest, is not hidden by the other.
        garbage.Add(("on the merge board", Math.Max(costs.Average(cost => cost.Allocated), idle.Average(cost => cost.Allocated))));
    }

    static string FullBoard()
    {
        // Nine rows of seven. Index 0 gives "0#0#9005#0#ID|9005_CMC|0_LMRT|2027-03-02
        // 09:59:00_CAC|0". Run drags square (4, 4), which is index 32: kind 32 % 13 = 6, so 6004,
        // with attachment 0. A change to Kinds or to the remainders must leave that square free.
        List<string> records = [];
        for (var index = 0; index < 63; index++)
        {
            var (row, col) = (index / 7, index % 7);
            var id = Kinds[index % Kinds.Length];
            // Where both remainders match, as at index 40, 2001 wins.
            var attachment = index % 9 == 4 ? 2001 : index % 11 == 7 ? 1 : 0;
            var timers = id switch
            {
                9005 or 7004 => "_LMRT|2027-03-02 09:59:00",
                30002 or 31002 => "_SU|1_SUT|2027-03-01 09:00:00",
                _ => "",
            };
            var capacity = id is 9005 or 7004 ? 0 : 5;
            records.Add($"{row}#{col}#{id}#{attachment}#ID|{id}_CMC|{capacity}{timers}_CAC|0");
        }

        return string.Join('$', records);
    }
}
