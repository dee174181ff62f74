namespace Zephan.UI;

/// <summary>A round progress fill with a head that follows its end. Its owner updates it every frame.</summary>
/// <param name="delta">Degrees that the head stands ahead of the fill.</param>
public sealed class CircleFillArea(Sprite fillImage, Node head, float delta = 0) : Component
{
    // While it moves, the fill keeps clear of the ring's two ends.
    const float MovingSpan = 0.8f, LowStart = 0.08f, HighStart = 0.105f, RestingHead = -90;

    float updateValue;

    /// <summary>Runs once, when the fill reaches its target.</summary>
    public Action? OnCompleteAction { get; set; }

    public float TargetValue { get; private set; }

    public float CurrentValue { get; private set; }

    public void SetValue(float value, float duration)
    {
        if (value < TargetValue)
        {
            Log.Warning("CircleFillArea target value is bigger than value");
            return;
        }

        TargetValue = MathF.Min(value, 1);
        if (duration > 0)
        {
            updateValue = (TargetValue - CurrentValue) / duration;
            return;
        }

        Show(CurrentValue = TargetValue);
        Complete();
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (TargetValue <= CurrentValue)
            return;
        CurrentValue = MathF.Min(CurrentValue + updateValue * elapseSeconds, TargetValue);
        Show(CurrentValue * MovingSpan + (TargetValue < 0.5f ? LowStart : HighStart));
        if (CurrentValue >= TargetValue)
            Complete();
    }

    public void OnReset()
    {
        ClearTargetValue();
        (updateValue, fillImage.FillAmount, head.Rotation, OnCompleteAction) = (0, 0, RestingHead, null);
    }

    public void ClearTargetValue() => TargetValue = CurrentValue = 0;

    void Show(float amount) => (fillImage.FillAmount, head.Rotation) = (amount, -(amount * 360 + delta));

    void Complete()
    {
        var action = OnCompleteAction;
        OnCompleteAction = null;
        action?.Invoke();
    }
}
