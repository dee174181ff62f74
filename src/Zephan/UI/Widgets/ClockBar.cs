namespace Zephan.UI;

/// <summary>A countdown beside a little clock whose hand steps round. <see cref="Kit.Countdown"/> makes one.</summary>
public sealed class ClockBar(CountdownTimer timer, Node pointer, Node? finishText = null) : Component
{
    const float MoveTime = 1, StepSeconds = 0.2f, StepDegrees = -90;

    float currentTime, turnLeft;
    bool isStart;

    public event EventHandler<CountdownOverEventArgs>? CountdownOver
    {
        add => timer.CountdownOver += value;
        remove => timer.CountdownOver -= value;
    }

    public CountdownTimer Timer => timer;

    public void StartCountdown(DateTime targetTime)
    {
        timer.StartCountdown(targetTime);
        SetRunning(true);
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isStart)
            return;
        if (currentTime >= MoveTime)
            (currentTime, turnLeft) = (0, 1);
        else
            currentTime += realElapseSeconds;

        // Turned by hand, because a tween a second would be garbage on a map that is otherwise at rest.
        var turn = MathF.Min(turnLeft, elapseSeconds / StepSeconds);
        turnLeft -= turn;
        pointer.Rotation += turn * StepDegrees;
    }

    /// <summary>Shows "Finished" in place of the time, and forgets every listener.</summary>
    public void SetFinishState()
    {
        timer.OnReset();
        SetRunning(false);
    }

    public void OnReset()
    {
        timer.OnReset();
        (pointer.Rotation, turnLeft, isStart) = (StepDegrees, 0, false);
    }

    void SetRunning(bool isRunning)
    {
        isStart = isRunning;
        timer.TimeText?.Node.Active = isRunning;
        finishText?.Active = !isRunning;
    }
}
