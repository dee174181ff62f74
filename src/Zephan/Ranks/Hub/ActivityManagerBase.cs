namespace Zephan.Ranks;

/// <summary>An activity that runs between two moments and that the hub drives.</summary>
public abstract class ActivityManagerBase
{
    public DateTime startTime { get; protected set; }

    public DateTime endTime { get; protected set; }

    public virtual void InitActivity() { }

    public virtual void ReloadStartedActivity() { }

    public virtual void SaveActivityToLocal() { }

    public virtual void RestartActivity() { }

    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }
}
