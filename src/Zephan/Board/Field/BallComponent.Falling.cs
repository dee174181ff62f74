namespace Zephan.Board;

// Balls that have lost their hold, and all else that moves over the board.
partial class BallComponent
{
    const float DoveHoverSeconds = 0.5f;

    readonly List<FallingBall> needFallingBalls = [];
    readonly List<FlyingObjectBase> needFlyingObjects = [];
    readonly HashSet<FlyingObjectBase> needWaitFlyingObjects = [], flyOverObjects = [];
    readonly HashSet<Square> heldSquares = [];

    public int NeedFallingBallsCount => needFallingBalls.Count;

    public int NeedFlyingBallsCount => needFlyingObjects.Count;

    public int NeedWaitFlyingBallsCount => needWaitFlyingObjects.Count;

    /// <summary>
    /// Lets go of every ball that hangs neither from the top row nor from a spider, and says whether there was one.
    /// </summary>
    public bool DetectNeedFallBalls()
    {
        Log.Info("start Detect NeedFallBalls");
        var anchors = Level.GetRowSquares(0).FindAll(square => square.Busy is not null);
        if (Level.Has(AttachmentType.Spider))
            anchors.AddRange(Level.GetTargetBallsList(IsSpider).Select(ball => ball.FilledSquare!));
        Level.Grid.FindHeldSquares(anchors, heldSquares);

        var loose = Level.GetTargetBallsList(ball =>
            ball is { isStable: false, isCanFloat: false, FilledSquare: { } square } && !heldSquares.Contains(square));
        foreach (var ball in loose)
        {
            if (ball.isCanFly)
                BallStartFly(ball);
            else
                BallStartFall(ball);
        }
        return loose.Count > 0;

        static bool IsSpider(BallInfo ball) => ball is { AttachmentType: AttachmentType.Spider, FilledSquare: not null };
    }

    /// <summary>Clears the field of a won level, and says whether any ball fell.</summary>
    public bool FallAllBalls()
    {
        var anyFell = false;
        foreach (var ball in Level.AllBalls.Where(ball => !ball.isRecycled && !ball.isDestroyed && !ball.isCanFloat).ToList())
        {
            var falls = FallsAtTheWin(ball);
            if (falls)
                BallStartFall(ball, isWinFall: true);
            else
                DestroyBall(ball);
            anyFell |= falls;
        }
        return anyFell;
    }

    /// <summary>Whether the ball falls with the board when the level is won.</summary>
    public static bool FallsAtTheWin(BallInfo ball) =>
        ball is { isRecycled: false, isDestroyed: false, isCanFloat: false, IsAvailable: true, FilledSquare: not null };

    /// <param name="isFallByFairy">The camera left it behind as it rose with the fairy, so it earns no energy.</param>
    /// <param name="isWinFall">It falls with the whole board of a won level, and bursts among the others.</param>
    public void BallStartFall(BallInfo ball, bool isFallByFairy = false, bool isWinFall = false)
    {
        if (ball.isRecycled)
        {
            Log.Warning("fall ball is already recycled");
            return;
        }
        if (ball.Type == BallType.GEM)
        {
            ball.UnspawnAttachment();
            DestroyBall(ball);
            return;
        }

        if (GameManager.PlayerData.GetBool(Constant.PlayerData.RushRankInited))
            GameManager.Task.AddTargetCollection(TaskTarget.FallBalls, 1);
        if (!LetGo(ball, isFly: false))
            return;

        ball.ActiveAttachment?.OnStartFall();
        ball.UnspawnAttachment();
        if (ball.isDestroyed)
            return;

        needFallingBalls.Add(FallingBall.Create(ball, NextFallSpeed(), isFallByFairy, isWinFall));
        ball.isRecycled = true;
        CountTarget(ball.Type, ball.Power);
    }

    /// <summary>A dove or a dragonfly carries the ball off. It is counted only if it finds nowhere to land.</summary>
    public void BallStartFly(BallInfo ball)
    {
        if (ball.isRecycled)
        {
            Log.Warning("start fly ball is already recycled");
            return;
        }

        var perch = ball.FilledSquare;
        if (!LetGo(ball, isFly: true) || ball.isDestroyed)
            return;

        ball.ball!.OnMoveStart(BallMoveType.Fly);
        if (ball.AttachmentType != AttachmentType.Dragonfly)
            AddNeedFlyingObject(new FlyingBall(ball) { StayTime = DoveHoverSeconds }, isNeedWait: false);
        else if (ball.attachment is not DragonflyAttachment dragonfly
            || !DragonFlyManager.Instance.RegisterDragonfly(dragonfly, perch!, true))
            DestroyBall(ball);
    }

    /// <summary>
    /// Steps an object once a frame until it has finished. With <paramref name="isNeedWait"/>, the turn waits for that.
    /// </summary>
    public void AddNeedFlyingObject(FlyingObjectBase flyingObject, bool isNeedWait)
    {
        if (needFlyingObjects.Contains(flyingObject))
        {
            Log.Warning("NeedFlyingObjects already have {0}", flyingObject.GetType().FullName);
            return;
        }

        needFlyingObjects.Add(flyingObject);
        if (isNeedWait)
            needWaitFlyingObjects.Add(flyingObject);
    }

    /// <summary>False for a ball whose view is still loading: that ends the ball when it arrives.</summary>
    static bool LetGo(BallInfo ball, bool isFly)
    {
        ball.LeaveSquare();
        ball.isFall = true;
        if (ball.ball is not { } view)
        {
            Log.Warning("fall ball is not valid");
            return false;
        }

        view.StopHitAnim();
        view.StopRoutines();
        view.Colider.Enabled = false;
        view.SetLayer(BallBase.Airborne);
        view.OnStartFall(isFly);
        return true;
    }

    /// <summary>Balls that fall together are thrown left and right in turn.</summary>
    Vector2 NextFallSpeed()
    {
        var goesLeft = needFallingBalls.Count == 0 ? Dice.Rules.Chance(0.5f) : int.IsOddInteger(needFallingBalls.Count);
        return new(Dice.Rules.Range(0.3f, 0.6f) * (goesLeft ? -1 : 1), Dice.Rules.Range(0.5f, 1));
    }

    void DriveFlyingObjects()
    {
        // By index, since a step may add objects.
        for (var i = 0; i < needFlyingObjects.Count; i++)
        {
            var flying = needFlyingObjects[i];
            if (!flying.IsObjectAvailable() || flying.ObjectFlyingProcess())
                flyOverObjects.Add(flying);
        }

        foreach (var finished in flyOverObjects)
        {
            needFlyingObjects.Remove(finished);
            needWaitFlyingObjects.Remove(finished);
        }
        flyOverObjects.Clear();
    }

    void DriveFallingBalls()
    {
        if (needFallingBalls.Count == 0)
            return;

        var floorY = Hud.Launcher?.FillEnergyHeightPositionY ?? Camera.View.Min.Y;
        for (var i = 0; i < needFallingBalls.Count; i++)
        {
            if (!needFallingBalls[i].BallFallingProcess(floorY))
                continue;
            ReferencePool.Release(needFallingBalls[i]);
            needFallingBalls.RemoveAt(i--);
        }
    }

    void ReleaseMovingObjects()
    {
        for (var i = 0; i < needFlyingObjects.Count; i++)
            needFlyingObjects[i].Release();
        needFallingBalls.ForEach(ReferencePool.Release);
        needFallingBalls.Clear();
        needFlyingObjects.Clear();
        needWaitFlyingObjects.Clear();
    }
}
