/*
 * Plays its steps by seeking each to the sequence's time less the step's start, while the loop
 * that advances running tweens passes them over. Insert keeps the steps ordered by start, and Show
 * walks them forwards or backwards, depending on the second last shown.
 */
namespace Zephan.Engine;

/// <summary>Tweens, waits and calls on one timeline. Give it a target with <see cref="Tween.For"/>.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> steps = [];
    float lastStart, shown;

    /// <summary>After all that is there.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Wait(float seconds)
    {
        // After 2 seconds of steps and Wait(1), Join starts at 2 but Append at 3.
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => CallAt(lastStart = Duration, action);

    public Sequence CallAt(float seconds, Action action) => Insert(seconds, After(0, action));

    public Sequence Insert(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be a step; loop the sequence instead.", nameof(tween));

        tween.IsInSequence = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        // The length is read only here, so a step's delay and loops must be set before it is
        // inserted.
        Duration = MathF.Max(Duration, seconds + tween.TotalDuration);
        return this;
    }

    internal override void Reset()
    {
        base.Reset();
        shown = 0;
        foreach (var (_, tween) in steps)
            tween.Reset();
    }

    protected override void Rewind()
    {
        ShowBackwards(0);
        shown = 0;
        // The walk back passes over a call at second 0, as 0 >= 0 + 0; cleared here, it runs again
        // next round.
        foreach (var (_, tween) in steps)
            tween.HasEnded = false;
    }

    protected override void Show(float seconds)
    {
        if (seconds < shown)
            ShowBackwards(seconds);
        else
            ShowForwards(seconds);
        shown = seconds;
    }

    void ShowForwards(float seconds)
    {
        // IsActive is asked at each step because a callback may kill the sequence.
        for (var i = 0; i < steps.Count && steps[i].Start <= seconds && IsActive; i++)
        {
            if (steps[i] is (var start, { HasEnded: false, IsActive: true, HasLostTarget: false } tween))
                tween.Seek(seconds - start);
        }
    }

    void ShowBackwards(float seconds)
    {
        // Last to first, so that where steps change the same thing, the earliest has the final
        // word.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = steps[i];
            if (!tween.HasBegun || start > shown || seconds >= start + tween.TotalDuration)
                continue;

            tween.HasEnded = false;
            // A call has no length: it is armed again, but does not run on the way back.
            if (tween is { TotalDuration: > 0, IsActive: true, HasLostTarget: false })
                tween.Seek(MathF.Max(seconds - start, 0));
        }
    }
}
