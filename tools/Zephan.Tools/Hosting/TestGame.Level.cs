using Zephan.Board;
using Zephan.Core;
using Zephan.Flow;
using Zephan.Level;

namespace Zephan.Tools;

// Playing a level. Shots are found as a player finds them: by sweeping the held pointer and watching the aim.
public sealed partial class TestGame
{
    const float FlattestAim = 72, SweepStep = 1.5f, AimLength = 480;

    /// <summary>The aim catches up with the pointer in a few frames, and lets go of a held target in a few more.</summary>
    const int FramesToFollow = 3, FramesToSettle = 16;

    /// <summary>The class name of the level's present state; empty outside a level.</summary>
    public string LevelState => (CurrentProcedure as ProcedureGame)?.GameStateName ?? "";

    public int MovesLeft => GameManager.Level.CurrentStepLimit;

    public BallLauncherManager Launcher => Hud.Launcher ?? throw new JourneyException("There is no launcher.");

    /// <summary>Starts the player's level from the map without the start menu, and waits for the first turn.</summary>
    public TestGame EnterLevel()
    {
        if (Procedure != nameof(ProcedureGame))
        {
            WaitUntil(() => Procedure is nameof(ProcedureExecuteProcess) or nameof(ProcedureMapPlaying));
            GameManager.Event.Fire(this, GameStartEventArgs.Create());
        }

        return WaitUntil(() => LevelState == nameof(GamePlayingState)).WaitForTurn();
    }

    /// <summary>Waits until the level wants a shot, or has come to an end.</summary>
    public TestGame WaitForTurn() => Step(2)
        .WaitUntil(() => LevelState
            is nameof(GamePlayingState) or nameof(OutOfMoveState) or nameof(GameWinState) or nameof(GameFailState))
        .Wait(0.25f);

    /// <summary>Holds the pointer so many degrees to the right of straight up, until the aim is steady.</summary>
    public TestGame Aim(float degrees) => PointAt(degrees).Step(FramesToSettle);

    /// <summary>Shoots, and waits for the next turn.</summary>
    public TestGame Shoot(float degrees) => Aim(degrees).Release().WaitForTurn();

    public TestGame ShootAt(int row, int col) =>
        ShootBest(aim => aim.FinalReachableSquare == GameManager.Level.GetSquare(row, col) ? 1 : 0, $"square ({row}, {col})");

    /// <summary>Takes the shot that marks the most balls, or else any.</summary>
    public TestGame ShootBestMatch() => ShootBest(aim => 1 + aim.MatchCount, "any square");

    /// <summary>Sticks the ball where it matches nothing, as high as it can. If every aim matches, it takes any.</summary>
    public TestGame Miss() =>
        ShootBest(aim => aim is { MatchCount: 0, BounceTime: < 2 } ? 10000 - aim.FinalReachableSquare!.Row : 1, "any square");

    public TestGame SwapBalls() => CancelAim().Tap(Launcher.ballSwitchArea).Wait(0.3f);

    /// <summary>Lets go of a held aim over the launcher, where a release shoots nothing.</summary>
    public TestGame CancelAim() => Pointer.IsDown
        ? MoveTo(Camera.WorldToScreen(Launcher.ballSwitchArea.Node.WorldRect.Centre)).Release().Step(FramesToSettle)
        : this;

    /// <summary>Plays until the offer of more moves is due.</summary>
    public TestGame MissUntilOutOfMoves()
    {
        while (LevelState == nameof(GamePlayingState))
            Miss();
        return this;
    }

    /// <summary>Plays the best match of each turn until the level is won or the moves are used up.</summary>
    public TestGame PlayOut()
    {
        while (LevelState == nameof(GamePlayingState))
            ShootBestMatch();
        return this;
    }

    /// <summary>A short cut for journeys about what follows a win: it sets the goal's count to done, and plays no shot.</summary>
    public TestGame SkipToWin()
    {
        var level = GameManager.Level;
        level.CurrentTargetCount = level.TargetType == LevelTargetType.CollectGems ? level.TotalTargetCount : 0;
        Hud.TargetBar?.OnRefresh();
        return WaitUntil(() => LevelState == nameof(GameWinState));
    }

    TestGame PointAt(float degrees)
    {
        var place = Camera.WorldToScreen(Launcher.GetNormalBallLauncherStartPosition()) + Maths.Heading(90 - degrees) * AimLength;
        return Pointer.IsDown ? MoveTo(place) : Press(place);
    }

    /// <summary>The steepest of the aims with the best score, found by sweeping the held pointer; it stays held.</summary>
    public (float Degrees, int Score) BestAim(Func<BallAimer, int> score) =>
        Sweep(score).OrderByDescending(aim => aim.Score).ThenBy(aim => MathF.Abs(aim.Degrees)).First();

    /// <summary>
    /// Takes the steepest aim with the best score. A score of 0 will not do. What the last shot set going may still end the
    /// level once the next turn has begun; a level that ends during the sweep takes no shot.
    /// </summary>
    public TestGame ShootBest(Func<BallAimer, int> score, string wanted)
    {
        var aims = Sweep(score);
        if (LevelState != nameof(GamePlayingState))
            return Release();

        foreach (var aim in aims.Where(aim => aim.Score > 0).OrderByDescending(aim => aim.Score)
            .ThenBy(aim => MathF.Abs(aim.Degrees)))
            if (Aim(aim.Degrees).Launcher.ballAimer is { FinalReachableSquare: not null } steady && score(steady) == aim.Score)
                return Release().WaitForTurn();

        throw new JourneyException($"No aim reaches {wanted}.");
    }

    /// <summary>
    /// Takes an aim that a sweep found, as long as it is worth as much once the aim is steady; else the best of a new sweep.
    /// </summary>
    public TestGame ShootFound((float Degrees, int Score) aim, Func<BallAimer, int> score, string wanted) =>
        aim.Score > 0 && Aim(aim.Degrees).Launcher.ballAimer is { FinalReachableSquare: not null } steady && score(steady) == aim.Score
            ? Release().WaitForTurn()
            : ShootBest(score, wanted);

    List<(float Degrees, int Score)> Sweep(Func<BallAimer, int> score)
    {
        List<(float Degrees, int Score)> aims = [];
        for (var degrees = -FlattestAim; degrees <= FlattestAim; degrees += SweepStep)
        {
            PointAt(degrees).Step(FramesToFollow);
            var aimer = Launcher.ballAimer;
            aims.Add((degrees, aimer.FinalReachableSquare is null ? 0 : score(aimer)));
        }
        return aims;
    }
}
