/*
 * Keeps the waiting balls in three slots and feeds them towards the first, which holds the next
 * shot. A new ball is created in the second slot and moves on when the first is empty.
 * OnNewTurnStart only marks a refill as wanted; RefillIfDue carries it out once the balls there
 * have settled, and AttemptFillShootBall then repeats itself until no ball is due and fires the
 * ready event. The squares record at once which ball holds a slot, while the views follow by
 * tween.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Level;

partial class BallLauncherManager
{
    const int First = 0, Second = 1, Third = 2;
    const float SlotMoveSeconds = 0.2f, FirstGrowthSeconds = 0.4f;
    const float FirstGlowDelay = 0.155f, GlowDelay = 0.17f;
    static readonly Vector2[] SlotScales = [firstShootBallSize, secondShootBallSize, thirdShootBallSize];

    readonly ColorDealer dealer = new();
    BallColor lastShootBallColor;
    int shootBallsGeneratedNum;
    bool isWaitingFill;

    /// <summary>The launcher holds no more balls than there are moves left.</summary>
    bool IsSecondBallDue =>
        BallIn(Second) is null && BallIn(Third) is null && Level.CurrentStepLimit >= (BallIn(First) is null ? 1 : 2);

    public void OnFirstTurnStart() => CreateNextBall(ball =>
    {
        ball.ball!.Node.Scale = Vector2.Zero;
        // The next ball is born where this one starts, so it is made only after this one has
        // arrived.
        MoveToSlot(ball, First, Way.SecondToFirst, then: () => CreateNextBall(second =>
        {
            second.ball!.Node.Scaled(0).ScaleTo(secondShootBallSize, FirstGrowthSeconds);
            ReportReady();
        }));
        OnShootBallChange(ball);
        GameManager.Task.AddDelayTriggerTask(FirstGlowDelay, SetBallCircleGlowActive);
    });

    public void OnNewTurnStart()
    {
        CorrectShootBallColor();
        ballAimer.OnNewTurnStart();
        isWaitingFill = true;
    }

    /// <summary>Replaces the waiting balls whose colours are no longer in view.</summary>
    public void CorrectShootBallColor()
    {
        foreach (var slot in (ReadOnlySpan<int>)[First, Second])
        {
            if (BallIn(slot) is not { ball.Node: var view } ball || Level.BallColorsInScreenDic.ContainsKey((int)ball.Color))
                continue;
            // A first ball away from its place is taken to be moving, and that ends the whole
            // pass, so the second slot is left alone too.
            if (slot == First && view.Position != catapultPos[First].Position)
                return;

            Field.ReplaceBall(GetNextShootingBallIndex(), 0, ball, view.WorldPosition, shootBallsRoot, fresh =>
            {
                Seat(fresh, slot);
                if (slot == First)
                    OnShootBallChange(fresh);
            });
        }
    }

    /// <summary>Adds the second ball that moves gained in mid-turn have made due.</summary>
    public void AttemptSecondBallSquareFill()
    {
        if (IsSecondBallDue)
            CreateNextBall(null);
    }

    /// <summary>Takes the waiting balls away, since there is no move left to shoot them with.</summary>
    public void DiscardShootBalls()
    {
        Discard(BallIn(First));
        Discard(BallIn(Second));
        ballCircleGlow.Active = false;
    }

    public void ShowLauncherBalls() => shootBallsRoot.Active = shootRing.Active = true;

    public void HideLauncherBalls() => shootBallsRoot.Active = false;

    /// <summary>Tells the ring balls, which take the colour of the shot.</summary>
    static void OnShootBallChange(BallInfo shootBall)
    {
        if (!Level.BallsDic.ContainsKey(BallIndexes.Ring))
            return;

        foreach (var ball in Level.AllBalls)
            if (ball.IsAvailable)
                ball.ball?.OnShootBallChange(shootBall);
    }

    static void Discard(BallInfo? ball)
    {
        ball?.LeaveSquare();
        ball?.Destroy(showEffect: false, forceDestroy: true);
    }

    static bool IsUnsettled(BallInfo? ball) => ball is { CheckInitComplete: false } or { isChanging: true };

    static void BounceToAnim(Node ball, Vector2 middle, Vector2 end, Vector2 scale, Action? then)
    {
        ball.KillTweens();
        ball.ScaleTo(scale, SlotMoveSeconds);
        ball.MoveThrough([middle, end], SlotMoveSeconds).Then(() =>
        {
            // Lands on the exact point, which CorrectShootBallColor compares with to see that the
            // ball is at rest.
            ball.Position = end;
            then?.Invoke();
        });
    }

    Square? SquareOf(int slot) => slot switch { First => firstBallSquare, Second => secondBallSquare, _ => thirdBallSquare };

    BallInfo? BallIn(int slot) => SquareOf(slot)?.Busy;

    /// <summary>False while a refill has to wait for the balls that are there.</summary>
    bool RefillIfDue()
    {
        if (!isWaitingFill)
            return true;
        if (IsUnsettled(BallIn(First)) || IsUnsettled(BallIn(Second)))
            return false;

        isWaitingFill = false;
        AttemptFillShootBall();
        if (skillUse && BallIn(First) is { } first)
            OnShootBallChange(first);
        skillUse = false;
        return true;
    }

    /// <summary>
    /// Each ball created here calls the method again. With all slots empty and five moves left,
    /// ball A is made in the second slot, the next pass moves it to the first and makes B, and the
    /// third pass finds nothing due and reports ready. With one move left, the second pass already
    /// stops, since a second ball needs two.
    /// </summary>
    void AttemptFillShootBall()
    {
        if (BallIn(First) is null && BallIn(Second) is { } second)
        {
            MoveToSlot(second, First, Way.SecondToFirst);
            OnShootBallChange(second);
            GameManager.Task.AddDelayTriggerTask(GlowDelay, SetBallCircleGlowActive);
        }

        if (BallIn(Second) is null && BallIn(Third) is { } third)
            MoveToSlot(third, Second, Way.ThirdToSecond);

        if (!IsSecondBallDue)
        {
            ReportReady();
            return;
        }

        CreateNextBall(ball =>
        {
            ball.ball!.Node.Scaled(0).ScaleTo(secondShootBallSize, SlotMoveSeconds).Eased(Ease.OutBack);
            AttemptFillShootBall();
        });
    }

    void OnSwitchBallAreaClick()
    {
        if (usingSkillPropType != SkillPropType.None || BallIn(First) is not { IsValid: true } first
            || BallIn(Second) is not { IsValid: true } second)
            return;

        // All three balls are read before the first move, because each move changes what BallIn
        // returns.
        var third = BallIn(Third);
        // With two balls these trade places; with three, the first goes to the third slot and the
        // others move up by one.
        MoveToSlot(first, third is null ? Second : Third, third is null ? Way.FirstToSecond : Way.FirstToThird);
        MoveToSlot(second, First, Way.SecondToFirst);
        if (third is not null)
            MoveToSlot(third, Second, Way.ThirdToSecond);
        else
            GameManager.Task.AddDelayTriggerTask(GlowDelay, SetBallCircleGlowActive);

        ballCircleGlow.Active = false;
        OnShootBallChange(second);
        GameManager.Sound.PlayAudio("SFX_switchball");
    }

    int GetNextShootingBallIndex()
    {
        // Ordered balls come before dealt ones, and zeros are dropped: from 0, 0, 12 the result is
        // 12, and all three entries are gone.
        while (Level.OrderedBallIndexList.First is { Value: var ordered })
        {
            Level.OrderedBallIndexList.RemoveFirst();
            if (ordered != 0)
                return ordered;
        }

        return GameUtility.ConvertToBallIndex(dealer.Deal(
            Level.BallColorsInScreenDic.Values,
            avoided: [BallIn(First)?.Color ?? BallColor.NONE, BallIn(Second)?.Color ?? BallColor.NONE, lastShootBallColor],
            preferred: shootBallsGeneratedNum == 1 ? Level.DesignedRatioColor : BallColor.NONE));
    }

    /// <summary>Every ball of the queue is born in the second slot.</summary>
    void CreateNextBall(Action<BallInfo>? created)
    {
        // Raised before the index is chosen, so the count is 1 while the first ball is dealt,
        // which is when DesignedRatioColor is preferred.
        shootBallsGeneratedNum++;
        CreateBallIn(Second, GetNextShootingBallIndex(), created);
    }

    void CreateBallIn(int slot, int ballIndex, Action<BallInfo>? created) =>
        Field.CreateBall(ballIndex, 0, 0, 0, SquareOf(slot)!, catapultPos[slot].WorldPosition, shootBallsRoot, ball =>
        {
            // Seating comes first, so that a caller's callback can still change the scale, for
            // instance to let the ball grow from zero.
            Seat(ball, slot);
            created?.Invoke(ball);
        });

    void Seat(BallInfo ball, int slot)
    {
        var view = ball.ball!;
        view.SetShootLayer();
        view.Node.KillTweens();
        (view.Node.Position, view.Node.Scale) = (catapultPos[slot].Position, SlotScales[slot]);
    }

    void MoveToSlot(BallInfo ball, int slot, Way way, Action? then = null)
    {
        // The squares change hands before the animation, so BallIn gives the new state at once.
        // The follow-up action runs only if the ball has a view.
        ball.LeaveSquare();
        ball.Occupy(SquareOf(slot)!);
        if (ball.ball is { } view)
            BounceToAnim(view.Node, MiddlePos[(int)way], catapultPos[slot].Position, SlotScales[slot], then);
    }

    void ReportReady() => GameManager.Event.Fire(this, ShootBallReadyEventArgs.Create());

    void SetBallCircleGlowActive()
    {
        // Runs from a delayed task, so the ball may be gone or the level won by now.
        if (isInit && BallIn(First) is not null && !ballAimer.isWining)
            ballCircleGlow.Active = true;
    }

    /// <summary>
    /// The values index MiddlePos, so both must keep the same order. FirstToSecond bends inwards at
    /// 0.45 of the radius, away from the ball that comes the other way along the ring.
    /// </summary>
    enum Way { SecondToFirst, FirstToSecond, ThirdToSecond, FirstToThird }
}
