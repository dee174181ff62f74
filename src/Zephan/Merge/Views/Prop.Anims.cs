namespace Zephan.Merge;

partial class Prop
{
    const float FlyPunch = -0.4f, FlyScale = 0.4f, FlySeconds = 0.5f, FlyJump = 4, HopJump = 14, HopSeconds = 0.2f, HopSettle = 0.2f;

    // The moves that come back every few seconds, the idle wiggle (the last beat of a wave ends at rest) and the hint's
    // bounce, are made once and played again.
    Tween? m_Wiggle, m_LastWiggle, m_HintBounce;

    public virtual void OnSelected()
    {
        ClearAnim();
        m_ShowAnimTime = 0.8f;
        Pulse((0.8f, 0.2f), (1.1f, 0.15f), (0.95f, 0.15f), (1.05f, 0.15f), (1, 0.15f));
    }

    /// <summary>A merge made this prop: it grows out of the two with a flash.</summary>
    public virtual void OnGeneratedByMerge()
    {
        ClearAnim();
        Node.Scale = new Vector2(0.6f);
        Node.Active = true;
        ShowPropMergeEffect();
        Pulse((1.1f, 0.15f), (0.95f, 0.15f), (1, 0.15f));
    }

    public virtual void OnSold(int salePrice)
    {
        ClearAnim();
        Pulse((1.1f, 0.2f), (0, 0.2f)).Then(() => GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(salePrice)));
    }

    public virtual void OnCancelSold()
    {
        ClearAnim();
        Pulse((1.1f, 0.2f), (1, 0.2f));
    }

    public virtual void ShowMergeHintAnim()
    {
        ClearAnim();
        m_ShowAnimTime = 0.9f;
        m_HintBounce = Replayed(m_HintBounce)
            ?? new Sequence().Append(Node.ScaleTo(1.25f, 0.2f)).Append(Node.ScaleTo(1, 0.7f).Eased(Ease.OutBounce)).For(Node);
    }

    public virtual void ShowPutIntoAnim()
    {
        m_ShowAnimTime = 0.4f;
        Pulse((1.3f, 0.2f), (1, 0.2f));
    }

    public virtual void ShowCanGenerateAnim(int index)
    {
        if (m_MovementState != PropMovementState.Static || m_ShowAnimTime > 0)
            return;
        m_ShowAnimTime = 0.6f;
        if (index < 3)
            m_Wiggle = Replayed(m_Wiggle) ?? Pulse((1.05f, 0.3f), (0.97f, 0.3f));
        else
            m_LastWiggle = Replayed(m_LastWiggle) ?? Pulse((1.05f, 0.3f), (1, 0.3f));
    }

    /// <summary>The hop that ripples over the board from an accelerator; a hopping prop cannot be dragged.</summary>
    public virtual void ShowTimeAcceleratedAnim(float delayTime)
    {
        ClearAnim();
        var wait = delayTime + HopSettle;
        if (m_PropLogic is { IsImmovable: false } model)
        {
            model.IsImmovable = true;
            GameManager.Task.AddDelayTriggerTask(wait, () =>
            {
                if (m_PropLogic == model)
                    model.IsImmovable = false;
            });
        }

        m_ShowAnimTime = wait;
        var place = Node.Position;
        Node.JumpTo(place, HopJump, 1, HopSeconds).Delayed(delayTime).For(Node).Then(() => Node.Position = SquarePosition);
    }

    /// <summary>The prop flies into the task that took it, and leaves the board when it lands.</summary>
    public virtual void ShowAcquiredByMergeTaskAnim(Vector2 targetPos, Action? callback)
    {
        SetLayer(FlyingOrder);
        var model = m_PropLogic;
        Node.PunchScale(new Vector2(FlyPunch), 0.4f, 6).For(Node).Then(() =>
        {
            Node.ScaleTo(FlyScale, FlySeconds).Eased(Ease.InSine).For(Node);
            var target = Node.Parent?.ToLocal(targetPos) ?? targetPos;
            Node.JumpTo(target, FlyJump, 1, FlySeconds).Eased(Ease.InSine).For(Node).Then(() =>
            {
                if (model is not null)
                    GameManager.Merge.ReleaseProp(model, true);
                callback?.Invoke();
            });
        });
    }

    protected void ClearAnim()
    {
        if (m_ShowAnimTime <= 0)
            return;
        Node.KillTweens();
        (Node.Scale, m_ShowAnimTime) = (Vector2.One, 0);
    }

    /// <summary>A kept tween played again; null the first time, when it is still to be made, which starts it.</summary>
    static Tween? Replayed(Tween? kept)
    {
        kept?.Restart();
        return kept;
    }

    Tween Pulse(params ReadOnlySpan<(float Scale, float Seconds)> steps)
    {
        var sequence = new Sequence();
        foreach (var (scale, seconds) in steps)
            sequence.Append(Node.ScaleTo(scale, seconds));
        return sequence.For(Node);
    }
}
