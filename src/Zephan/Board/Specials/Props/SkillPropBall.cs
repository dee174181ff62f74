using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>
/// The ball of an armed skill prop. Once shot it plays a routine of its own, and holds the turn open until it is reset.
/// </summary>
public abstract class SkillPropBall : BallBase
{
    protected const int SoundPriority = 10;

    /// <summary>World units a second, for the props that fly.</summary>
    protected const float FlightSpeed = 5;

    protected const float KnockSpeed = 10;

    const float BubbleReach = 0.07f;

    readonly List<Square> touched = [];
    Node skillGlow = null!;

    public override void OnReset()
    {
        Field.RemovedNeedWaitBall(GetHashCode());
        base.OnReset();
    }

    public override void SetShootLayer()
    {
        base.SetShootLayer();
        skillGlow.Active = true;
    }

    /// <summary>A prop stays in front of the launcher that it leaves.</summary>
    public override void SetLayer(SortLayer layer, int sortOrder) { }

    public sealed override void OnShoot()
    {
        skillGlow.Active = false;
        Field.AddNeedWaitBall(GetHashCode());
        if (Hud.Launcher is { } launcher && Begin(launcher) is { } routine)
        {
            StartRoutine(routine);
            return;
        }

        Log.Error(Power == BallPower.WILD_CARD ? "launcher or finalSquare is null" : "finalSquare is null");
        Field.DestroyBall(ballInfo);
    }

    public virtual void OnSkillPropHitted(Square? startSquare) { }

    protected static void ShakeScreen(float shakeTime) => ShakeController.Instance.StartShake(speed: 30, strength: 1, shakeTime);

    /// <summary>The prop's routine; null if the aim gave it no square to go for.</summary>
    protected abstract IEnumerator<Wait>? Begin(BallLauncherManager launcher);

    protected abstract Node BuildProp();

    protected sealed override Node BuildBody() => Ui.Group(
        Ui.Group(Ui.Icon("fx_rays", 330).Having(new Spin(40)), Ui.Icon("pop_glow", 220).Tinted(Fx.Gold), Ui.Particles(Fx.Twinkle))
            .As(out skillGlow),
        BuildProp());

    /// <summary>The launcher follows the camera, and a prop on its way must not.</summary>
    protected void LeaveLauncher() => Node.SetParent(GameCabinet.Instance.moveByEffects, keepWorldPlace: true);

    protected bool IsPastWall(Vector2 velocity) =>
        Node.WorldPosition.X * MathF.Sign(velocity.X) > -GameCabinet.Instance.leftBorder.WorldPosition.X;

    /// <summary>Marks a ball as this prop's, to pop after so long.</summary>
    protected void Strike(BallInfo ball, float delay) => (ball.delayDestroyTime, ball.destroyByBall) = (delay, ballData);

    /// <summary>Pops the bubbles that the step just flown has touched.</summary>
    protected void CheckBubbleBallDestroy(Vector2 moveDelta)
    {
        if (!Level.BallsDic.ContainsKey(BallIndexes.Bubble))
            return;

        PopBubblesAt(Node.WorldPosition);
        if (moveDelta.X > squareSize.X || moveDelta.Y > squareSize.Y)
            PopBubblesAt(Node.WorldPosition - moveDelta / 2);
    }

    /// <summary>The end of every routine.</summary>
    protected void Finish()
    {
        Field.DestroyBall(ballInfo);
        AddSkillPropCombo();
    }

    void AddSkillPropCombo() => BallFlyingState.ExtendCombo(this);

    void PopBubblesAt(Vector2 position)
    {
        foreach (var square in Level.WorldPositionToSquare(position, BubbleReach, touched))
        {
            if (square.Busy is { Power: BallPower.Bubble, isSilenced: false, isDestroyed: false } bubble)
                Field.DestroyBall(bubble);
        }
    }
}
