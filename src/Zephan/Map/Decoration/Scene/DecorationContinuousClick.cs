namespace Zephan.Map;

/// <summary>A click area that answers a press held still for some time. It does nothing until it is given its actions.</summary>
public sealed class DecorationContinuousClick(float maxCountingDown) : Component
{
    const float MostDrift = 50;

    Action<Vector2>? countStart;
    Action? countOver, countFail;
    bool isActive, isPressing;
    float currentTime;

    /// <param name="startAction">Gets the world position of the press.</param>
    public void InitContinuousClick(Action<Vector2>? startAction, Action? completeAction, Action? failAction) =>
        (countStart, countOver, countFail, isActive) = (startAction, completeAction, failAction, true);

    public void ActiveEnd() => isPressing = false;

    protected override void OnAttached() => Node.CatchesPointer = true;

    protected override void OnFrame()
    {
        if (!isActive)
            return;

        if (Pointer.WentDown)
            ActiveStart();

        if (isPressing && Vector2.Distance(Pointer.Position, Pointer.PressPosition) > MostDrift)
            End(countFail);
        else if (isPressing && (currentTime += Time.Delta) > maxCountingDown)
            End(countOver);

        if (Pointer.WentUp)
            End(countFail);
    }

    void ActiveStart()
    {
        if (ScreenPositionUtil.RaycastFindClick<DecorationContinuousClick>(Pointer.Position) != this)
            return;

        (isPressing, currentTime) = (true, 0);
        countStart?.Invoke(Pointer.WorldPosition);
    }

    void End(Action? outcome)
    {
        outcome?.Invoke();
        ActiveEnd();
    }
}
