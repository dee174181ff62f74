namespace AppFramework.BehaviorTree;

/// <summary>Runs together those of its children that can run, for as long as one of them does.</summary>
public class BTParallelFlexible(BTPrecondition? precondition = null) : BTNode(precondition)
{
    readonly List<BTNode> active = [];

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds)
    {
        var anyRunning = false;
        foreach (var child in active)
            anyRunning |= child.Tick(elapseSeconds, realElapseSeconds) == BTResult.Running;
        return anyRunning ? BTResult.Running : BTResult.Ended;
    }

    public override void RemoveChild(BTNode node)
    {
        active.Remove(node);
        base.RemoveChild(node);
    }

    protected override bool DoEvaluate()
    {
        active.Refill(Children.Where(child => child.Evaluate()));
        return active.Count > 0;
    }
}
