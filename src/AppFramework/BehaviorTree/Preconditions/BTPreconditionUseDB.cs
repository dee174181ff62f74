namespace AppFramework.BehaviorTree;

/// <summary>A test of one value on the blackboard.</summary>
public abstract class BTPreconditionUseDB(string dataToCheck) : BTPrecondition
{
    protected T? Read<T>() => Database.GetData<T>(dataToCheck);
}
