namespace Zephan.Board;

/// <summary>
/// Something that sits on a ball and changes how it takes part in the game. It is made for one ball and never pooled, but
/// must be able to start in any state that it reports.
/// </summary>
public abstract class AttachmentBase : Component
{
    public AttachmentData attachmentData = null!;

    /// <summary>The ball that carries it.</summary>
    public BallInfo AttributionBall { get; set; } = null!;

    public AttachmentType Type => attachmentData.Type;

    public string DestroyEffectKey => attachmentData.DestroyEffectKey;

    protected static BallComponent Field => BallComponent.Instance;

    protected static LevelComponent Level => GameManager.Level;

    /// <summary>Holds the pictures, in canvas units around the ball's centre.</summary>
    protected Node Body { get; private set; } = null!;

    /// <summary>A kind that must cover other kinds has a higher one.</summary>
    protected virtual int SortingBase => 2200;

    /// <param name="attachmentStateIndex">What <see cref="GetAttachmentStateData"/> gave before; 0 for a fresh one.</param>
    public virtual void OnInit(AttachmentData attachmentData, BallInfo attributionBall, int attachmentStateIndex)
    {
        (this.attachmentData, AttributionBall) = (attachmentData, attributionBall);
        SetNormalLayer();
    }

    public virtual void OnShow() => Node.Active = true;

    public virtual void OnHide() => Node.Active = false;

    /// <summary>Shows it breaking. Taking it off is up to the kind: see <see cref="BallInfo.UnspawnAttachment"/>.</summary>
    public virtual void Destroy() =>
        Field.ShowDestroyEffect(
            DestroyEffectKey, attachmentData.DestroySoundKey, (AttributionBall.ball?.Node ?? Node).WorldPosition);

    /// <summary>It is being taken off: the moment to take back what it did to its ball.</summary>
    public virtual void OnRelease() { }

    public virtual void OnFirstTurnBegin() { }

    public virtual void OnNewTurnBegin() { }

    /// <summary>A shot has stuck next to the ball.</summary>
    public virtual void OnHitted() { }

    /// <summary>The ball is joining the destroy queue.</summary>
    public virtual void OnBallStartDestroy() { }

    /// <summary>The ball's turn in that queue has come.</summary>
    public virtual void OnBallDestroy() { }

    public virtual void OnAroundBallDestroy() { }

    public virtual void OnMoveStart(BallMoveType ballMoveType) { }

    public virtual void OnMoveEnd(BallMoveType ballMoveType) { }

    public virtual void OnAimed() { }

    public virtual void OnCancelAimed() { }

    public virtual void OnStartFall() { }

    /// <summary>The one number that an undo or a change of ball keeps of the kind's own state.</summary>
    public virtual int GetAttachmentStateData() => 0;

    public virtual void SetNormalLayer() => SetLayer(SortLayer.Attachment, OrderFrom(SortingBase));

    public virtual void SetLayer(SortLayer layer, int sortOrder) => Node.Sorting = new(layer, sortOrder);

    /// <summary>Plays a sound once for all the attachments of a kind that act together.</summary>
    protected static void PlayInChorus(string key, ref Cooldown cooldown)
    {
        const float Seconds = 0.12f;
        if (cooldown.TryStart(Seconds))
            GameManager.Sound.PlayAudio(key);
    }

    /// <summary>Shows it breaking, and takes it off.</summary>
    protected void BreakOff()
    {
        Destroy();
        AttributionBall.UnspawnAttachment();
    }

    /// <summary>Takes it off when a last clip has played.</summary>
    protected void LeaveAfter(Rig rig, string clip)
    {
        rig.Play(clip);
        After(Wait.Seconds(rig.LengthOf(clip)), AttributionBall.UnspawnAttachment);
    }

    /// <summary>The kind's pictures, from back to front.</summary>
    protected abstract Node BuildBody();

    protected sealed override Node Build() => new("", Ui.Art(Body = new Node("Body", BuildBody())));

    /// <summary>An order by which lower rows are drawn over higher ones.</summary>
    protected int OrderFrom(int baseOrder) => BallBase.OrderAt(AttributionBall.row, AttributionBall.col, baseOrder);
}
