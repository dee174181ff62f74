/*
 * Silences a ball until a neighbour's destruction breaks the ice. Destroy frees the ball at once,
 * then either drops the view, if the ball is out of sight, or shows cracks and lets Shatter swap
 * the ice for its breaking animation.
 */
namespace Zephan.Board;

/// <summary>A block of ice that keeps its ball out of matches until a neighbour pops.</summary>
public sealed class IceAttachment : AttachmentBase
{
    const float CrackSeconds = 0.15f;
    const int BreakingOrder = 42;

    Node ice = null!;
    Rig anim = null!;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        attributionBall.isSilenced = true;
    }

    public override void OnAroundBallDestroy() => Destroy();

    public override void OnBallDestroy()
    {
        // Destroy has already zeroed the index if the ice is cracking, so a ball that pops
        // meanwhile does not unspawn it here.
        if (AttributionBall.attachmentIndex != 0)
            AttributionBall.UnspawnAttachment();
    }

    public override void Destroy()
    {
        (AttributionBall.attachmentIndex, AttributionBall.isSilenced) = (0, false);
        if (!AttributionBall.IsVisible)
        {
            AttributionBall.UnspawnAttachment();
            base.Destroy();
            return;
        }
        // Borrowed and given back, so that the pool has the splinters ready on time.
        BoardPools.Effects.Spawn(DestroyEffectKey, default, null, BoardPools.Effects.Return);
        ice.Add(Ui.Picture("ice_cracks"));
        // The ball can match during these 0.15 seconds; base.Destroy waits for Shatter.
        After(Wait.Seconds(CrackSeconds), Shatter);
    }

    public override void OnRelease() => AttributionBall.isSilenced = false;

    protected override Node BuildBody() => Ui.Group(
        Ui.Picture("ice").As(out ice),
        Ui.Rig("ice_break", out anim).Sorted(SortLayer.Effect, BreakingOrder).Hidden());

    void Shatter()
    {
        (ice.Active, anim.Node.Active) = (false, true);
        base.Destroy();
        LeaveAfter(anim, "animation");
    }
}
