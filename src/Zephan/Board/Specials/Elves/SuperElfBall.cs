/*
 * Turns the colour of the shot that hits the bottle into a flight of butterflies. OnDestroyBy
 * stores the colour and OnBallDestroy uses it, so the first has to run before the second for the
 * shot to count. OnReset clears it, or a reused view would keep the last shot's colour.
 */
namespace Zephan.Board;

/// <summary>The secret bottle. It lets out a butterfly for every ball on screen that has the colour of the shot that opened it.</summary>
public sealed class SuperElfBall : BallBase
{
    public const string ButterflyAsset = "SuperElf";

    Rig bottle = null!;
    Particles glow = null!;
    BallColor matchColor;

    protected override Sorting RestingLayer => new(SortLayer.Attachment, 3300);

    public override void OnInit(int ballStateIndex) => bottle.Idle();

    public override void OnReset()
    {
        matchColor = BallColor.NONE;
        base.OnReset();
    }

    public override void OnDestroyBy(BallInfo shot)
    {
        matchColor = shot.Color;
        this.TakeAlong(shot);
    }

    public override void OnStartFall(bool isFly) => glow.Stop();

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        // NONE covers both a bottle that no shot has opened and a shot without a colour; either
        // way a random colour from the screen is taken.
        if (showEffect)
            DestroySameColorBallsInScreen(matchColor == BallColor.NONE ? Level.GetRandomBallColorInScreen() : matchColor);
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    protected override Node BuildBody() => Ui.Group(Ui.Rig("secret_bottle", out bottle), Ui.Particles(Fx.Twinkle, out glow).Scaled(0.6f));

    void DestroySameColorBallsInScreen(BallColor color)
    {
        foreach (var target in Level.GetTargetBallsList(ball => ball.HasColor(color) && ball.IsVisible))
        {
            var flight = new FlyingSuperElf(target, color);
            // The field learns of the flight before Spawn passes the butterfly to it.
            Field.AddNeedFlyingObject(flight, isNeedWait: false);
            BoardPools.Elves.Spawn(ButterflyAsset, Node.WorldPosition, BoardPools.Overlay, flight.SetElfObject);
        }
    }
}
