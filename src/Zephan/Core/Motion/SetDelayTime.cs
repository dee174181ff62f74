namespace Zephan.Core;

/// <summary>Hides some nodes each time it is shown itself, and shows each of them when its time has come.</summary>
public sealed class SetDelayTime(params DelayObject[] delayObj) : Component
{
    float time;

    protected override void OnEnabled()
    {
        time = 0;
        foreach (var entry in delayObj)
            entry.Target.Active = false;
    }

    protected override void OnFrame()
    {
        time += Time.Delta;
        foreach (var (delay, target, isLoop) in delayObj)
        {
            if (delay <= 0 || time <= delay || target.IsDestroyed)
                continue;
            target.Active = true;
            if (isLoop)
                time = 0;
        }
    }
}
