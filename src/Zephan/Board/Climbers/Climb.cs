namespace Zephan.Board;

/// <summary>The squares that a dragonfly or the fairy can reach from where it is, and the shortest ways there.</summary>
public sealed class Climb
{
    readonly Square start;

    /// <summary>The steps from the start to each square reached.</summary>
    readonly Dictionary<Square, int> steps = [];

    /// <summary>In the order in which they were found, which settles ties.</summary>
    readonly List<Square> reached = [];

    /// <param name="givesWay">Whether a ball will be out of the way in time; without it, none is.</param>
    public Climb(Square start, Predicate<BallInfo>? givesWay = null)
    {
        this.start = start;
        // A way may lead round the lowest ball, but no lower.
        var limitRow = Level.GetLowestBall() is { IsValid: true } lowest ? Math.Max(lowest.row + 1, start.Row) : Level.MaxRows;
        steps[start] = 0;
        reached.Add(start);
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var place in Level.Grid.Around(reached[i]))
            {
                if (place is { IsReserved: false } && place.Row <= limitRow && (place.Busy is null || givesWay?.Invoke(place.Busy) == true)
                    && steps.TryAdd(place, steps[reached[i]] + 1))
                    reached.Add(place);
            }
        }
    }

    static LevelComponent Level => GameManager.Level;

    /// <summary>The free squares of the highest row reached, nearest first; none unless that is above <paramref name="row"/>.</summary>
    public List<Square> HighestAbove(int row)
    {
        var free = reached.FindAll(square => square != start && square.Busy is null && square.Row < row);
        var topRow = free.Select(square => square.Row).DefaultIfEmpty().Min();
        return free.FindAll(square => square.Row == topRow);
    }

    /// <summary>A shortest way, with both its ends. Where there are several, it keeps as near to the start as it can.</summary>
    public List<Square> PathTo(Square goal, Func<Square, Square, float> distance)
    {
        List<Square> path = [goal];
        for (var step = steps[goal] - 1; step >= 0; step--)
        {
            path.Insert(0, Level.GetSurroundingSquares(path[0], 1)
                .Where(square => steps.GetValueOrDefault(square, -1) == step)
                .MinBy(square => distance(square, start))!);
        }
        return path;
    }
}
