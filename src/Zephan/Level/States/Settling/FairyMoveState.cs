namespace Zephan.Level;

/// <summary>Settles the board of a flee level: balls burst and fall, and the fairy climbs with the camera for as long as she can.</summary>
public sealed class FairyMoveState : SettlingState
{
    FairyCamera camera = new();
    FairyFlight? flight;
    Square curSquare = null!;

    /// <summary>The board has come to rest, and she has looked for a way at least once.</summary>
    bool fairyMoveStart;

    static Fairy Fairy => Field.fairy!;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        ListenForTurnback();
        ListenForGameOver();
        curSquare = Level.GetSquare(Fairy.Row, Fairy.Col);
        Field.deferredDetectFallBalls = false;
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm))
            return;
        var isFirstSearch = !fairyMoveStart;
        if (isFirstSearch)
        {
            if (!CheckDelayedMatches() || IsBoardBusy)
                return;
            fairyMoveStart = true;
            DropBallsAndSearch();
        }
        if (flight is not null)
            ShowFairyMoveAnim(flight, elapseSeconds);
        else if (!camera.IsFinished)
            camera.Advance(elapseSeconds);
        else if (isFirstSearch || !DropBallsAndSearch())
            Finish(fsm);
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        flight?.FreePath();
        (flight, camera, fairyMoveStart) = (null, new(), false);
        base.OnLeave(fsm, isShutdown);
    }

    bool DropBallsAndSearch()
    {
        Field.DetectNeedFallBalls();
        return FindTopestMovePath();
    }

    /// <summary>Of the squares of the highest row, she takes the nearest. Without a way up, only the camera may have to move.</summary>
    bool FindTopestMovePath()
    {
        var climb = new Climb(curSquare);
        if (climb.HighestAbove(Fairy.RowToBeat(curSquare)) is [var goal, ..])
            flight = new FairyFlight(Fairy, climb.PathTo(goal, (a, b) => Vector2.Distance(a.Position, b.Position)));
        else
            camera.CheckCameraNeedMove(perch: null);
        return GameManager.Scene.IsMainCameraMove = flight is not null;
    }

    void ShowFairyMoveAnim(FairyFlight climbing, float seconds)
    {
        if (climbing.Advance(seconds, camera))
            Arrive(climbing.Goal);
    }

    void Arrive(Square goal)
    {
        (flight, curSquare) = (null, goal);
        if (goal.Busy is not null && goal.Busy != Fairy.ballInfo)
        {
            FindTopestMovePath();
            return;
        }
        Fairy.ballInfo.LeaveSquare();
        Fairy.ballInfo.Occupy(goal);
        if (!camera.IsFinished)
            camera.CheckCameraNeedMove(goal);
    }
}
