/*
 * Keeps four squares outside the grid, three for waiting balls and one for a skill prop, and takes
 * the player's shot from them. OnInit creates the squares and sets isInit; only then does OnUpdate
 * refill them and, when RefillIfDue allows it, pass the frame on to the BallAimer.
 * AttemptShootingBall copies the aimer's choice into this form's properties and fires the launch
 * event, and TakeOut later frees the ball from its square. OnReset empties the squares, gives them
 * back to the pool and clears isInit, so OnInit must run again before the next level.
 */
namespace Zephan.Level;

/// <summary>The launcher: it holds the next balls, lets the player swap them, owns the aimer and starts the shot.</summary>
public sealed partial class BallLauncherManager : UIForm
{
    public const string FormName = "BallLauncher";

    const int PreloadedTips = 6;
    const float NormalStartRise = 0.02f;

    /// <summary>A pointer this near to the start rests on the launcher.</summary>
    const float DeadZoneHalfWidth = 0.05f, DeadZoneHeight = 0.1f;

    /// <summary>
    /// A slope of 1 is 45 degrees: the cannon has to point more upwards than sideways.
    /// </summary>
    const float CannonLowestSlope = 1;

    /// <summary>The balls that the armed cannon would destroy.</summary>
    public readonly List<BallInfo> flashBalls = [];

    public readonly BallAimer ballAimer;

    /// <summary>The slots, which are squares outside the grid. There are none between a reset and the next start.</summary>
    public Square? firstBallSquare, secondBallSquare, thirdBallSquare, skillPropSquare;

    bool isInit, isActive;

    public BallLauncherManager() => ballAimer = new BallAimer(this);

    public override string Name => FormName;

    /// <summary>
    /// Null both when the slot does not exist and when it is empty, so callers need only one test.
    /// </summary>
    public BallInfo? ShootBall => GetShootingSquare()?.Busy;

    public Vector2 ShootMouseWorldPos => ballAimer.ShootMouseWorldPos;

    public bool IsAiming => isInit && ballAimer.isAiming;

    public bool IsAimed => isInit && ballAimer.IsAimed;

    /// <summary>A shot has been launched in this turn.</summary>
    public bool IsShooted { get; set; }

    public bool ForbidAim { get; set; }

    /// <summary>
    /// Read afresh from the field each time, so it lifts by itself once no more balls are awaited.
    /// </summary>
    public bool ForbidShoot => Field.NeedWaitBallsCount > 0;

    /// <summary>The aimer's choice at the launch, kept for the flight.</summary>
    public Square? FinalReachableSquare { get; set; }

    /// <inheritdoc cref="FinalReachableSquare"/>
    public Square? FirstBallOnLineSquare { get; set; }

    /// <inheritdoc cref="FinalReachableSquare"/>
    public int BounceTime { get; set; }

    /// <summary>The height at which falling balls burst.</summary>
    public float FillEnergyHeightPositionY => GetLaunchStartPosition().Y;

    static LevelComponent Level => GameManager.Level;

    static BallComponent Field => BallComponent.Instance;

    /// <summary>
    /// While a skill prop is in use the shot comes from the prop's slot, and the first ball's slot
    /// is passed over. Null before OnInit and after OnReset.
    /// </summary>
    public Square? GetShootingSquare() => usingSkillPropType == SkillPropType.None ? firstBallSquare : skillPropSquare;

    public Vector2 GetLaunchStartPosition() => catapultPos[0].WorldPosition;

    public Vector2 GetNormalBallLauncherStartPosition() => GetLaunchStartPosition() + new Vector2(0, NormalStartRise);

    public override void OnInit(object? userData = null)
    {
        // A second start without a reset would replace the squares and lose the balls in them.
        if (isInit)
            return;

        (firstBallSquare, secondBallSquare) = (Slot(-1, 0, catapultPos[0]), Slot(-2, 1, catapultPos[1]));
        (thirdBallSquare, skillPropSquare) = (Slot(-3, -1, catapultPos[2]), Slot(-2, 0, ballSwitchArea.Node));
        ballSwitchArea.SetListener(OnSwitchBallAreaClick);
        stepLimitManager.OnInit();
        ballAimer.PreloadBallMatchTipEffect(PreloadedTips);
        StartRingArrow();
        OnResume();
        dealer.CloseBetterColor = GameManager.Firebase.GetBool(Constant.RemoteConfig.Close_bettercolor, false);
        // Set only once the slots and the aimer are ready, because IsAiming, IsAimed and OnUpdate
        // take it as leave to use them.
        isInit = true;
        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The order matters: the flags keep the refill away from missing slots, and a refill that
        // returns false holds the aimer back for this frame.
        if (isInit && isActive && RefillIfDue())
            ballAimer.Update(elapseSeconds);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        isActive = Node.Active = true;
        Node.PunchScale(new Vector2(0.06f), 0.3f, vibrato: 4);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnPause()
    {
        (ballSwitchArea.Interactable, ForbidAim) = (false, true);
        // ForbidAim is only a flag and takes nothing off the screen, so an aim already drawn is
        // hidden here.
        ballAimer.HideAllAimEffect();
    }

    /// <summary>
    /// Pauses are not counted: one resume or reveal lifts them all. OnInit calls this too, so a
    /// pause still on at a reset does not carry over.
    /// </summary>
    public override void OnResume() => (ballSwitchArea.Interactable, ForbidAim) = (true, false);

    public override void OnCover() => OnPause();

    public override void OnReveal() => OnResume();

    public override void OnReset()
    {
        ballAimer.OnReset();
        ShowLauncherBalls();
        foreach (var slot in (ReadOnlySpan<Square?>)[firstBallSquare, secondBallSquare, thirdBallSquare, skillPropSquare])
        {
            // The ball leaves first, so that the pool does not get a square that still holds one.
            // A slot is null if no start came before this reset.
            slot?.Busy?.LeaveSquare();
            if (slot is not null)
                ReferencePool.Release(slot);
        }

        // The squares belong to the pool now and may be handed out again, so no reference to them
        // may stay here.
        firstBallSquare = secondBallSquare = thirdBallSquare = skillPropSquare = null;
        ballSwitchArea.SetListener(null);
        dealer.Reset();
        flashBalls.Clear();
        ClearFinalReachableSquare();
        StopFuse();
        (usingSkillPropType, lastShootBallColor) = (SkillPropType.None, BallColor.NONE);
        isInit = isWaitingFill = isLoadingSkillProp = IsShooted = skipSettlementBall = ballCircleGlow.Active = false;
        shootRingSequence?.Kill();
        stepLimitManager.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        ballAimer.OnRelease();
        // A form that was already reset has isInit false and is not reset twice.
        if (isInit)
            OnReset();
        base.OnRelease();
    }

    /// <summary>Whether an aim is steep enough, and clear of the launcher itself.</summary>
    public bool IfCanShoot(Vector2 aimPoint, Vector2 start)
    {
        var (across, up) = (MathF.Abs(aimPoint.X - start.X), aimPoint.Y - start.Y);
        var isCannon = usingSkillPropType == SkillPropType.Straight_Punch;
        var lowestSlope = isCannon ? CannonLowestSlope : Constant.GameConfig.lowerLineTanAngle;
        // Less than 0.05 across and less than 0.1 up is the dead zone. Testing up > 0 first rules
        // out downward aims; straight up divides by zero, which gives infinity and passes. For the
        // cannon, 0.2 across and 0.3 up is 1.5 and passes, while 0.3 across and 0.2 up is 0.67 and
        // fails.
        return (across >= DeadZoneHalfWidth || up >= DeadZoneHeight) && up > 0 && up / across > lowestSlope;
    }

    /// <summary>
    /// Returns false and changes nothing if the shot may not start.
    /// </summary>
    public bool AttemptShootingBall()
    {
        if (!CheckStartShootingBallExecutable())
            return false;

        // The aimer's last square wins over its current one. The choice is copied before the
        // event, so that handlers find it set.
        FinalReachableSquare = ballAimer.LastFinalReachableSquare ?? ballAimer.FinalReachableSquare;
        (FirstBallOnLineSquare, BounceTime) = (ballAimer.FirstBallOnLineSquare, ballAimer.BounceTime);
        GameManager.Event.FireNow(this, BallLaunchEventArgs.Create());
        // Read after the event: if the slot is empty by then, or its ball has no colour, the last
        // colour and the glow stay as they are.
        if (ShootBall is { Color: not BallColor.NONE and var color })
            (lastShootBallColor, ballCircleGlow.Active) = (color, false);
        return true;
    }

    /// <summary>Hands a ball over to its flight.</summary>
    public void TakeOut(BallInfo shot)
    {
        shot.LeaveSquare();
        // Running tweens jump to their end, so that none of them goes on moving the ball against
        // its flight.
        shot.ball?.Node.KillTweens(complete: true);
        fox.Throw();
    }

    public void ClearFinalReachableSquare() => (FinalReachableSquare, FirstBallOnLineSquare, BounceTime) = (null, null, 0);

    public void HideHighlightTargetSquare() => ballAimer.HideHighlightTargetSquareEffect();

    /// <summary>Lets the glow round the first ball tell whether the aim makes a match.</summary>
    public void SetBallCircleFlow(bool isMatch) =>
        (ballCircleGlowMatch.Active, ballCircleGlowNormal.Active) = (isMatch, !isMatch);

    /// <summary>Takes no more shots: the level is won.</summary>
    public void OnWin()
    {
        CancelSkillProp(isShutdown: true);
        ballAimer.OnReset();
        (ballAimer.isWining, ballCircleGlow.Active) = (true, false);
        // The warning depends on the win as well as on the moves, so it has to be worked out again
        // here.
        stepLimitManager.RefreshWarning();
    }

    /// <summary>
    /// Takes the node's position as it is at the call. The negative rows passed by OnInit lie
    /// outside the grid.
    /// </summary>
    static Square Slot(int row, int col, Node place) => Square.Create(row, col, place.WorldPosition.X, place.WorldPosition.Y);

    bool CheckStartShootingBallExecutable()
    {
        if (ForbidShoot)
        {
            Log.Warning("forbid shoot");
            return false;
        }

        // Needs a square to land in, a first ball on the line, and a loaded slot.
        return ballAimer is { FinalReachableSquare: not null, FirstBallOnLineSquare: not null } && ShootBall?.ball is not null;
    }
}
