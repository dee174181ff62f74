/*
 * Keeps a ball stealthed while the cloud is on it. A touching shot or a popping neighbour goes
 * through Disperse, which frees the ball at once and leaves only the picture to play out. The
 * release clears the flag again for the other ways off.
 */
namespace Zephan.Board;

/// <summary>A cloud that hides its ball's colour until a shot touches it or a neighbour pops.</summary>
/// <param name="isGenerated">A black cloud has left it behind.</param>
public sealed class CloudAttachment(bool isGenerated) : AttachmentBase
{
    public const string Puff = "Skelvar_Ball_CloudBall", GeneratedAsset = "BlackCloudGeneratedAttachment";
    /// <summary>
    /// Reported by a left-behind cloud, so that a restored one can be told from a plain one, which
    /// reports 0.
    /// </summary>
    public const int GeneratedState = 1;

    const float PuffSeconds = 1;

    static Cooldown sound;

    Rig anim = null!;
    bool isShowAnim;

    protected override int SortingBase => 6600;

    public override void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        base.OnInit(attachmentData, attributionBall, attachmentStateIndex);
        attributionBall.isStealthed = true;
        if (isGenerated)
            anim.SpriteOf("cloud").Show("cloud_left_behind");
    }

    public override int GetAttachmentStateData() => isGenerated ? GeneratedState : 0;

    public override void OnHitted() => Disperse();

    public override void OnAroundBallDestroy() => Disperse();

    /// <summary>
    /// Unlike the base, this leaves the node active, as the clip must be seen before the cloud is
    /// taken off. Out of sight there is no clip, and it goes at once.
    /// </summary>
    public override void OnHide()
    {
        if (!AttributionBall.IsVisible)
        {
            AttributionBall.UnspawnAttachment();
            return;
        }
        isShowAnim = true;
        PlayInChorus("SFX_cloud", ref sound);
        BoardPools.Effects.Show(Puff, Node.WorldPosition, PuffSeconds);
        LeaveAfter(anim, "active");
    }

    public override void OnBallDestroy()
    {
        // Once the clip has started, LeaveAfter does the removal.
        if (!isShowAnim)
            AttributionBall.UnspawnAttachment();
    }

    public override void OnRelease() => AttributionBall.isStealthed = false;

    protected override Node BuildBody() => Ui.Rig("cloud", out anim);

    void Disperse()
    {
        (AttributionBall.attachmentIndex, AttributionBall.isStealthed) = (0, false);
        OnHide();
    }
}
