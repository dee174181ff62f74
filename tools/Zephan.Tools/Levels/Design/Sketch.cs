using Zephan.Core;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>A level that is being designed. It is as high as its lowest ball.</summary>
sealed class Sketch
{
    readonly Dictionary<Spot, Cell> cells = [];

    public LevelTargetType Goal { get; init; }

    public LevelDifficulty Difficulty { get; init; }

    /// <summary>The colour letters of the first shots.</summary>
    public string Shots { get; init; } = "";

    public int Rows { get; private set; }

    /// <summary>The spots that hold a ball, row by row.</summary>
    public IEnumerable<Spot> Balls => Spot.InRows(Rows).Where(Has);

    public Cell this[Spot spot]
    {
        get => cells.GetValueOrDefault(spot);
        set => (cells[spot], Rows) = (value, value.IsEmpty ? Rows : Math.Max(Rows, spot.Row + 1));
    }

    /// <summary>The balls of a finished level, without their colours.</summary>
    public static Sketch Of(LevelData level)
    {
        var sketch = new Sketch { Goal = level.LevelTargetType, Difficulty = level.LevelDifficulty };
        foreach (var spot in Spot.InRows(level.MaxRows))
        {
            var index = spot.Row * level.MaxCols + spot.Col;
            sketch[spot] = new Cell(level.BallDataMap![index], Attachment: (AttachmentType)level.AttachDataMap![index]);
        }
        return sketch;
    }

    /// <summary>All that can be reached from some spots through those that pass a test, nearest first.</summary>
    public static List<Spot> Flood(IEnumerable<Spot> starts, Func<Spot, bool> passes)
    {
        List<Spot> found = [.. starts];
        HashSet<Spot> seen = [.. found];
        for (var next = 0; next < found.Count; next++)
            found.AddRange(found[next].Neighbours.Where(spot => passes(spot) && seen.Add(spot)));
        return found;
    }

    public bool Has(Spot spot) => !this[spot].IsEmpty;

    /// <summary>The plain balls of one colour that are connected to a spot.</summary>
    public List<Spot> Cluster(Spot spot) => Flood([spot], other => this[other].IsPlain && this[other] == this[spot]);

    /// <summary>
    /// The balls that hang neither from the top nor from a rope net, once some have gone. The fairy flies, and holds nothing.
    /// </summary>
    public List<Spot> Loose(IReadOnlySet<Spot>? gone = null)
    {
        var anchors = Balls.Where(spot => spot.Row == 0 || this[spot].Attachment == AttachmentType.Spider);
        return [.. Balls.Where(Hangs).Except(Flood(anchors.Where(Hangs), Hangs))];

        bool Hangs(Spot spot) => this[spot].Ball is not (0 or BallIndexes.Fairy) && gone?.Contains(spot) != true;
    }

    /// <summary>The commonest colour around a spot, other than its own.</summary>
    public BallColor ColorBeside(Spot spot) => spot.Neighbours.Select(other => this[other].Color)
        .Where(color => color != BallColor.NONE && color != this[spot].Color)
        .CountBy(color => color).OrderByDescending(count => count.Value).ThenBy(count => count.Key).FirstOrDefault().Key;

    public LevelData ToLevel(int number, int moves)
    {
        const int ScoreOfBall = 10;
        var fullScore = Balls.Count() * ScoreOfBall;
        var level = new LevelData($"{number}", $"SIZE {Spot.Columns}/{Rows}\nPOWERUPS 1/1/1/1\nOrderColor {Shots}")
        {
            LevelTargetType = Goal,
            LevelDifficulty = Difficulty,
            StepLimitAmount = moves,
            OneStarScore = fullScore * 3 / 10,
            TwoStarScore = fullScore * 6 / 10,
            ThreeStarScore = fullScore * 9 / 10,
        };

        foreach (var spot in Balls)
        {
            var (cell, index) = (this[spot], spot.Row * Spot.Columns + spot.Col);
            (level.BallDataMap![index], level.AttachDataMap![index]) = (cell.Ball, (int)cell.Attachment);
            if (cell.Color != BallColor.NONE)
                level.RandomColors[(int)cell.Color - 1] = 1;
        }
        return level;
    }
}
