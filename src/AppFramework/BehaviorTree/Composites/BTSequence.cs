/*
 * Evaluation tests only the child at activeIndex; the tick runs it and moves the index on when it
 * ends.
 */
namespace AppFramework.BehaviorTree;

/// <summary>Runs its children one after another, and starts afresh if the current one can no longer run.</summary>
public class BTSequence(BTPrecondition? precondition = null) : BTNode(precondition)
{
    int activeIndex;

    BTNode? ActiveChild => Children.ElementAtOrDefault(activeIndex);

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveChild?.Tick(elapseSeconds, realElapseSeconds) == BTResult.Running)
            return BTResult.Running;

        ActiveChild?.Clear();
        // With 3 children, the end of child 0 gives index 1 and answers Running; the end of child
        // 2 gives 3, so the index returns to 0.
        if (++activeIndex < Children.Count)
            return BTResult.Running;
        activeIndex = 0;
        return BTResult.Ended;
    }

    public override void Clear()
    {
        activeIndex = 0;
        base.Clear();
    }

    protected override bool DoEvaluate()
    {
        if (ActiveChild?.Evaluate() == true)
            return true;
        ActiveChild?.Clear();
        activeIndex = 0;
        return false;
    }
}
