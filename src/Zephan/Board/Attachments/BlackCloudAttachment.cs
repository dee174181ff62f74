/*
 * Moves the cloud in two steps: a new turn registers a task, and the task picks a random bare
 * neighbour and jumps there. The attachment changes balls at once, while its picture catches up
 * through a tween. The target stays reserved until that tween ends, so a jump must be finished
 * before another starts or the cloud is released.
 */
namespace Zephan.Board;

/// <summary>A storm cloud that hops to a bare neighbour every turn and leaves a plain cloud behind. Cornered, it becomes one.</summary>
public sealed class BlackCloudAttachment : AttachmentBase
{
    const int TurnPriority = 20;
    const float CrouchSeconds = 0.18f, JumpSeconds = 0.5f, JumpHeight = 0.04f, JumpLockSeconds = 0.1f;

    static Cooldown sound;

    Rig anim = null!;
    Tween? jump;
    bool isJumped;

    protected override int SortingBase => 8800;

    /// <summary>
    /// The cloud stays put on a ball that is not visible or not available, and for JumpLockSeconds
    /// after a jump.
    /// </summary>
    bool CanJump => !isJumped && IsRunning && AttributionBall.IsAvailable && AttributionBall.CheckIsVisible(coverInclude: false);

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        anim.Play("stay", loop: true);
        anim.Node.Scale = new(Dice.Ornament.Range(0, 3) == 1 ? -1 : 1, 1);
    }

    public override void OnNewTurnBegin()
    {
        if (CanJump)
            Field.RegisterNewTurnTask(TurnPriority, JumpToNextBall, static () => true);
    }

    public override void OnRelease() => FinishJump();

    protected override Node BuildBody() => Ui.Rig("black_cloud", out anim);

    static void LeaveCloudOn(BallInfo ball)
    {
        (ball.attachmentIndex, ball.isChanging) = ((int)AttachmentType.Cloud, true);
        ball.SpawnAttachment(CloudAttachment.GeneratedState, () => ball.isChanging = false);
    }

    void JumpToNextBall()
    {
        // Checked again, since the board may have changed between the registering and the running
        // of the task.
        if (!CanJump)
            return;
        FinishJump();
        // Kept before the exchange, so that the plain cloud goes to the ball being left and not to
        // the target.
        var left = AttributionBall;
        // Bare means both no index and no attachment: a dispersing cloud sets its index to 0 at
        // once but stays on until its clip ends.
        var target = Level.GetRadiusBallsList(left.FilledSquare, 1).Shuffle()
            .Find(static ball => ball is { attachmentIndex: 0, isReserved: false, IsValid: true, attachment: null });
        if (target is null)
            left.UnspawnAttachment();
        else
            JumpTo(target);
        LeaveCloudOn(left);
        PlayInChorus("SFX_blackCloud", ref sound);
    }

    void JumpTo(BallInfo target)
    {
        isJumped = target.isReserved = true;
        AttributionBall.ExchangeAttachment(target);
        SetNormalLayer();
        anim.Play("jump");
        // The tween runs to the parent's centre and ends 0.18 + 0.5 = 0.68 seconds after the
        // start, long after the 0.1 second lock.
        jump = Node.JumpTo(Vector2.Zero, JumpHeight, 1, JumpSeconds).Delayed(CrouchSeconds).Then(() =>
        {
            target.isReserved = false;
            anim.Play("stay", loop: true);
        });
        After(Wait.Seconds(JumpLockSeconds), () => isJumped = false);
    }

    // Cut short, a jump would leave its target reserved for good.
    void FinishJump() => jump?.Kill(complete: true);
}
