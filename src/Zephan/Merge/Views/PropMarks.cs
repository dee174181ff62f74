namespace Zephan.Merge;

/// <summary>The corner mark of a prop that can give props: a bolt when a tap costs energy, a star when it is free.</summary>
public sealed class GeneratorMark : Component
{
    public const string AssetName = "GeneratorMark";

    Node m_ConsumeEnergyEffect = null!, m_NonConsumeEnergyEffect = null!;

    /// <summary>A negative cost shows neither face.</summary>
    public void Init(int energyConsumedForGeneration)
    {
        m_ConsumeEnergyEffect.Active = energyConsumedForGeneration > 0;
        m_NonConsumeEnergyEffect.Active = energyConsumedForGeneration == 0;
    }

    protected override Node Build() => new Node(AssetName,
        Ui.Icon("merge_mark_energy", PropMarks.Size).As(out m_ConsumeEnergyEffect),
        Ui.Icon("merge_mark_free", PropMarks.Size).As(out m_NonConsumeEnergyEffect)).At(PropMarks.Corner, -PropMarks.Corner);
}

/// <summary>The padlock of a locked prop. It breathes for as long as it shows, each time from its rest size.</summary>
public sealed class LockMark : Component
{
    public const string AssetName = "LockMark";

    Node m_LockMarkSprite = null!;
    Tween? sequence;

    protected override Node Build() => new Node(AssetName, Ui.Icon("merge_lock", 64).As(out m_LockMarkSprite)).At(0, -8);

    protected override void OnEnabled()
    {
        if (sequence is not null)
            return;
        m_LockMarkSprite.Scale = Vector2.One;
        sequence = new Sequence().Append(m_LockMarkSprite.ScaleTo(1.2f, 0.6f).Eased(Ease.Linear).Delayed(0.3f))
            .Append(m_LockMarkSprite.ScaleTo(1, 0.6f).Eased(Ease.Linear)).Looped();
        sequence.For(m_LockMarkSprite);
    }

    protected override void OnDisabled()
    {
        if (sequence is null)
            return;
        sequence.Kill();
        sequence = null;
        m_LockMarkSprite.Scale = Vector2.One;
    }
}

/// <summary>The mark of a prop that a current task wants.</summary>
public sealed class MergeTaskMark : Component
{
    public const string AssetName = "MergeTaskMark";

    protected override Node Build() => new Node(AssetName, Ui.Icon("merge_mark_task", PropMarks.Size)).At(PropMarks.Corner, PropMarks.Corner);
}

/// <summary>A clock whose cover closes as a restore or an unlock runs.</summary>
public sealed class PropTimer : Component
{
    public const string AssetName = "PropTimer";

    /// <summary>The cover's arc moves by whole steps of a turn, so that a slow countdown is drawn again only when it shows.</summary>
    const float CoverSteps = 180;

    Sprite m_CooldownCover = null!;
    PropTimerType m_TimerType;

    public PropTimerType TimerType { get => m_TimerType; set => m_TimerType = value; }

    /// <summary>A countdown of no length shows an empty cover.</summary>
    public void UpdateCooldownCover(float passTime, float totalTime) =>
        m_CooldownCover.FillAmount = totalTime > 0 ? MathF.Floor(Math.Clamp(passTime / totalTime, 0, 1) * CoverSteps) / CoverSteps : 0;

    public void Clear() => m_TimerType = PropTimerType.None;

    protected override Node Build() => new Node(AssetName,
        Ui.Icon("merge_timer", 54),
        Ui.Icon("merge_timer_cover", 54, out m_CooldownCover).Where<Sprite>(cover => cover.Fill = Fill.Clockwise)).At(-PropMarks.Corner, PropMarks.Corner);
}

/// <summary>Where the marks sit on a prop.</summary>
static class PropMarks
{
    public const float Size = 46, Corner = 44;
}
