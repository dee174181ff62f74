namespace Zephan.Core;

/// <summary>An action that waits for some seconds of game time.</summary>
public sealed class DelayTriggerTask : TaskBase
{
    static int s_Serial;

    public float WaitTime { get; set; }

    public Action? EndAction { get; private set; }

    /// <summary>Whether the action also runs when all triggers are cleared.</summary>
    public bool ClearTrigger { get; private set; }

    public static DelayTriggerTask Create(float waitTime, Action? endAction, bool clearTrigger)
    {
        var task = ReferencePool.Acquire<DelayTriggerTask>();
        task.Initialize(++s_Serial, nameof(DelayTriggerTask), 0, null);
        (task.WaitTime, task.EndAction, task.ClearTrigger) = (waitTime, endAction, clearTrigger);
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        (WaitTime, EndAction, ClearTrigger) = (0, null, false);
    }
}
