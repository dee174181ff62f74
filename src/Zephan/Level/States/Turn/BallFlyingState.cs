namespace Zephan.Level;

/// <summary>Flies the shot ball to the square that the aimer chose and fixes it there.</summary>
public sealed partial class BallFlyingState : GameStateBase
{
    const float StopSeconds = 0.03f;
    const float BubbleReach = 0.05f;
    const int GrowthRows = 5;
    const int WobbleRings = 3, WobbleSpeed = 8;

    /// <summary>The shot's frame and the next are the flight's dearest; its later frames draw little but the ball.</summary>
    const int FramesBeforeCollecting = 2;

    readonly List<Square> probed = [];
    BallInfo flyingBall = null!;
    Square flyingTargetSquare = null!;
    Square? firstBallOnLineSquare;
    ShotFlight flight = null!;
    float currentStopTime;
    bool isBallFlyingEnd, almostWin, isTriggerCombo, isCollectedAhead;
    int takeOffFrame;

    public override void OnEnter(IFsm<GameBase> fsm)
    {
        base.OnEnter(fsm);
        fsm.SetData(LevelKeys.NewTurnStateHasEntered, false);
        ListenForTurnback();
        ListenForGameOver();
        isTriggerCombo = false;
        almostWin = !GameManager.PlayerData.GetBool(Constant.PlayerData.HasShownTurnBackGuide)
            && Camera.Position.Y >= 0 && Level.GetLowestBall()?.row <= 1;

        var launcher = Hud.Launcher;
        if (launcher is not { ShootBall: { ball: { } view } ball, FinalReachableSquare: { } target })
        {
            Log.Error("flying Ball is invalid");
            launcher?.ClearFinalReachableSquare();
            ChangeState<GamePlayingState>(fsm);
            return;
        }

        (flyingBall, flyingTargetSquare, firstBallOnLineSquare) = (ball, target, launcher.FirstBallOnLineSquare);
        Field.hitSquare = ball.Type == BallType.NORMAL ? target : firstBallOnLineSquare;
        TakeOff(launcher, view);
        (takeOffFrame, isCollectedAhead) = (Time.Frame, false);
    }

    public override void OnUpate(IFsm<GameBase> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (LeaveIfInterrupted(fsm))
            return;

        if (flight.HasArrived && !isBallFlyingEnd)
        {
            if (currentStopTime < StopSeconds)
                currentStopTime += elapseSeconds;
            else
                StopBall();
        }

        if (isBallFlyingEnd && HasDragonflies)
        {
            fsm.SetData(LevelKeys.LastState, nameof(BallFlyingState));
            ChangeState<DragonflyFlyingState>(fsm);
        }
        else if (isBallFlyingEnd)
        {
            Settle(fsm);
        }
        else if (flyingBall.Type == BallType.Skill)
        {
            // A prop's ball flies by itself.
            EndTurn(fsm);
        }
        else if (!flight.HasArrived)
        {
            BallFlyingProcess(elapseSeconds);
            CollectAhead();
        }
    }

    /// <summary>
    /// Where the young objects already fill a quarter of their room, they are collected in a frame of the flight that
    /// draws little but the ball, and what follows the shot, the board's bursts and falls, and a won level's whole
    /// board falling, has the rest of the room to itself. Left alone, their collection came as often as not in the won
    /// level's first frame or its fourth, each with a step of 4 to 6 ms of its own and the whole board drawn, 11 to 19 ms
    /// in all; in a flight's frame it takes 1.8 to 5.5 ms.
    /// </summary>
    void CollectAhead()
    {
        if (isCollectedAhead || Time.Frame < takeOffFrame + FramesBeforeCollecting)
            return;
        isCollectedAhead = true;
        Collection.AheadIfQuarterFilled();
    }

    public override void OnLeave(IFsm<GameBase> fsm, bool isShutdown)
    {
        (isBallFlyingEnd, currentStopTime) = (false, 0);
        base.OnLeave(fsm, isShutdown);
    }

    void TakeOff(BallLauncherManager launcher, BallBase view)
    {
        var start = launcher.GetNormalBallLauncherStartPosition();
        flight = new ShotFlight(start, launcher.ShootMouseWorldPos, flyingTargetSquare.Position,
            GameCabinet.Instance.leftBorder.WorldPosition.X);
        view.Colider.Enabled = false;
        launcher.TakeOut(flyingBall);
        view.Node.WorldPosition = start;
        view.OnShoot();
        view.SetLayer(BallBase.Airborne);

        if (flyingBall.Type != BallType.Skill)
            Level.CurrentStepLimit--;
        launcher.HideHighlightTargetSquare();
        launcher.ClearSkillProp(isUsed: true);
        Hud.TurnbackButton?.OnPause();
        launcher.stepLimitManager.OnRefresh();
        if (Level.TargetType == LevelTargetType.Bonus)
            BonusBall.bonusSkillPower = 0;
    }

    void BallFlyingProcess(float elapseSeconds)
    {
        if (flyingBall.ball is not { } view)
        {
            isBallFlyingEnd = true;
            return;
        }

        flight.Step(elapseSeconds);
        view.Node.WorldPosition = flight.Position;
        if (flight.HasArrived)
            ShowHitAnim(flyingTargetSquare);
        if (Level.BallsDic.ContainsKey(BallIndexes.Bubble))
            PopBubblesAlong(flight.Velocity * elapseSeconds);
    }

    /// <summary>Probes the stretch just flown at least once a square, all but its start, which the last step probed.</summary>
    void PopBubblesAlong(Vector2 stretch)
    {
        var squares = Vector2.Abs(stretch) / Constant.GameConfig.squareSize;
        var probes = Math.Max(1, (int)MathF.Ceiling(MathF.Max(squares.X, squares.Y)));
        for (var i = 0; i < probes; i++)
        {
            foreach (var square in Level.WorldPositionToSquare(flight.Position - stretch * i / probes, BubbleReach, probed))
            {
                if (square.Busy is { Power: BallPower.Bubble, isSilenced: false } bubble)
                {
                    isTriggerCombo = true;
                    Field.DestroyBall(bubble);
                }
            }
        }
    }

    void ShowHitAnim(Square hitSquare)
    {
        flyingBall.ball?.ShowHitAnim(flight.Velocity.Unit(), hitSquare.Position, 2, WobbleSpeed);
        foreach (var ball in Level.GetConnectedRadiusBallsList(hitSquare, WobbleRings))
            if (ball != flyingBall
                && ball is { IsAvailable: true, isChanging: false, curMoveType: BallMoveType.None, FilledSquare: { } square })
                ball.ball?.ShowHitAnim(hitSquare, Level.GetSquareDistance(hitSquare, square), WobbleSpeed);
    }

    void StopBall()
    {
        isBallFlyingEnd = true;
        Hud.Launcher?.ClearFinalReachableSquare();
        if (flyingBall.ball is not { } view)
            return;

        var square = flyingTargetSquare;
        flyingBall.Occupy(square);
        view.Node.SetParent(GameCabinet.Instance.ballsRoot);
        (view.Node.WorldPosition, view.Node.Scale) = (square.Position, Vector2.One);
        view.SetNormalLayer();
        view.EnableCollider();
        if (Level.TargetType == LevelTargetType.AllEliminate && flyingBall.Type is BallType.NORMAL or BallType.SPECIAL)
            Level.CurrentTargetCount++;

        CheckNeedDestroyBalls();
        Hud.TurnbackButton?.OnResume();
        Log.Info("{0} reach final square Row:{1} Col:{2}", view.AssetName, square.Row, square.Col);
        if (square.Row >= Level.MaxRows - 1)
            Level.ExpandSquares(Level.MaxRows + GrowthRows);
    }
}
