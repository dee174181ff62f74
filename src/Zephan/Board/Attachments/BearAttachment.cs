/*
 * Flips a bear's mouth at each new turn while its ball is visible, and ties the ball's isSilenced
 * flag to it. SetMouth alone changes the two together, so they cannot disagree while the bear is
 * on. Popping the ball breaks the bear off, and the release lifts the silence.
 */
namespace Zephan.Board;

/// <summary>A teddy bear with the ball in its mouth, which opens and shuts in turn. Shut, it keeps the ball out of matches.</summary>
public sealed class BearAttachment : AttachmentBase
{
    const int OpenState = 1, ClosedState = 2;

    static Cooldown sound;

    Rig anim = null!;
    float idleTimer;

    public bool IsOpen { get; private set; }

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        // State 0 is a fresh bear, whose type picks the mouth; 1 and 2 restore a saved one, which
        // may differ from its type.
        SetMouth(attachmentStateIndex == 0 ? Type == AttachmentType.BearMouseOpen : attachmentStateIndex == OpenState);
        anim.Play(IsOpen ? "idle02" : "idle01");
        idleTimer = Dice.Ornament.Range(4, 9);
    }

    public override int GetAttachmentStateData() => IsOpen ? OpenState : ClosedState;

    public override void OnNewTurnBegin()
    {
        if (!AttributionBall.IsVisible)
            return;
        SetMouth(!IsOpen);
        anim.Play(IsOpen ? "01" : "02");
        // The wait starts after the length of clip 02, so that the idle clip does not cut the
        // closing short.
        idleTimer = anim.LengthOf("02") + Dice.Ornament.Range(3, 8);
        PlayInChorus("SFX_bear", ref sound);
    }

    public override void OnBallDestroy() => BreakOff();

    public override void OnRelease() => AttributionBall.isSilenced = false;

    protected override Node BuildBody() => Ui.Rig("bear", out anim);

    protected override void OnFrame()
    {
        if (IsOpen || (idleTimer -= Time.Delta) > 0)
            return;
        idleTimer = Dice.Ornament.Range(4, 9);
        if (!GameManager.Scene.IsMainCameraMove && AttributionBall.IsVisible)
            anim.Play("idle01");
    }

    void SetMouth(bool isOpen) => (IsOpen, AttributionBall.isSilenced) = (isOpen, !isOpen);
}
