namespace AppFramework.BehaviorTree;

/// <summary>A node of a behaviour tree. It is first asked whether it can run, and ticked if it can.</summary>
public abstract class BTNode(BTPrecondition? precondition = null)
{
    float lastTimeEvaluated;
    bool isActivated;

    public string Name { get; set; } = "";

    /// <summary>Seconds of game time that must pass between two evaluations.</summary>
    public float CooldownInterval { get; set; }

    protected List<BTNode> Children { get; } = [];

    /// <summary>There once the node is activated.</summary>
    protected Database Database { get; private set; } = null!;

    public void Activate(Database database)
    {
        if (isActivated)
            return;

        Database = database;
        precondition?.Activate(database);
        foreach (var child in Children)
            child.Activate(database);
        isActivated = true;
        OnActivate();
    }

    /// <summary>The cooldown comes first, so it starts again even if the precondition then fails.</summary>
    public bool Evaluate() => CheckTimer() && isActivated && precondition?.Check() != false && DoEvaluate();

    public virtual BTResult Tick(float elapseSeconds, float realElapseSeconds) => BTResult.Ended;

    /// <summary>Abandons whatever is running here and below.</summary>
    public virtual void Clear() => Children.ForEach(child => child.Clear());

    public virtual void AddChild(BTNode node) => Children.Add(node);

    public virtual void RemoveChild(BTNode node) => Children.Remove(node);

    protected virtual void OnActivate() { }

    protected virtual bool DoEvaluate() => true;

    bool CheckTimer()
    {
        if (Time.Elapsed - lastTimeEvaluated <= CooldownInterval)
            return false;
        lastTimeEvaluated = Time.Elapsed;
        return true;
    }
}
