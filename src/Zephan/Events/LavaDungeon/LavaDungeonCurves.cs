namespace Zephan.Events;

/// <summary>How fast the field of the dungeon shrinks: five curves, one drawn for each attempt.</summary>
public static class LavaDungeonCurves
{
    public const int Steps = 7, Field = 100;

    /// <summary>The chance of each curve to be drawn for an attempt.</summary>
    public static readonly float[] Weights = [0.25f, 0.25f, 0.2f, 0.2f, 0.1f];

    // For each step, the most and the fewest players that may be left after it.
    static readonly int[][] Bounds =
    [
        [90, 70, 69, 50, 49, 40, 39, 31, 30, 26, 25, 20, 11, 11],
        [88, 68, 67, 48, 47, 38, 37, 29, 28, 24, 23, 18, 10, 10],
        [86, 66, 65, 46, 45, 36, 35, 27, 26, 22, 21, 16, 9, 9],
        [84, 64, 63, 44, 43, 34, 33, 25, 24, 20, 19, 14, 8, 8],
        [80, 60, 59, 40, 39, 30, 29, 21, 20, 16, 15, 10, 6, 6],
    ];

    /// <summary>A saved index from another version reads as the first curve.</summary>
    public static int Valid(int curve) => curve >= 0 && curve < Bounds.Length ? curve : 0;

    /// <summary>The players left after a step: from the fewest up to, but not, the most.</summary>
    public static int PeopleAfter(int curve, int step)
    {
        var bounds = Bounds[Valid(curve)];
        var at = Math.Clamp(step, 1, Steps) * 2;
        return Dice.Rules.Range(bounds[at - 1], bounds[at - 2]);
    }

    /// <summary>Walks the weights: the first whose weight is above the draw.</summary>
    public static int? Draw()
    {
        var draw = Dice.Rules.Value * Weights.Sum();
        for (var curve = 0; curve < Weights.Length; curve++)
        {
            if (Weights[curve] > draw)
                return curve;
            draw -= Weights[curve];
        }

        return null;
    }

    /// <summary>What the survivors share, by how many they are.</summary>
    public static int PrizeFor(int people) => people switch
    {
        <= 0 => 0,
        6 => 1670,
        7 => 1430,
        8 => 1250,
        9 => 1120,
        10 => 1000,
        11 => 910,
        _ => 1000,
    };
}
