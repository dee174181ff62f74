using AppFramework.DataTable;

namespace Zephan.Merge;

partial class MergeComponent
{
    // Clockwise from the top, as rows count down the board.
    static readonly (int Row, int Col)[] Ring = [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];
    static readonly (int Row, int Col)[] Cross = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    readonly Dictionary<int, DRPropMerge> routeOf = [];
    IDataTable<DRPropMerge>? routesIndexed;
    int routesIndexedCount;

    IEnumerable<MergeSquare> Squares => m_Squares?.Cast<MergeSquare>() ?? [];

    /// <summary>Not random: the free square nearest the top left.</summary>
    public MergeSquare? GetRandomEmptySquare(bool removeReserved = true) =>
        Squares.FirstOrDefault(square => square.FilledProp is null && !(removeReserved && square.IsReserved));

    public List<MergeSquare> GetSquaresWithinCross(MergeSquare centerSquare) => Around(centerSquare, Cross).ToList();

    /// <summary>The eight squares around, whatever the radius.</summary>
    public List<MergeSquare> GetSquaresWithinRadius(MergeSquare centerSquare, int radius = 1, bool removeReserved = true) =>
        [.. Around(centerSquare, Ring).Where(square => !(removeReserved && square.IsReserved))];

    public MergeSquare? GetSurroundingEmptySquare(MergeSquare? startSquare, int radius = 1, bool removeReserved = true) =>
        startSquare is null ? null : GetSquaresWithinRadius(startSquare, radius, removeReserved).FirstOrDefault(square => square.FilledProp is null);

    /// <summary>The search spreads only through filled squares, so the answer is the free square fewest steps away over them.</summary>
    public MergeSquare? GetNearestEmptySquare(MergeSquare? startSquare, bool removeReserved = true)
    {
        if (startSquare is null)
            return null;

        foreach (var square in Spread(startSquare, square => square.FilledProp is not null, removeReserved))
        {
            if (square.FilledProp is null)
                return square == startSquare ? null : square;
        }

        return null;
    }

    public PropLogic? GetNearestProp(MergeSquare? startSquare) =>
        startSquare is null ? null
            : Spread(startSquare, static _ => true, false)
                .Select(square => square.FilledProp).FirstOrDefault(prop => prop is { IsAvailable: true } && prop != startSquare.FilledProp);

    /// <summary>The nearest two equal props that could merge, the later found first.</summary>
    public (PropLogic, PropLogic)? GetCanMergePropsOnChessboard(MergeSquare? startSquare)
    {
        if (startSquare is null)
            return null;

        Dictionary<int, PropLogic> seen = [];
        foreach (var square in Spread(startSquare, static _ => true, false))
        {
            if (square.FilledProp is not { IsPetrified: false, MovementState: PropMovementState.Static } prop)
                continue;
            if (!seen.TryGetValue(prop.PropId, out var first))
            {
                seen[prop.PropId] = prop;
                continue;
            }

            if ((!prop.IsImmovable || !first.IsImmovable) && GetMergeRouteList(first.PropId) is { } route && route[^1] != first.PropId)
                return (prop, first);
        }

        return null;
    }

    public int GetPropNumOnChessboard(int propId, bool isAvailable = true) => OnBoard(isAvailable).Count(prop => prop.PropId == propId);

    public PropLogic? GetPropOnChessboard(int propId, bool isAvailable = true) => OnBoard(isAvailable).FirstOrDefault(prop => prop.PropId == propId);

    public List<PropLogic> GetPropListOnChessboard(int propId, bool isAvailable = true) => [.. OnBoard(isAvailable).Where(prop => prop.PropId == propId)];

    public List<PropLogic> GetAllPropOnChessboard(bool isAvailable = true) => [.. OnBoard(isAvailable)];

    /// <summary>The props at rest and not boxed, by id in the board's order; the count of the largest group is at least 1.</summary>
    public Dictionary<int, List<PropLogic>> GetPropDicOnChessboard(out int maxSamePropCount)
    {
        Dictionary<int, List<PropLogic>> groups = [];
        foreach (var prop in OnBoard(false).Where(static prop => !prop.IsPetrified && prop.MovementState == PropMovementState.Static))
        {
            if (!groups.TryGetValue(prop.PropId, out var group))
                groups[prop.PropId] = group = [];
            group.Add(prop);
        }

        maxSamePropCount = Math.Max(1, groups.Values.Select(static group => group.Count).DefaultIfEmpty(0).Max());
        return groups;
    }

    public DRPropMerge? GetMergeRouteData(int propId) => RouteOf(propId);

    public int GetMergeRouteId(int propId) => GetMergeRouteData(propId)?.Id ?? 0;

    public List<int>? GetMergeRouteList(int propId) => GetMergeRouteData(propId)?.MergeRoute;

    public int GetPropRank(int propId) => RouteOf(propId) is { } route ? route.MergeRoute.IndexOf(propId) + 1 : 1;

    /// <summary>
    /// The first route that holds the prop, from an index made once for each table of routes read: the board's set-up
    /// asks for every prop's, and its searches for many more.
    /// </summary>
    DRPropMerge? RouteOf(int propId)
    {
        IndexRoutes();
        return routeOf.GetValueOrDefault(propId);
    }

    /// <summary>
    /// Makes the index of the routes of the current table, unless it is made: the first making, with the first reading
    /// of the table, took half a millisecond of the board's set-up, and is done ahead on the map.
    /// </summary>
    public void IndexRoutes()
    {
        var routes = MergeTables.Current<DRPropMerge>();
        if (ReferenceEquals(routes, routesIndexed) && routes.Count == routesIndexedCount)
            return;

        routeOf.Clear();
        foreach (var route in routes)
        {
            foreach (var prop in route.MergeRoute)
                routeOf.TryAdd(prop, route);
        }

        (routesIndexed, routesIndexedCount) = (routes, routes.Count);
    }

    /// <summary>Every prop counts as seen already.</summary>
    public bool CheckPropHasGenerated(int propId) => true;

    IEnumerable<PropLogic> OnBoard(bool isAvailable) =>
        Squares.Select(static square => square.FilledProp).OfType<PropLogic>().Where(prop => !isAvailable || prop.IsAvailable);

    IEnumerable<MergeSquare> Around(MergeSquare center, (int Row, int Col)[] offsets) =>
        offsets.Select(offset => GetSquare(center.Row + offset.Row, center.Col + offset.Col)).OfType<MergeSquare>();

    /// <summary>Breadth first in ring order from the start; a square passes the search on only when <paramref name="spreads"/> lets it.</summary>
    IEnumerable<MergeSquare> Spread(MergeSquare start, Func<MergeSquare, bool> spreads, bool removeReserved)
    {
        Queue<MergeSquare> queue = new([start]);
        HashSet<MergeSquare> visited = [start];
        while (queue.TryDequeue(out var square))
        {
            if (removeReserved && square.IsReserved)
                continue;
            yield return square;
            if (!spreads(square))
                continue;
            foreach (var next in Around(square, Ring))
            {
                if (visited.Add(next))
                    queue.Enqueue(next);
            }
        }
    }
}
