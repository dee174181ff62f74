namespace AppFramework.BehaviorTree;

/// <summary>Passes when a flag on the blackboard has the given value.</summary>
public sealed class BTPreconditionBool(string dataToCheck, bool rhs) : BTPreconditionUseDB(dataToCheck)
{
    public override bool Check() => Read<bool>() == rhs;
}
