/*
 * Works out where a shot would land and what the aim shows for it. AimingProcess picks the start
 * and direction, then either traces the bounces of a common shot or fires the cannon's straight
 * line. Both hand their end point to FindReachableBox, which chooses the target square, shows the
 * effects and collects the balls aimed at. The waypoints, the target squares and the two display
 * flags carry the result on to the rest of the class. The hit and square lists are scratch space
 * shared by the methods, so their order of use matters.
 */
namespace Zephan.Level;

partial class BallAimer
{
    const float FirstCastLength = 100, FirstBounceLength = 500, LaterBounceLength = 100;
    const int MostBounces = 20;

    /// <summary>A wall that is hit nearer than this is the one that the stretch starts from.</summary>
    const float SameWall = 0.3f;

    /// <summary>A stretch mostly meets what ends it within a screen's height, so only one that does not is cast on through a tall board.</summary>
    const float NearLength = 2;

    /// <summary>
    /// Radii of the square search around the end of the path. The wider one serves when no target
    /// was found, to note the balls near that point all the same.
    /// </summary>
    const float TargetReach = 0.02f, AimedReach = 0.1f;
    const float PropStartDrop = 0.02f, CannonStartDrop = 0.05f;
    static readonly Vector2 CannonSweep = new(0.05f, 0.1f);
    static readonly int Obstacles = Casts.Mask(BallBase.ColliderLayer, GameCabinet.BorderLayer);

    /// <summary>The visible path: its start, its first bounce, and its end, which is also its bounce if it has none.</summary>
    readonly Vector2[] waypoints = new Vector2[3];

    readonly List<CastHit> hitColiders = [];
    readonly List<Square> squares = [];
    List<BallInfo> aimedBalls = [], lastAimedBalls = [];
    bool isDrawTargetBall = true, isShowMatchTip = true;

    /// <summary>Where a plain shot first meets a soap bubble. The line ends there, though the shot goes on.</summary>
    Vector2? bubbleHitPoint;

    static bool IsLiveBubble(BallInfo ball) => ball is { Power: BallPower.Bubble, isSilenced: false };

    /// <summary>
    /// A square with a ball in it still counts as free if that ball is a live bubble or can float.
    /// A reserved square does not, even when empty.
    /// </summary>
    static bool CanStickTo(Square square) =>
        !square.IsReserved && (square.Busy is not { } ball || IsLiveBubble(ball) || ball.isCanFloat);

    /// <summary>
    /// Null for walls and for balls no longer available, so the path passes through the latter.
    /// </summary>
    static BallInfo? BallOf(in CastHit hit) =>
        hit.Solid.Node.Get<BallBase>() is { IsAvailable: true } view ? view.ballInfo : null;

    /// <summary>Says whether there is an aim.</summary>
    bool AimingProcess(Vector2 aimPoint, BallInfo? shot)
    {
        if (ballLauncher.ForbidAim || shot is null)
        {
            (isAiming, LastMouseWorldPos) = (false, default);
            HideAllAimEffect();
            return false;
        }

        // The start depends on the kind of shot, and the aim point is judged from it, so it has to
        // be known before IfCanShoot.
        var start = waypoints[0] = shot.Power switch
        {
            BallPower.NONE => ballLauncher.GetNormalBallLauncherStartPosition(),
            BallPower.STRAIGHT_PUNCH => ballLauncher.shootBallsRoot.WorldPosition - new Vector2(0, CannonStartDrop),
            _ => ballLauncher.GetLaunchStartPosition() - new Vector2(0, PropStartDrop),
        };
        if (!ballLauncher.IfCanShoot(aimPoint, start))
        {
            DropAim();
            LastFinalReachableSquare = null;
            ballLauncher.flashBalls.Clear();
            return false;
        }

        LastMouseWorldPos = ShootMouseWorldPos = aimPoint;
        (isShowMatchTip, isDrawTargetBall) = (true, shot.Power is BallPower.NONE or BallPower.WILD_CARD);
        // The aim point gives only the direction. From (0, -4) towards (3, 0) the unit vector is
        // (0.6, 0.8), and the far end is (60, 76).
        var far = start + (aimPoint - start).Unit() * FirstCastLength;
        // Emptied before the trace, as FindReachableBox adds to the list and does not clear it.
        aimedBalls.Clear();
        if (shot.Power == BallPower.STRAIGHT_PUNCH)
            StraightPunchAimingProcess(shot, start, far);
        else
            CommonAimingProcess(shot, start, far);
        return true;
    }

    void CommonAimingProcess(BallInfo shot, Vector2 start, Vector2 far)
    {
        // Runs first because it sets the two squares that the glove is told about below.
        Trace(shot, start, far);
        if (shot is { Power: BallPower.TRANSVERSE_ELIMINATION, ball: { } glove })
        {
            if (FinalReachableSquare is null)
                glove.OnCancelAim();
            else
                glove.OnAim(LastMouseWorldPos - start, FinalReachableSquare, FirstBallOnLineSquare);
        }

        // Only helmets mind being aimed at.
        if (Level.Has(AttachmentType.Helmet))
            TellAimedBalls();
    }

    /// <summary>Follows the shot from wall to wall until a ball or the top stops it. Only one bounce is given away.</summary>
    void Trace(BallInfo shot, Vector2 from, Vector2 to)
    {
        bubbleHitPoint = null;
        for (var bounces = 0; bounces <= MostBounces; bounces++)
        {
            if (NextObstacle(shot, from, to, bounces) is not { } hit)
                return;

            BounceTime = bounces;
            // Without a bounce both waypoints get the same point. After one, the second stretch
            // overwrites only the last, and later stretches are not drawn.
            if (bounces == 0)
                waypoints[1] = bubbleHitPoint ?? hit.Point;
            if (bounces <= 1)
                waypoints[2] = bubbleHitPoint ?? hit.Point;

            var ball = BallOf(hit);
            if (ball is not null || hit.Solid.Node.Name == GameCabinet.TopColider)
            {
                FindReachableBox(hit.Point, ball?.FilledSquare, shot);
                return;
            }

            // Reached with bounces above 0 at the second wall: from there on the trace still seeks
            // a target, but its highlight and match tip are withheld.
            if (bounces > 0)
                isDrawTargetBall = isShowMatchTip = false;
            var incoming = (hit.Point - from).Unit();
            (from, to) = (hit.Point, incoming with { X = -incoming.X } * (bounces == 0 ? FirstBounceLength : LaterBounceLength));
        }
    }

    CastHit? NextObstacle(BallInfo shot, Vector2 from, Vector2 to, int bounces)
    {
        // For a stretch of 100 the first 2 units are cast alone, and the whole only if they hold
        // nothing that ends it. The second cast meets the same bubbles again, which does no harm
        // since the first bubble point is kept.
        var (direction, length) = ((to - from).Unit(), Vector2.Distance(from, to));
        if (length > NearLength && NextObstacle(shot, from, direction, NearLength, bounces) is { } near)
            return near;
        return NextObstacle(shot, from, direction, length, bounces);
    }

    CastHit? NextObstacle(BallInfo shot, Vector2 from, Vector2 direction, float length, int bounces)
    {
        // The first hit that qualifies is returned, so this relies on the hits coming nearest
        // first.
        Casts.Segment(from, direction, length, Obstacles, hitColiders);
        foreach (var hit in hitColiders)
        {
            // On the first stretch a hit at distance 0 is something the start already lies in, not
            // something in the way.
            if (bounces == 0 && hit.Distance <= 0)
                continue;

            if (hit.Solid.Layer == GameCabinet.BorderLayer)
            {
                // After a bounce the cast begins on the wall just hit, and a hit at, say, 0.01 is
                // that wall again. The top ends the path at any distance.
                if (bounces == 0 || hit.Distance >= SameWall || hit.Solid.Node.Name == GameCabinet.TopColider)
                    return hit;
            }
            else if (BallOf(hit) is { } ball)
            {
                if (!IsLiveBubble(ball))
                    return hit;

                // A bubble does not stop the cast. For a plain shot it fixes the end of the drawn
                // line and turns off the target and tip; other shots pass without a trace.
                if (shot.Power == BallPower.NONE)
                    (bubbleHitPoint, isDrawTargetBall, isShowMatchTip) = (bubbleHitPoint ?? hit.Point, false, false);
            }
        }

        return null;
    }

    /// <summary>The cannon fires through everything in a straight line, and only if that takes a ball.</summary>
    void StraightPunchAimingProcess(BallInfo shot, Vector2 start, Vector2 far)
    {
        var (end, firstBall) = EndOfCannonLine(start, far);
        // Replaces the hits of the thin line with those of a wider sweep. With the setting off,
        // the loop below reads what EndOfCannonLine left in the list, so that call must come
        // first. The end point is the thin line's in both cases.
        if (GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Enhanced_Cannon, true))
            Casts.Box(start, far, CannonSweep, Obstacles, hitColiders);

        var flashBalls = ballLauncher.flashBalls;
        flashBalls.Clear();
        foreach (var hit in hitColiders)
            if (hit.Distance > 0 && BallOf(hit) is { IsVisible: true, isCanFloat: false } ball && !flashBalls.Contains(ball))
                flashBalls.Add(ball);

        FindReachableBox(end, firstBall, shot);
        // The target just found is taken back when the shot would destroy nothing.
        if (flashBalls.Count == 0)
        {
            FinalReachableSquare = FirstBallOnLineSquare = LastFinalReachableSquare = null;
            HideAllAimEffect();
        }

        shot.ball?.OnAim(LastMouseWorldPos - start, FinalReachableSquare, FirstBallOnLineSquare);
        waypoints[1] = waypoints[2] = end;
    }

    (Vector2 End, Square? FirstBall) EndOfCannonLine(Vector2 start, Vector2 far)
    {
        Casts.Segment(start, far, Obstacles, hitColiders);
        // Each border hit overwrites the last, so without a visible ball the line ends at the
        // final border in the list, or at zero if there is none.
        var end = Vector2.Zero;
        foreach (var hit in hitColiders)
        {
            if (hit.Distance <= 0)
                continue;
            if (BallOf(hit) is { IsVisible: true } ball)
                return (hit.Point, ball.FilledSquare);
            if (hit.Solid.Layer == GameCabinet.BorderLayer)
                end = hit.Point;
        }

        return (end, null);
    }

    /// <summary>Takes the free square nearest to the end of the path as the target.</summary>
    void FindReachableBox(Vector2 point, Square? firstBall, BallInfo shot)
    {
        var (target, nearest) = (default(Square), float.MaxValue);
        // On equal distances the earlier square stays, as the comparison is strict.
        foreach (var square in Level.WorldPositionToSquare(point, TargetReach, squares))
            if (CanStickTo(square) && Vector2.DistanceSquared(square.Position, point) is var distance && distance < nearest)
                (target, nearest) = (square, distance);

        (FinalReachableSquare, FirstBallOnLineSquare) = (target, target is null ? null : firstBall ?? target);
        if (target is null)
        {
            HideAllAimEffect();
            Log.Info("没找到可以发射上去的位置");
            NoteAimedBalls(Level.WorldPositionToSquare(point, AimedReach, squares));
            return;
        }

        // The last target is held while the timer runs, so it does not follow every small move of
        // the aim, and it is left alone during guidance.
        if (retainTimer <= 0 && !isGuiding)
            (retainTimer, LastFinalReachableSquare) = (RetainSeconds, target);
        ShowHighlightTargetSquareEffect(target, shot.Color);
        ShowBallMatchTipEffect(shot, target, firstBall ?? target);
        NoteAimedBalls(Level.GetSurroundingSquares(target, squares, 1));
    }

    void NoteAimedBalls(List<Square> near)
    {
        foreach (var square in near)
            if (square.Busy is { IsAvailable: true } ball && !aimedBalls.Contains(ball))
                aimedBalls.Add(ball);
    }

    /// <summary>
    /// Compares this pass with the one before. If A and B were aimed at and now B and C are, B and
    /// C get OnAimed, B leaves the old list, and A, left over, gets OnCancelAimed. The lists then
    /// change places, so the emptied one serves the next pass.
    /// </summary>
    void TellAimedBalls()
    {
        foreach (var ball in aimedBalls)
        {
            ball.ball?.OnAimed();
            lastAimedBalls.Remove(ball);
        }

        CancelAimedBalls();
        (lastAimedBalls, aimedBalls) = (aimedBalls, lastAimedBalls);
    }

    void CancelAimedBalls()
    {
        // A ball that has gone since the last pass is not told, but it leaves the list with the
        // others.
        foreach (var ball in lastAimedBalls)
            if (ball.IsAvailable)
                ball.ball?.OnCancelAimed();
        lastAimedBalls.Clear();
    }
}
