namespace AppFramework.BehaviorTree;

/// <summary>A test that guards a node. As a node of its own it runs until the test passes.</summary>
public abstract class BTPrecondition : BTNode
{
    public abstract bool Check();

    public override BTResult Tick(float elapseSeconds, float realElapseSeconds) => Check() ? BTResult.Ended : BTResult.Running;
}
