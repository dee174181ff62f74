/*
 * Keeps a ball silenced while its helmet is shut and lets it match while the helmet is up. Aiming
 * and its end lead to SetHelmet, which changes flag, silence and animation together. An open
 * helmet also shuts as a turn begins, unless balls are still flying: then startDelayClose leaves
 * the closing to OnFrame.
 */
namespace Zephan.Board;

/// <summary>A soldier's helmet. Its ball matches only while the helmet is lifted, which takes aiming at it.</summary>
public sealed class HelmetAttachment : AttachmentBase
{
    static Cooldown sound;

    Rig anim = null!;
    bool isHelmetOpen, isAimed, startDelayClose;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        attributionBall.isSilenced = true;
        anim.Play("idle02");
    }

    public override void OnAimed()
    {
        isAimed = true;
        SetHelmet(isOpen: true);
    }

    public override void OnCancelAimed()
    {
        isAimed = false;
        // While a delayed close is pending, only isAimed changes here, and OnFrame reads it later.
        if (!startDelayClose)
            SetHelmet(isOpen: false);
    }

    public override void OnNewTurnBegin()
    {
        if (!isHelmetOpen || !AttributionBall.IsVisible)
            return;
        // What the last shot sent flying may still be bound for this ball.
        if (Field.NeedFlyingBallsCount > 0)
            startDelayClose = true;
        else
            SetHelmet(isOpen: false);
    }

    public override void OnBallDestroy() => BreakOff();

    public override void OnRelease() => AttributionBall.isSilenced = false;

    protected override Node BuildBody() => Ui.Rig("helmet", out anim);

    protected override void OnFrame()
    {
        // Both counts must reach zero: with none flying but one ball left to destroy, the helmet
        // stays up.
        if (!startDelayClose || Field.NeedFlyingBallsCount > 0 || Field.NeedDestroyBallsCount > 0)
            return;
        startDelayClose = false;
        if (!isAimed)
            SetHelmet(isOpen: false);
    }

    void SetHelmet(bool isOpen)
    {
        // Without this check, repeated calls would restart the animation and sound.
        if (isOpen == isHelmetOpen)
            return;
        (isHelmetOpen, AttributionBall.isSilenced) = (isOpen, !isOpen);
        anim.Play(isOpen ? "active" : "active2");
        if (isOpen)
            PlayInChorus("SFX_helmetLift", ref sound);
    }
}
