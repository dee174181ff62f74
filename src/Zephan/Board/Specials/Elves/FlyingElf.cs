namespace Zephan.Board;

/// <summary>A firework in flight. It picks a ball, loops round toward it and bursts that ball's whole group.</summary>
public sealed class FlyingElf : HomingFlyer
{
    public const string HitEffect = "Effect_Firework_Blow";

    const float UsualSpeed = 1.5f, BriskSpeed = 3.5f;
    const float DegreesPerStep = 12, LeastSwing = 90, PivotDistance = 0.02f;

    /// <summary>Its sideways step in a swing. Toward a ball almost straight above it, the step shrinks with the way across.</summary>
    const float WidestStep = 0.006f, NarrowestStep = 0.003f, StepPerDistance = 0.0625f;

    /// <summary>A clever elf looks no further once it has found a group of more than this.</summary>
    const int LargeGroup = 5;

    static readonly Vector2 LiftOff = new(0.01f, 0.045f);

    /// <summary>Kinds that change with every turn, which must not do so under an elf that is on its way.</summary>
    static readonly int[] FickleBalls =
    [
        BallIndexes.PlusOne, BallIndexes.PlusFive, BallIndexes.SubtractOne,
        BallIndexes.ArrowTopLeft, BallIndexes.ArrowTopRight, BallIndexes.ArrowLeft, BallIndexes.ArrowRight,
    ];

    BallRef targetBall;
    Vector2 targetPosition;
    float flySpeed = UsualSpeed, rotateRadius, swingStep;
    bool startFly;

    static LevelComponent Level => GameManager.Level;

    public void Init()
    {
        if (GameManager.DataNode.GetData(Constant.RemoteConfig.gameplay_speedup, false))
            flySpeed = BriskSpeed;
        if (CheckIfElfNeedWait())
            Field.AddNeedWaitBall(GetHashCode());
    }

    /// <param name="delayTime">How long it hovers, and swells, before it goes.</param>
    public void SetElfObject(Node elf, float delayTime)
    {
        StayTime = delayTime;
        if (delayTime > 0)
            new Sequence().Append(elf.ScaleTo(2, 0.15f)).Append(elf.ScaleTo(1.6f, 0.15f)).For(elf);
        Field.Later(delayTime, static () => Chorus.Play("SFX_Firework_shoot"));
        SetElfObject(elf);
    }

    public override void Release()
    {
        Field.RemovedNeedWaitBall(GetHashCode());
        DropTarget();
        base.Release();
    }

    protected override bool Fly()
    {
        var cameraMoves = GameManager.Scene.IsMainCameraMove;
        if (cameraMoves && RotateOver)
            Face(targetPosition);
        if (targetBall.Ball is not { IsAvailable: true } && !Retarget())
            return cameraMoves;

        if (!RotateOver)
            Circle();
        if (!RotateOver)
            return true;

        var target = targetBall.Ball!;
        var isInScreen = Camera.WorldToViewport(Figure.WorldPosition).Y is > 0 and < 1;
        if ((isInScreen || target.IsVisible) && !Reaches(targetPosition, isInScreen ? flySpeed : 2 * flySpeed))
            return true;

        Hit(target);
        return false;
    }

    static bool CheckIfElfNeedWait() =>
        FickleBalls.Any(Level.BallsDic.ContainsKey) || Level.Has(AttachmentType.BearMouseClose) || Level.Has(AttachmentType.BearMouseOpen);

    static BallInfo? GetTargetBall()
    {
        var isSmart = Dice.Rules.Chance(Level.GetElfSmartProbability());
        var candidates = Level.GetTargetBallsList(ball => ball is
        {
            IsVisible: true, isReserved: false, isCanFloat: false, FilledSquare: not null, ball.Power: not BallPower.SubtractOneStep,
        });
        return candidates.Count == 0 ? null : (isSmart ? BestOf(candidates.Shuffle()) : null) ?? Dice.Rules.Pick(candidates);
    }

    /// <summary>A helpful ball, or else one of a large group.</summary>
    static BallInfo? BestOf(List<BallInfo> candidates)
    {
        if (candidates.Find(ball => GameUtility.CheckIsBeneficialElement(ball.ball!.Power, ball.AttachmentType)) is { } helpful)
            return helpful;

        (BallInfo? Ball, int Size) best = default;
        List<BallInfo> group = [];
        foreach (var ball in candidates.Where(ball => ball.Type == BallType.NORMAL))
        {
            if (Level.GetConnectedSameColorBallsList(ball.FilledSquare!, ball.Color, group).Count > best.Size)
                best = (ball, group.Count);
            if (best.Size > LargeGroup)
                break;
        }
        return best.Ball;
    }

    bool Retarget()
    {
        DropTarget();
        if (GetTargetBall() is not { } ball)
            return false;

        (targetBall, targetPosition, ball.isReserved) = (ball, ball.ball!.Node.WorldPosition, true);
        var side = targetPosition.X < Figure.WorldPosition.X ? -1 : 1;
        (RotateAroundPos, swingStep) = (Figure.WorldPosition - new Vector2(side * PivotDistance, 0), side * DegreesPerStep);
        if (RotateOver)
            (RotateDegree, RotateOver) = (0, false);
        return true;
    }

    /// <summary>A ball that outlives the elf, in chains or under a dove, is free to be picked again.</summary>
    void DropTarget()
    {
        targetBall.Ball?.isReserved = false;
        targetBall = default;
    }

    void Circle()
    {
        if (startFly)
        {
            Drift(targetPosition.X > RotateAroundPos.X ? rotateRadius : -rotateRadius);
        }
        else
        {
            startFly = true;
            Figure.KillTweens();
            Figure.ScaleTo(1, 0.5f);
            Drift(LiftOff.X, LiftOff.Y);
            var across = MathF.Abs(targetPosition.X - Figure.WorldPosition.X) - PivotDistance;
            rotateRadius = Math.Clamp(across * StepPerDistance, NarrowestStep, WidestStep);
        }
        SwingToward(targetPosition, swingStep, LeastSwing);
    }

    void Hit(BallInfo target)
    {
        BoardPools.Effects.Show(HitEffect, targetPosition, seconds: 1);
        Field.CheckMatchBalls(target.FilledSquare, target.Color, 1);
        if (!target.isDestroyed)
            Field.DestroyBall(target);
        Chorus.Play("SFX_Firework_Hit");
    }
}
