namespace Zephan.Core;

/// <summary>Shakes its node to and fro in runs of a few cycles that die away.</summary>
public sealed class ObjectShaker : Component
{
    Vector2 startPosition;
    float startAngle, currentTime;
    int curCycle;
    bool hasStartPose, deferredShake;

    public Vector2 PositionShake { get; set; }

    /// <summary>Degrees.</summary>
    public float AngleShake { get; set; }

    public float CycleTime { get; set; } = 0.2f;

    public int CycleCount { get; set; } = 6;

    /// <summary>Keeps the full swing to the last cycle.</summary>
    public bool FixShake { get; set; }

    public bool UnscaleTime { get; set; }

    /// <summary>Swings to both sides of the pose, and not only to one.</summary>
    public bool BothDir { get; set; } = true;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of rest between two runs.</summary>
    public float ShakeBetweenTime { get; set; }

    /// <summary>Starts to shake around the present pose, or will once the node is shown.</summary>
    public void OnInit()
    {
        OnReset();
        (startPosition, startAngle, hasStartPose) = (Node.Position, Node.Rotation, true);
        (currentTime, curCycle) = (0, 0);
        if (Node.IsLive)
            StartRoutine(Shake());
        else
            deferredShake = true;
    }

    public void OnReset()
    {
        deferredShake = false;
        StopRoutines();
        Swing(0);
        hasStartPose = false;
    }

    public void Restart()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        (currentTime, curCycle) = (0, 0);
        Swing(0);
    }

    protected override void OnEnabled()
    {
        if (deferredShake)
            OnInit();
    }

    IEnumerator<Wait> Shake()
    {
        while (curCycle < CycleCount || Loop)
        {
            if (curCycle >= CycleCount)
            {
                yield return Wait.Seconds(ShakeBetweenTime);
                Restart();
            }
            Advance(UnscaleTime ? Time.Step : Time.Delta);
            yield return Wait.NextFrame;
        }
    }

    void Advance(float seconds)
    {
        for (currentTime += seconds; currentTime >= CycleTime && curCycle < CycleCount; curCycle++)
            currentTime -= CycleTime;
        if (curCycle >= CycleCount)
        {
            Swing(0);
            return;
        }
        var strength = FixShake ? 1 : (CycleCount - curCycle) / (float)CycleCount;
        Swing(strength * float.SinPi(currentTime / CycleTime * (BothDir ? 2 : 1)));
    }

    // What is not shaken is left alone, so that a node may turn to and fro while something else moves it.
    void Swing(float amount)
    {
        if (hasStartPose && PositionShake != Vector2.Zero)
            Node.Position = startPosition + PositionShake * amount;
        if (hasStartPose && AngleShake != 0)
            Node.Rotation = startAngle + AngleShake * amount;
    }
}
