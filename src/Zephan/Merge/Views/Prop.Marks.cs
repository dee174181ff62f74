namespace Zephan.Merge;

partial class Prop
{
    const float MarkSize = 46, Corner = 44, EffectSeconds = 1.3f;

    /// <summary>The cover's arc moves by whole steps of a turn, so that a slow countdown is drawn again only when it shows.</summary>
    const float CoverSteps = 180;

    Node generatorMark = null!, energyFace = null!, freeFace = null!, lockMark = null!, taskMark = null!, timer = null!;
    Sprite timerCover = null!;
    Node? appearEffect, generateEffect, mergeEffect, canMergeEffect;

    Node[] Marks() =>
    [
        Ui.Group(
                Ui.Icon("merge_mark_energy", MarkSize).As(out energyFace),
                Ui.Icon("merge_mark_free", MarkSize).As(out freeFace))
            .At(Corner, -Corner).Hidden().As(out generatorMark),
        Ui.Icon("merge_lock", 64).At(0, -8).Hidden().As(out lockMark),
        Ui.Icon("merge_mark_task", MarkSize).At(Corner, Corner).Hidden().As(out taskMark),
        Ui.Group(
                Ui.Icon("merge_timer", 54),
                Ui.Icon("merge_timer_cover", 54, out timerCover).Where<Sprite>(cover => cover.Fill = Fill.Clockwise))
            .At(-Corner, Corner).Hidden().As(out timer),
    ];

    /// <summary>The mark of a generator that can give; a bolt when it costs energy.</summary>
    public void ShowGeneratorMark(int energyConsumedForGeneration)
    {
        (energyFace.Active, freeFace.Active) = (energyConsumedForGeneration > 0, energyConsumedForGeneration == 0);
        if (!generatorMark.Active)
            Appear(generatorMark);
        IsStartPropIdle = true;
    }

    public void HideGeneratorMark() => generatorMark.Active = false;

    public void ShowTimer(PropTimerType type, float passTime, float totalTime)
    {
        timerCover.FillAmount = totalTime > 0 ? MathF.Floor(passTime / totalTime * CoverSteps) / CoverSteps : 0;
        if (!timer.Active)
            Appear(timer);
    }

    public void HideTimer() => timer.Active = false;

    /// <summary>The padlock breathes while it shows.</summary>
    public void SetLockMark(bool isShown)
    {
        if (isShown == lockMark.Active)
            return;
        lockMark.Active = isShown;
        lockMark.KillTweens();
        lockMark.Scale = Vector2.One;
        if (isShown)
            new Sequence().Append(lockMark.ScaleTo(1.2f, 0.6f).Eased(Ease.Linear).Delayed(0.3f))
                .Append(lockMark.ScaleTo(1, 0.6f).Eased(Ease.Linear)).Looped().For(lockMark);
    }

    public void HideLockMark() => SetLockMark(false);

    public void SetMergeTaskMark(bool isShown)
    {
        if (isShown && !taskMark.Active)
            Appear(taskMark);
        taskMark.Active = isShown;
    }

    public void ShowPropAppearEffect() => appearEffect = Effect(appearEffect, PropEffects.Appear, true);

    public void ShowPropGenerateEffect() => generateEffect = Effect(generateEffect, PropEffects.Generate, true);

    public void ShowPropMergeEffect() => mergeEffect = Effect(mergeEffect, PropEffects.Merge, true);

    public void ShowPropCanMergeEffect() => canMergeEffect ??= Effect(null, PropEffects.CanMerge, false);

    public void RecyclePropCanMergeEffect()
    {
        canMergeEffect?.Destroy();
        canMergeEffect = null;
    }

    void RecycleEffects()
    {
        foreach (var effect in (Node?[])[appearEffect, generateEffect, mergeEffect, canMergeEffect])
            effect?.Destroy();
        (appearEffect, generateEffect, mergeEffect, canMergeEffect) = (null, null, null, null);
    }

    /// <summary>An effect under the body; the timed ones go after a while, the glow of a possible merge when the hover ends.</summary>
    Node Effect(Node? old, Func<Node> make, bool isTimed)
    {
        old?.Destroy();
        var effect = make();
        Node.Add(effect);
        effect.SiblingIndex = 0;
        if (isTimed)
            Tween.After(EffectSeconds, () => effect.Destroy()).For(effect);
        return effect;
    }

    static void Appear(Node mark)
    {
        mark.Active = true;
        mark.Scale = new Vector2(0.4f);
        mark.ScaleTo(1, 0.25f).Eased(Ease.OutBack).For(mark);
    }
}
