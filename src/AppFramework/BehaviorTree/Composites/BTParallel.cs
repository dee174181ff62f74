namespace AppFramework.BehaviorTree;

/// <summary>Runs all its children together, provided that all of them can run.</summary>
public class BTParallel(BTParallel.ParallelFunction function, BTPrecondition? precondition = null) : BTNode(precondition)
{
    readonly HashSet<BTNode> ended = [];

    /// <summary>Whether it ends when all its children have, or with the first.</summary>
    public enum ParallelFunction
    {
        And = 1,
        Or = 2,
    }

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var child in Children)
        {
            if (ended.Contains(child) || child.Tick(elapseSeconds, realElapseSeconds) == BTResult.Running)
                continue;
            if (function == ParallelFunction.Or)
                return BTResult.Ended;
            ended.Add(child);
        }

        if (ended.Count < Children.Count)
            return BTResult.Running;
        ended.Clear();
        return BTResult.Ended;
    }

    public override void Clear()
    {
        ended.Clear();
        base.Clear();
    }

    public override void RemoveChild(BTNode node)
    {
        ended.Remove(node);
        base.RemoveChild(node);
    }

    protected override bool DoEvaluate() => Children.TrueForAll(child => child.Evaluate());
}
