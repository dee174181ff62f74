/*
 * Each evaluation asks the children in order and keeps the first that passes; the tick then runs
 * only that one.
 */
namespace AppFramework.BehaviorTree;

/// <summary>Runs the first child that can run, interrupting a later one for it.</summary>
public class BTPrioritySelector(BTPrecondition? precondition = null) : BTNode(precondition)
{
    BTNode? activeChild;

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds)
    {
        var result = activeChild?.Tick(elapseSeconds, realElapseSeconds) ?? BTResult.Ended;
        if (result != BTResult.Running)
            Clear();
        return result;
    }

    public override void Clear()
    {
        activeChild?.Clear();
        activeChild = null;
    }

    protected override bool DoEvaluate()
    {
        var chosen = Children.Find(child => child.Evaluate());
        // Clears the old child while activeChild still holds it. If child 2 was chosen and child 0
        // now passes, child 2 is cleared first.
        if (chosen != activeChild)
            Clear();
        activeChild = chosen;
        return chosen != null;
    }
}
