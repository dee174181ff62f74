namespace Zephan.Merge;

/// <summary>The view of a unit of the task strip: the star chain, the waiting props, or a task. The strip pools them by kind.</summary>
public abstract class MergeBarUnit : Component
{
    protected MergeBarUnitLogic m_Logic = null!;
    protected Node? m_Container;
    protected MergeTopBar m_GameTopBar = null!;

    /// <summary>The kind, which is also the name of the view's asset and of its pooled views.</summary>
    public abstract string UnitName { get; }

    public MergeBarUnitLogic Logic => m_Logic;

    public Node? Container => m_Container;

    public virtual void OnSpawn(MergeBarUnitLogic logic, Node container, MergeTopBar gameTopBar, object? unitData) =>
        (m_Logic, m_Container, m_GameTopBar) = (logic, container, gameTopBar);

    public virtual void OnUnspawn() => m_Container = null;

    /// <summary>The pool lets the view go.</summary>
    public virtual void OnRelease() => m_Container = null;

    public virtual void OnShow(bool skipAnim) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
