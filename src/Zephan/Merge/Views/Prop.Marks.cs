/*
 * Dresses a prop's view with lasting marks and passing effects, both of which may arrive after
 * they were asked for. A call that shows or hides a mark records the wish first, then drives the
 * mark if it is there or starts CreateMark; on arrival the last wish is played back. Effects come
 * from the board's pool through SpawnEffect and return through Recycle, the timed ones after 1.3
 * seconds and the merge glow when it is told to go. OnRelease nulls the model before it clears
 * both kinds, which is how a late effect knows that nobody wants it.
 */
namespace Zephan.Merge;

partial class Prop
{
    const float EffectSeconds = 1.3f;

    GeneratorMark? m_GeneratorMark;
    PropTimer? m_PropTimer;
    LockMark? m_LockMark;
    MergeTaskMark? m_MergeTaskMark;
    /// <summary>
    /// A valid handle means that the mark was already asked for, whether it is still loading, has
    /// arrived or has failed; ReleaseMarks sets them back to default so that the view can ask
    /// again.
    /// </summary>
    ResourceOperationHandle<Node> m_GeneratorMarkHandle, m_PropTimerHandle, m_LockMarkHandle, m_MergeTaskMarkHandle;
    PropEffect? m_PropAppearEffect, m_PropGenerateEffect, m_PropMergeEffect, m_PropCanMergeEffect;
    /// <summary>
    /// Covers the gap between asking for the glow and its arrival, while m_PropCanMergeEffect is
    /// still null and cannot stop a second request by itself.
    /// </summary>
    bool m_IsLoadingCanMergeEffect;

    // What the model last asked of each mark, for a mark that arrives after it asked.
    int wantedGeneratorCost = -1;
    bool isTimerWanted, isLockWanted, isTaskMarkWanted;
    (PropTimerType Type, float Pass, float Total) wantedTimer;

    public GeneratorMark? GeneratorMark => m_GeneratorMark;

    public PropTimer? PropTimer => m_PropTimer;

    public LockMark? LockMark => m_LockMark;

    public MergeTaskMark? MergeTaskMark => m_MergeTaskMark;

    public bool IsLoadingGeneratorMark => !m_GeneratorMarkHandle.IsDone;

    public bool IsLoadingPropTimer => !m_PropTimerHandle.IsDone;

    public bool IsLoadingLockMark => !m_LockMarkHandle.IsDone;

    public bool IsLoadingMergeTaskMark => !m_MergeTaskMarkHandle.IsDone;

    /// <summary>The mark of a generator that can give; a bolt when it costs energy.</summary>
    public void ShowGeneratorMark(int energyConsumedForGeneration)
    {
        // Recorded before the mark is looked at, since a mark still loading reads this field, and
        // not the argument of an earlier call, when it arrives.
        wantedGeneratorCost = energyConsumedForGeneration;
        if (m_GeneratorMark is { } mark)
        {
            mark.Init(energyConsumedForGeneration);
            Appear(mark.Node);
        }
        else
        {
            // With a load already running this starts nothing new; the cost just recorded takes
            // effect on arrival.
            CreateGeneratorMark(energyConsumedForGeneration);
        }

        // The prop joins the idle wave even while its mark is loading. HideGeneratorMark leaves
        // this flag alone; OnRelease clears it.
        IsStartPropIdle = true;
    }

    public void HideGeneratorMark()
    {
        // The cost -1 stands for hidden, because 0 is a real cost: a generator that gives for free
        // still shows its mark.
        wantedGeneratorCost = -1;
        if (m_GeneratorMark is { } mark)
            mark.Node.Active = false;
    }

    public void ShowTimer(PropTimerType type, float passTime, float totalTime)
    {
        (isTimerWanted, wantedTimer) = (true, (type, passTime, totalTime));
        if (m_PropTimer is not { } timer)
        {
            // The type and times wait in wantedTimer; the arrival calls ShowTimer again with them.
            CreatePropTimer();
            return;
        }

        timer.TimerType = type;
        timer.UpdateCooldownCover(passTime, totalTime);
        Appear(timer.Node);
    }

    public void HideTimer()
    {
        isTimerWanted = false;
        if (m_PropTimer is { } timer)
        {
            timer.Clear();
            timer.Node.Active = false;
        }
    }

    /// <summary>The padlock breathes while it shows.</summary>
    public void SetLockMark(bool isShown)
    {
        isLockWanted = isShown;
        // Hiding a padlock that was never made creates nothing, so props that are not locked cost
        // no load.
        if (m_LockMark is { } mark)
            mark.Node.Active = isShown;
        else if (isShown)
            CreateLockMark();
    }

    public void HideLockMark() => SetLockMark(false);

    public void SetMergeTaskMark(bool isShown)
    {
        isTaskMarkWanted = isShown;
        if (m_MergeTaskMark is not { } mark)
        {
            if (isShown)
                CreateMergeTaskMark();
            return;
        }

        if (isShown)
            Appear(mark.Node);
        else
            mark.Node.Active = false;
    }

    /// <summary>The marks are made once for a view, when first needed, and then only shown and hidden.</summary>
    public ResourceOperationHandle<Node> CreateGeneratorMark(int energyConsumedForGeneration) =>
        CreateMark(ref m_GeneratorMarkHandle, GeneratorMark.AssetName, (GeneratorMark mark) =>
        {
            m_GeneratorMark = mark;
            mark.Init(energyConsumedForGeneration);
            // Asked with cost 1 and then 2 while loading, the mark is set to 1 and at once to 2 by
            // this call; asked and then hidden, it finds -1 and stays out of sight.
            if (wantedGeneratorCost >= 0)
                ShowGeneratorMark(wantedGeneratorCost);
            else
                HideGeneratorMark();
        });

    public ResourceOperationHandle<Node> CreatePropTimer() =>
        CreateMark(ref m_PropTimerHandle, PropTimer.AssetName, (PropTimer timer) =>
        {
            m_PropTimer = timer;
            // The times are those of the last ShowTimer call, not advanced for the time that
            // loading took.
            if (isTimerWanted)
                ShowTimer(wantedTimer.Type, wantedTimer.Pass, wantedTimer.Total);
            else
                HideTimer();
        });

    public ResourceOperationHandle<Node> CreateLockMark() =>
        CreateMark(ref m_LockMarkHandle, LockMark.AssetName, (LockMark mark) =>
        {
            m_LockMark = mark;
            SetLockMark(isLockWanted);
        });

    public ResourceOperationHandle<Node> CreateMergeTaskMark() =>
        CreateMark(ref m_MergeTaskMarkHandle, MergeTaskMark.AssetName, (MergeTaskMark mark) =>
        {
            m_MergeTaskMark = mark;
            SetMergeTaskMark(isTaskMarkWanted);
        });

    /// <summary>
    /// The first callback keeps the effect in its field, where the second finds it when the time is
    /// up.
    /// </summary>
    public void ShowPropAppearEffect() => SpawnEffect<PropAppearEffect>(effect => m_PropAppearEffect = effect, RecyclePropAppearEffect);

    public void ShowPropGenerateEffect() => SpawnEffect<PropGenerateEffect>(effect => m_PropGenerateEffect = effect, RecyclePropGenerateEffect);

    public void ShowPropMergeEffect() => SpawnEffect<PropMergeEffect>(effect => m_PropMergeEffect = effect, RecyclePropMergeEffect);

    /// <summary>The glow stays until the dragged prop leaves; one is asked of the pool at a time.</summary>
    public void ShowPropCanMergeEffect()
    {
        if (m_IsLoadingCanMergeEffect || m_PropCanMergeEffect is not null)
            return;
        m_IsLoadingCanMergeEffect = true;
        SpawnEffect<PropCanMergeEffect>(effect =>
        {
            m_IsLoadingCanMergeEffect = false;
            m_PropCanMergeEffect = effect;
        }, recycle: null);
    }

    public void RecyclePropAppearEffect() => Recycle(ref m_PropAppearEffect);

    public void RecyclePropGenerateEffect() => Recycle(ref m_PropGenerateEffect);

    public void RecyclePropMergeEffect() => Recycle(ref m_PropMergeEffect);

    public void RecyclePropCanMergeEffect() => Recycle(ref m_PropCanMergeEffect);

    /// <summary>
    /// Drops the marks together with the wishes, so that a view initialized again does not show
    /// what its former model asked for.
    /// </summary>
    void ReleaseMarks()
    {
        foreach (var handle in (ResourceOperationHandle<Node>[])[m_GeneratorMarkHandle, m_PropTimerHandle, m_LockMarkHandle, m_MergeTaskMarkHandle])
            GameManager.Resource.ReleaseInstance(handle);
        (m_GeneratorMarkHandle, m_PropTimerHandle, m_LockMarkHandle, m_MergeTaskMarkHandle) = (default, default, default, default);
        (m_GeneratorMark, m_PropTimer, m_LockMark, m_MergeTaskMark) = (null, null, null, null);
        (wantedGeneratorCost, isTimerWanted, isLockWanted, isTaskMarkWanted) = (-1, false, false, false);
    }

    void RecycleEffects()
    {
        RecyclePropAppearEffect();
        RecyclePropGenerateEffect();
        RecyclePropMergeEffect();
        RecyclePropCanMergeEffect();
        // A request still under way is not cancelled; if it arrives while the model is null,
        // SpawnEffect returns it to the pool.
        m_IsLoadingCanMergeEffect = false;
    }

    /// <summary>A mark whose making fails stays absent, and its handle keeps later asks from starting another.</summary>
    ResourceOperationHandle<Node> CreateMark<T>(ref ResourceOperationHandle<Node> handle, string assetName, Action<T> arrived)
        where T : Component
    {
        // Makes repeated calls harmless: the second caller gets the first caller's handle, and its
        // own callback is dropped, which is why callbacks read the wanted fields.
        if (handle.IsValid())
            return handle;

        handle = GameManager.Resource.InstantiateAsync(assetName, Node);
        handle.Completed += done =>
        {
            if (done.Status == ResourceOperationStatus.Succeeded && done.Result?.Get<T>() is { } mark)
            {
                // Hidden until the callback has compared it with the latest wish; Appear also
                // needs an inactive node, or it would skip the pop.
                mark.Node.Active = false;
                arrived(mark);
            }
        };
        return handle;
    }

    /// <summary>An effect from the board's pool, under the body; one that arrives after the view lost its model goes straight back.</summary>
    void SpawnEffect<T>(Action<PropEffect> taken, Action? recycle) where T : PropEffect =>
        GameManager.ObjectPool.Spawn<MergeEffectObject>(typeof(T).Name, MergeEffectObject.PropEffectPool, Node.WorldPosition, 0, Node, entry =>
        {
            var instance = entry.Node;
            if (m_PropLogic is null)
            {
                GameManager.ObjectPool.Unspawn<MergeEffectObject>(MergeEffectObject.PropEffectPool, instance);
                // Only the merge glow passes no recycle action, so null identifies it here;
                // without this reset its flag would block later glows.
                if (recycle is null)
                    m_IsLoadingCanMergeEffect = false;
                return;
            }

            instance.Position = Vector2.Zero;
            instance.SiblingIndex = 0;
            var effect = instance.Require<T>();
            taken(effect);
            effect.Show();
            // The delay is tied to the pooled node. Since the effect may have been recycled or
            // replaced in the meantime, it is recycled only if a field still holds this very
            // instance.
            if (recycle is not null)
                Tween.After(EffectSeconds, () =>
                {
                    if (IsShown(effect))
                        recycle();
                }).For(instance);
        });

    /// <summary>
    /// The merge glow is left out because it has no time limit.
    /// </summary>
    bool IsShown(PropEffect effect) => effect == m_PropAppearEffect || effect == m_PropGenerateEffect || effect == m_PropMergeEffect;

    static void Recycle(ref PropEffect? effect)
    {
        if (effect is null)
            return;
        // A node that was destroyed, for instance along with its parent, cannot go back to the
        // pool, but the field is cleared all the same.
        if (!effect.Node.IsDestroyed)
            GameManager.ObjectPool.Unspawn<MergeEffectObject>(MergeEffectObject.PropEffectPool, effect.Node);
        effect = null;
    }

    static void Appear(Node mark)
    {
        // A mark already in view does not pop again, so ShowTimer can be called repeatedly without
        // restarting the growth.
        if (mark.Active)
            return;
        mark.Active = true;
        mark.Scale = new Vector2(0.4f);
        mark.ScaleTo(1, 0.25f).Eased(Ease.OutBack).For(mark);
    }
}
