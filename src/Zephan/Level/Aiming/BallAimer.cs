namespace Zephan.Level;

/// <summary>
/// Turns a press on the board into an aim: traces the shot, picks the square where it would stick and shows what it would
/// take. It runs every frame while the player aims, and allocates nothing.
/// </summary>
public sealed partial class BallAimer(BallLauncherManager ballLauncher)
{
    /// <summary>A pointer that has moved less than this, in world units, is taken to rest.</summary>
    const float Jitter = 0.005f;

    /// <summary>The share of its way to the pointer that the aim covers in a second.</summary>
    const float FollowRate = 50;

    /// <summary>A target is held so long, so that a finger that drifts as it lifts does not change it.</summary>
    const float RetainSeconds = 0.2f;

    const float BallRadius = 0.05f;
    const float PropLineOvershoot = 0.02f;
    static readonly Vector2 OffBoard = new(10000);

    /// <summary>A press is being followed.</summary>
    public bool isAiming;

    /// <summary>A guide aims in the player's place, through <see cref="ShowAimingLine"/>.</summary>
    public bool isGuiding;

    public bool isWining;

    float retainTimer;

    /// <summary>The player has aimed since the last reset.</summary>
    public bool IsAimed { get; private set; }

    public Vector2 NewMouseWorldPos { get; private set; }

    /// <summary>The point that the smoothing starts from; zero while there is no aim.</summary>
    public Vector2 LastMouseWorldPos { get; private set; }

    /// <summary>The point of the last aim that was allowed. It outlives the release, for the flight.</summary>
    public Vector2 ShootMouseWorldPos { get; private set; }

    /// <summary>Where the shot would stick.</summary>
    public Square? FinalReachableSquare { get; private set; }

    /// <summary>The square of the ball that stops the shot, or the target if the top stops it.</summary>
    public Square? FirstBallOnLineSquare { get; private set; }

    /// <summary>The held target.</summary>
    public Square? LastFinalReachableSquare { get; private set; }

    public int BounceTime { get; private set; }

    static LevelComponent Level => GameManager.Level;

    static SightingLine Line => GameCabinet.Instance.sightingLine;

    public void Update(float elapseSeconds)
    {
        CheckInput(elapseSeconds);
        if (retainTimer > 0)
            retainTimer -= elapseSeconds;
        else
            LastFinalReachableSquare = null;
    }

    /// <param name="pointer">On the screen; in the world while <see cref="isGuiding"/>.</param>
    public void ShowAimingLine(Vector2 pointer, float elapseSeconds)
    {
        NewMouseWorldPos = isGuiding ? pointer : Camera.ScreenToWorld(pointer);
        var shot = ballLauncher.ShootBall;
        if (AimingProcess(Smoothed(elapseSeconds), shot))
        {
            DrawLine(shot!);
            return;
        }

        Line.OnHide();
        shot?.ball?.OnCancelAim();
        if (!ballLauncher.IsShooted)
            CancelAimedBalls();
    }

    public void OnNewTurnStart()
    {
        ballLauncher.IsShooted = false;
        CancelAimedBalls();
    }

    public void OnReset()
    {
        isAiming = IsAimed = isGuiding = isWining = false;
        (ShootMouseWorldPos, retainTimer, LastFinalReachableSquare) = (default, 0, null);
        matchBalls.Clear();
        DropAim();
        Line.OnHide();
    }

    public void OnRelease()
    {
        OnReset();
        lastAimedBalls.Clear();
        foreach (var marks in (ReadOnlySpan<AimMarks>)[ballMatchTips, bombMatchTips, wildMatchTips, highlightSquare])
            marks.Release();
        Line.OnRelease();
    }

    void CheckInput(float elapseSeconds)
    {
        if (ballLauncher.ForbidAim || isWining)
        {
            if (isAiming)
            {
                HideAllAimEffect();
                Line.OnHide();
            }

            (isAiming, LastMouseWorldPos, ShootMouseWorldPos) = (false, default, default);
            return;
        }

        if (isGuiding)
            return;

        if (Pointer.IsDown || Pointer.WentDown)
        {
            if (!isAiming && IsPointerOverUI())
            {
                OnReset();
                ballLauncher.flashBalls.Clear();
                return;
            }

            isAiming = IsAimed = true;
        }
        else if (isAiming)
        {
            // A release that was missed, while a popup had the pointer, ends the aim without a shot.
            isAiming = false;
            if (Pointer.WentUp && !IsPointerOverUI() && ballLauncher.AttemptShootingBall())
                ballLauncher.IsShooted = true;
        }

        if (isAiming)
        {
            ShowAimingLine(Pointer.Position, elapseSeconds);
            return;
        }

        Line.OnHide();
        DropAim();
        if (!ballLauncher.IsShooted)
            CancelAimedBalls();
    }

    static bool IsPointerOverUI() => Pointer.HitTop(Pointer.Position) is not null;

    static bool AreSame(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    Vector2 Smoothed(float elapseSeconds)
    {
        if (AreSame(LastMouseWorldPos, default))
            return NewMouseWorldPos;

        var moved = Vector2.Abs(NewMouseWorldPos - LastMouseWorldPos);
        return moved is { X: < Jitter, Y: < Jitter }
            ? LastMouseWorldPos
            : Vector2.Lerp(LastMouseWorldPos, NewMouseWorldPos, Maths.Clamp01(FollowRate * elapseSeconds));
    }

    void DrawLine(BallInfo shot)
    {
        var (start, corner, end) = (waypoints[0], waypoints[1], waypoints[2]);
        var previous = AreSame(corner, end) ? start : corner;
        var overshoot = shot.Power == BallPower.NONE ? default : (end - previous).Unit() * PropLineOvershoot;
        Line.OnInit(shot.Color, shot.Power);
        Line.OnShow();
        Line.SetPositions([end + overshoot, corner, start], GetBallSidePosition(end, previous), isDrawTargetBall);
    }

    /// <summary>Where the path enters the first ball.</summary>
    Vector2 GetBallSidePosition(Vector2 last, Vector2 previous) => FirstBallOnLineSquare is { } square
        ? GeometryUtil.GetLowestLineToCirclePoint(square.Position, BallRadius, last, previous)
        : OffBoard;

    void DropAim()
    {
        (FinalReachableSquare, FirstBallOnLineSquare, BounceTime, LastMouseWorldPos) = (null, null, 0, default);
        HideAllAimEffect();
    }
}
