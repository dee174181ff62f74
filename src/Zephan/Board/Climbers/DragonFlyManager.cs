namespace Zephan.Board;

/// <summary>Plans the flights of the level's dragonflies, and steps them once a frame.</summary>
public sealed class DragonFlyManager : Component
{
    /// <summary>Those that were knocked off the board, and fly at once.</summary>
    readonly List<FlyingDragonFly> autoFlyDragonflyList = [];

    /// <summary>Those that fly together after a turn: first waiting to be put in order, then on their way.</summary>
    readonly List<FlyingDragonFly> waitSortDragonflies = [], needFlyDragonFlyList = [];

    public static DragonFlyManager Instance { get; private set; } = null!;

    public bool AlreadyHaveFlyingDragonFly => needFlyDragonFlyList.Count > 0 || autoFlyDragonflyList.Count > 0;

    public bool IsFlyEnd => !AlreadyHaveFlyingDragonFly && waitSortDragonflies.Count == 0;

    IEnumerable<FlyingDragonFly> Flights => autoFlyDragonflyList.Concat(waitSortDragonflies).Concat(needFlyDragonFlyList);

    public bool RegisterDragonfly(DragonflyAttachment dragonfly) =>
        RegisterDragonfly(dragonfly, dragonfly.AttributionBall.FilledSquare, isFall: false);

    /// <param name="isFall">It has been knocked off, and does not wait for <see cref="SortDragonfly"/>.</param>
    public bool RegisterDragonfly(DragonflyAttachment dragonfly, Square? curSquare, bool isFall)
    {
        var ball = dragonfly.AttributionBall;
        if (!ball.IsValid || Flights.Any(flight => flight.Ball == ball))
            return false;
        if (curSquare is null)
        {
            Log.Warning("RegisterDragonfly fail - dragonfly FilledSquare is null");
            BallComponent.Instance.DestroyBall(ball);
            return false;
        }
        (isFall ? autoFlyDragonflyList : waitSortDragonflies).Add(FlyingDragonFly.Create(dragonfly, curSquare));
        return true;
    }

    /// <summary>Starts those that wait. The ones with the shortest and least used ways choose first, and so make room.</summary>
    public void SortDragonfly()
    {
        if (needFlyDragonFlyList.Count > 0)
            return;
        var hoped = waitSortDragonflies.Where(flight => flight.Ball is { isChanging: false })
            .Select(flight => (Flight: flight, Path: flight.FindTopestMovePath(givesWay: IsWaiting)))
            .Where(plan => plan.Path.Count > 0).ToList();
        var traffic = hoped.SelectMany(plan => plan.Path).CountBy(square => square).ToDictionary();
        foreach (var (flight, _) in hoped.OrderBy(plan => GetPriority(plan.Path)).ThenBy(plan => plan.Path.Count))
        {
            if (flight.TakeOff())
                needFlyDragonFlyList.Add(flight);
        }
        waitSortDragonflies.RemoveAll(needFlyDragonFlyList.Contains);
        ReleaseAll(waitSortDragonflies);

        bool IsWaiting(BallInfo ball) => waitSortDragonflies.Exists(flight => flight.Ball == ball);

        int GetPriority(List<Square> path) => path.Skip(1).Sum(square => 1 + traffic[square]);
    }

    /// <summary>Drops every flight, and frees the squares that they were bound for.</summary>
    public void Clear()
    {
        ReleaseAll(autoFlyDragonflyList);
        ReleaseAll(waitSortDragonflies);
        ReleaseAll(needFlyDragonFlyList);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame()
    {
        Step(autoFlyDragonflyList);
        Step(needFlyDragonFlyList);
        if (!AlreadyHaveFlyingDragonFly && waitSortDragonflies.Count > 0)
            SortDragonfly();
    }

    static void Step(List<FlyingDragonFly> flights)
    {
        for (var i = 0; i < flights.Count; i++)
        {
            if (!flights[i].ShowFlyAnim())
                continue;
            ReferencePool.Release(flights[i]);
            flights.RemoveAt(i--);
        }
    }

    static void ReleaseAll(List<FlyingDragonFly> flights)
    {
        flights.ForEach(ReferencePool.Release);
        flights.Clear();
    }
}
