namespace Zephan.Board;

/// <summary>A bomb that reaches as many rings as its number shows, and goes off by itself when that runs out.</summary>
public sealed class CountDownBombBall : CountingBall
{
    /// <summary>The wide blast is drawn for two rings and the half square within them.</summary>
    const float WideBlastReach = 2.5f;

    readonly Blast blast;
    Rig bombAnimation = null!;

    public CountDownBombBall() : base(freshCount: 3) => blast = new(this);

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex)
    {
        base.OnInit(ballStateIndex);
        bombAnimation.Idle($"{Count}idle");
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
        {
            blast.DestroyAroundBalls(Count);
            Fx.Jolt();
            var scale = (Count + 0.5f) / WideBlastReach;
            if (Count > 1)
                BoardPools.Effects.Show(SpecialEffectCatalogue.WideBlast, Node.WorldPosition, seconds: 1, ready: it => it.Scaled(scale));
        }
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    public override List<BallInfo>? GetAffectedBallsOnActivated() => blast.Preview(Count);

    protected override Node BuildBody() => Ui.Rig("countdown_bomb", out bombAnimation);

    protected override void OnCountedDown()
    {
        bombAnimation.Play($"{Count}");
        bombAnimation.Queue($"{Count}idle", loop: true);
        Chorus.Play("SFX_bombTick");
    }

    protected override void OnRunOut() => Field.DestroyBall(ballInfo);
}
