using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>The committed results of "tool.sh tune", a line for each level.</summary>
sealed class TuningTable
{
    const string Heading = "# Written by ./tool.sh tune: level, move limit, winning seed, fingerprint of the board.";

    readonly SortedDictionary<int, Tuning> rows = [];

    public TuningTable()
    {
        foreach (var line in File.Exists(LevelFiles.Tuning) ? File.ReadAllLines(LevelFiles.Tuning) : [])
            if (line.Split(' ') is [var level, var moves, var seed, var board])
                Set(new Tuning(Number(level), Number(moves), Number(seed), board));

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>Of all that bears on play, but for the move limit.</summary>
    public static string Fingerprint(LevelData level)
    {
        int[] facts =
        [
            (int)level.LevelTargetType, (int)level.LevelDifficulty, .. level.RandomColors, .. level.OrderColors ?? [],
            .. level.BallDataMap!, .. level.AttachDataMap!,
        ];
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(string.Join(' ', facts))), 0, 4);
    }

    /// <summary>None if the level has not been tuned, or has changed since.</summary>
    public Tuning? Find(int number, LevelData level) =>
        rows.GetValueOrDefault(number) is { } row && row.Board == Fingerprint(level) ? row : null;

    public void Set(Tuning row) => rows[row.Level] = row;

    public void Remove(int level) => rows.Remove(level);

    /// <summary>Replaces the file in one step, so that a run may be stopped at any time.</summary>
    public void Save()
    {
        var draft = LevelFiles.Tuning + ".new";
        File.WriteAllText(draft, string.Concat(
            rows.Values.Select(row => $"{row.Level} {row.Moves} {row.Seed} {row.Board}\n").Prepend(Heading + "\n")));
        File.Move(draft, LevelFiles.Tuning, overwrite: true);
    }
}
