/*
 * Drives a tree through Init, then repeated Update calls, then Clear. Update ticks the root only
 * if it passes its evaluation. Clear drops both root and blackboard, so OnInit has to build the
 * root again.
 */
namespace AppFramework.BehaviorTree;

/// <summary>A root node with its blackboard.</summary>
public abstract class BTTree
{
    public bool IsPaused { get; set; }

    public bool IsDestroyed { get; private set; } = true;

    public Database Database { get; private set; } = new();

    protected BTNode? Root { get; set; }

    public void Init()
    {
        Database = new Database();
        // Must run before Activate, since it sets the root, and a node that was not activated
        // fails each evaluation.
        OnInit();
        Root?.Activate(Database);
        IsDestroyed = false;
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (IsPaused)
            return;
        if (Root?.Evaluate() == true)
            Root.Tick(elapseSeconds, realElapseSeconds);
        OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void Clear()
    {
        Root?.Clear();
        (Root, Database, IsPaused, IsDestroyed) = (null, new Database(), false, true);
        OnClear();
    }

    /// <summary>Builds <see cref="Root"/>.</summary>
    protected abstract void OnInit();

    protected virtual void OnClear() { }

    protected virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
