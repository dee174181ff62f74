namespace Zephan.Board;

/// <summary>A soap bubble, which shots burst as they pass through it.</summary>
public sealed class BubbleBall() : OrdinaryBall("ball_bubble")
{
    const float SoundInterval = 0.12f;

    static Cooldown soundColding;

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect && soundColding.TryStart(SoundInterval))
            GameManager.Sound.PlayAudio("SFX_bubbleHit");
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }
}
