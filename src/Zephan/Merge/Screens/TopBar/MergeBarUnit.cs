namespace Zephan.Merge;

/// <summary>A unit of the task strip: the star chain, the waiting props, or a task.</summary>
public abstract class MergeBarUnit : Component
{
    protected MergeBarUnitLogic m_Logic = null!;
    protected MergeTopBar m_GameTopBar = null!;

    public abstract string UnitName { get; }

    public MergeBarUnitLogic Logic => m_Logic;

    public virtual void OnSpawn(MergeBarUnitLogic logic, MergeTopBar gameTopBar, object? unitData) =>
        (m_Logic, m_GameTopBar) = (logic, gameTopBar);

    public virtual void OnUnspawn() { }

    public virtual void OnShow(bool skipAnim) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
