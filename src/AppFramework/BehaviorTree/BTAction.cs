/*
 * Turns plain ticks into a life cycle: the first tick runs Enter, each tick runs Execute, and any
 * result but Running goes through Clear, which runs Exit.
 */
namespace AppFramework.BehaviorTree;

/// <summary>A leaf that does something, for as many ticks as it takes.</summary>
public abstract class BTAction(BTPrecondition? precondition = null) : BTNode(precondition)
{
    bool isRunning;

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds)
    {
        if (!isRunning)
        {
            Enter();
            isRunning = true;
        }

        var result = Execute(elapseSeconds, realElapseSeconds);
        if (result != BTResult.Running)
            Clear();
        return result;
    }

    public override void Clear()
    {
        // Clear may reach an action that has not started or has already ended; the flag keeps Exit
        // paired with an Enter.
        if (isRunning)
            Exit();
        isRunning = false;
    }

    public override void AddChild(BTNode node) => Log.Error("An action cannot have children.");

    public override void RemoveChild(BTNode node) => Log.Error("An action has no children to remove.");

    protected virtual void Enter() { }

    protected virtual void Exit() { }

    protected virtual BTResult Execute(float elapseSeconds, float realElapseSeconds) => BTResult.Running;
}
