namespace Zephan.Board;

/// <summary>A chain that takes the blow in its ball's place: a match, or anything else, breaks the chain and leaves the ball.</summary>
public sealed class ChainAttachment : AttachmentBase
{
    const float KnockRadius = 0.7f, KnockSpeed = 8;

    /// <summary>The blows that it can still take.</summary>
    int protectTime;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        protectTime = Math.Max(attachmentStateIndex, 1);
    }

    public override int GetAttachmentStateData() => protectTime;

    public override void OnBallStartDestroy()
    {
        if (protectTime == 0)
            return;
        protectTime--;
        (AttributionBall.isDestroyed, AttributionBall.isProtected) = (false, true);
    }

    public override void OnBallDestroy()
    {
        if (protectTime == 0)
            BreakOff();
    }

    public override void Destroy()
    {
        BallComponent.PlayBallSound("SFX_chainBroken");
        if (AttributionBall is { IsAvailable: true, ball: { } view } && Field.hitSquare is { } blow)
        {
            var away = (view.Node.WorldPosition - blow.Position).Unit();
            view.ShowHitAnim(away.Y < 0 ? away : away with { Y = 1 }, KnockRadius, KnockSpeed);
        }
        base.Destroy();
    }

    protected override Node BuildBody() => Ui.Picture("chain");
}
