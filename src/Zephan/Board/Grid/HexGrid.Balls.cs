namespace Zephan.Board;

// Searches for balls. Each refills the list that it is given, so that aiming allocates nothing.
partial class HexGrid
{
    readonly HashSet<BallInfo> listed = [];
    readonly Queue<(Square Square, int Depth)> frontier = [];

    /// <summary>The balls within a radius, nearer rings first; the centre's own counts with the first ring.</summary>
    public List<BallInfo> GetRadiusBallsList(Square? square, int r, bool includeSelf, List<BallInfo> balls)
    {
        balls.Clear();
        for (var ring = 1; ring <= r && square is not null; ring++)
        {
            foreach (var place in Around(square, ring))
            {
                var isInRing =
                    place == square ? includeSelf && ring == 1 : place is not null && GetSquareDistance(square, place) == ring;
                if (isInRing && HangingBall(place) is { } ball)
                    balls.Add(ball);
            }
        }
        return balls;
    }

    public List<BallInfo> GetRowBallsList(int row, List<BallInfo> balls)
    {
        balls.Clear();
        foreach (var square in Row(row))
        {
            if (HangingBall(square) is { } ball)
                balls.Add(ball);
        }
        return balls;
    }

    /// <summary>The balls up a diagonal from a square, as far as they are on screen.</summary>
    public List<BallInfo> GetSlopeBallsList(Square square, SlopeDirection direction, List<BallInfo> balls)
    {
        balls.Clear();
        var upward = direction == SlopeDirection.Top_Left ? Direction.TOP_LEFT : Direction.TOP_RIGHT;
        for (var place = Neighbour(square, upward); place is not null; place = Neighbour(place, upward))
        {
            if (HangingBall(place) is not { } ball)
                continue;
            if (!ball.IsVisible)
                break;
            balls.Add(ball);
        }
        return balls;
    }

    /// <summary>
    /// The wanted balls that are connected to a square through each other. Each is told its steps from the start.
    /// </summary>
    public List<BallInfo> GetConnectedBalls<T>(Square start, T criterion, Func<BallInfo, T, bool> isWanted, List<BallInfo> balls)
    {
        balls.Clear();
        listed.Clear();
        if (start.Busy is { } first && isWanted(first, criterion))
            Enlist(first, 0, balls);

        frontier.Enqueue((start, 0));
        while (frontier.TryDequeue(out var from))
        {
            foreach (var place in Around(from.Square))
            {
                if (place?.Busy is { IsAvailable: true } ball && !listed.Contains(ball) && isWanted(ball, criterion))
                {
                    Enlist(ball, from.Depth + 1, balls);
                    frontier.Enqueue((place, from.Depth + 1));
                }
            }
        }
        return balls;
    }

    /// <summary>What a wild card on a square takes: every neighbour, and the group of each one's colour.</summary>
    /// <param name="farthestSquare">Null when several balls are equally far.</param>
    public List<BallInfo> GetWildMatchBallsList(
        Square square, bool isAim, out int farthestDistance, out Square? farthestSquare, List<BallInfo> balls)
    {
        (farthestDistance, farthestSquare) = (0, null);
        balls.Clear();
        listed.Clear();
        if (square.Busy is { } wildCard)
            Enlist(wildCard, 0, balls);

        foreach (var beside in Around(square))
        {
            if (beside is null || beside == square || HangingBall(beside) is not { } neighbour)
                continue;

            listed.Add(neighbour);
            balls.Add(neighbour);
            if (Spreads(neighbour))
                frontier.Enqueue((beside, 0));

            while (frontier.TryDequeue(out var from))
            {
                var (walked, distance) = (from.Square.Busy!, GetSquareDistance(square, from.Square));
                walked.breadthFirstDepth = from.Depth;
                if (distance >= farthestDistance)
                    (farthestDistance, farthestSquare) = (distance, distance > farthestDistance ? from.Square : null);
                if (walked.Color != BallColor.NONE)
                    SpreadFrom(from.Square, from.Depth, neighbour.Color);
            }
        }
        return balls;

        bool Spreads(BallInfo ball) => !ball.isSilenced && !(isAim && ball.isStealthed);

        void SpreadFrom(Square from, int depth, BallColor color)
        {
            foreach (var place in Around(from))
            {
                if (HangingBall(place) is { } ball && Spreads(ball) && ball.HasColor(color) && !listed.Contains(ball))
                {
                    Enlist(ball, depth + 1, balls);
                    frontier.Enqueue((place!, depth + 1));
                }
            }
        }
    }

    /// <summary>Refills a set with the squares whose balls hang from the anchors, directly or through others.</summary>
    public void FindHeldSquares(IEnumerable<Square> anchors, HashSet<Square> held)
    {
        held.Clear();
        foreach (var anchor in anchors)
            frontier.Enqueue((anchor, 0));

        while (frontier.TryDequeue(out var from))
        {
            foreach (var place in Around(from.Square))
            {
                if (place?.Busy is { isCanFloat: false } && held.Add(place))
                    frontier.Enqueue((place, 0));
            }
        }
    }

    static BallInfo? HangingBall(Square? square) => square?.Busy is { IsAvailable: true, isCanFloat: false } ball ? ball : null;

    Square? Neighbour(Square square, Direction direction)
    {
        var (row, col) = Step(square.Row, square.Col, direction);
        return Find(row, col);
    }

    void Enlist(BallInfo ball, int depth, List<BallInfo> balls)
    {
        ball.breadthFirstDepth = depth;
        listed.Add(ball);
        balls.Add(ball);
    }
}
