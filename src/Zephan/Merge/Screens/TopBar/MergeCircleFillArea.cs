/*
 * Draws a progress value from 0 to 1 as a ring. SetValue stores a target and either shows it at
 * once or works out a speed, after which the owner has to call OnUpdate each frame to move the
 * ring there. Reaching the target runs the pending action through Complete. SetValue refuses a
 * value below the current target, so OnReset or ClearTargetValue has to come before a lower one.
 */
namespace Zephan.Merge;

/// <summary>A ring that fills clockwise towards a target, with a marker riding on its leading edge. It only grows.</summary>
public sealed class MergeCircleFillArea : Component
{
    const float HeadShown = 0.05f;

    Sprite fillImage = null!;
    Node head = null!;
    float targetValue, currentValue, updateValue, fillDuration;
    readonly float delta = 0;

    public Action? onCompleteAction;

    public float TargetValue => targetValue;

    public float CurrentValue => currentValue;

    public void OnReset()
    {
        (targetValue, currentValue, updateValue, fillDuration, onCompleteAction) = (0, 0, 0, 0, null);
        fillImage.FillAmount = 0;
        head.Rotation = 0;
        head.Active = false;
    }

    /// <summary>
    /// Forgets the values but leaves the ring as drawn until the next Show.
    /// </summary>
    public void ClearTargetValue() => (targetValue, currentValue) = (0, 0);

    public void SetValue(float value, float duration)
    {
        if (value < targetValue)
        {
            Log.Warning("CircleFillArea target value is bigger than value");
            return;
        }

        targetValue = Math.Min(value, 1);
        head.Active = targetValue > HeadShown;
        if (duration <= 0)
        {
            currentValue = targetValue;
            Show(currentValue);
            Complete();
            return;
        }

        (updateValue, fillDuration) = ((targetValue - currentValue) / duration, duration);
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (targetValue <= currentValue)
            return;

        // Going from 0.2 to 0.6 in 0.5 seconds gives a speed of 0.8 a second; Min stops a long
        // frame from overshooting the target.
        currentValue = Math.Min(targetValue, currentValue + updateValue * elapseSeconds);
        Show(currentValue);
        if (currentValue < targetValue)
            return;
        if (currentValue >= 1)
            head.Active = false;
        Complete();
    }

    void Show(float fill)
    {
        fillImage.FillAmount = fill;
        head.Rotation = -(fill * 360 + delta);
    }

    /// <summary>
    /// Clears the action before running it, so it runs once and may set a successor.
    /// </summary>
    void Complete()
    {
        (var action, onCompleteAction) = (onCompleteAction, null);
        action?.Invoke();
    }

    protected override Node Build() => new Node("CircleFill",
            Ui.Icon("merge_ring_track", 170),
            Ui.Icon("merge_ring_fill", 170, out fillImage).Where<Sprite>(static fill => (fill.Fill, fill.FillAmount) = (Fill.Clockwise, 0)),
            new Node("Head", Ui.Icon("merge_ring_head", 34).At(0, 75)).Hidden().As(out head))
        .Sized(170, 170);
}
