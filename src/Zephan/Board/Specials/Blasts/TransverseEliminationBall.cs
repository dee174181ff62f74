/*
 * Clears the row through a timed routine. OnBallDestroy starts DestroyHorizontalBalls if the
 * effect is wanted and the node is live, and otherwise releases the ball at once. The routine
 * registers a wait with the field, bursts the row from the rocket outwards, then hides the
 * rockets, ends the wait and releases the ball. OnReset undoes what the routine has changed.
 */
namespace Zephan.Board;

/// <summary>Two rockets tail to tail, which part and clear the row to both sides.</summary>
public sealed class TransverseEliminationBall : BallBase
{
    const float FirstPop = 0.3f, SecondsPerSquare = 0.042f;
    const float IgnitionSeconds = 0.233f, FlightSeconds = 0.62f, LingerSeconds = 0.8f;

    readonly List<BallInfo> affected = [];
    Rig anim = null!;
    Node glowEffect = null!;
    Node[] trailEffects = null!;

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex) => anim.Idle();

    public override void OnReset()
    {
        // Ends the wait if a reset comes before the routine has done so. The hash code is the key
        // that ties the calls together.
        Field.RemovedNeedWaitBall(GetHashCode());
        ShowTrails(false);
        anim.Node.Active = glowEffect.Active = true;
        base.OnReset();
    }

    public override void OnDestroyBy(BallInfo shot) => this.TakeAlong(shot);

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect && Node.IsLive)
            StartRoutine(DestroyHorizontalBalls());
        else
            Field.ReleaseBall(ballInfo);
    }

    public override List<BallInfo>? GetAffectedBallsOnActivated() => ballInfo.isSilenced ? null : Level.GetRowBallsList(Row, affected);

    protected override Node BuildBody()
    {
        Ui.Rig("row_rocket", out anim);
        trailEffects = [anim.Part("left_nozzle").Add(Fx.Exhaust().Hidden()), anim.Part("right_nozzle").Add(Fx.Exhaust().Hidden())];
        return Ui.Group(Ui.Icon("pop_glow", 150).Tinted(Fx.Gold).As(out glowEffect), anim);
    }

    IEnumerator<Wait> DestroyHorizontalBalls()
    {
        Field.AddNeedWaitBall(GetHashCode());
        Field.PlayDestroySound(ballData.DestroySoundKey);
        SetLayer(Airborne);
        anim.Play("active");
        glowEffect.Active = false;

        var balls = Level.GetRowBallsList(Row);
        // Nearer balls burst sooner: in the rocket's own or the next column after 0.3 seconds, 4
        // columns away after 0.3 + 0.042 * 3 = 0.426.
        foreach (var ball in balls)
            ball.delayDestroyTime = FirstPop + SecondsPerSquare * Math.Max(Math.Abs(ball.col - Col) - 1, 0);
        Field.DestroyBall(balls);
        yield return Wait.Seconds(IgnitionSeconds);

        ShowTrails(true);
        yield return Wait.Seconds(FlightSeconds);

        anim.Node.Active = false;
        // The wait ends 0.233 + 0.62 = 0.853 seconds in, but the ball is kept 0.8 seconds longer.
        Field.RemovedNeedWaitBall(GetHashCode());
        yield return Wait.Seconds(LingerSeconds);

        Field.ReleaseBall(ballInfo);
    }

    void ShowTrails(bool shown)
    {
        foreach (var trail in trailEffects)
            trail.Active = shown;
    }
}
