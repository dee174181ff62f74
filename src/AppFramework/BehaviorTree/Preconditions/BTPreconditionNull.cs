namespace AppFramework.BehaviorTree;

/// <summary>Tests whether the blackboard holds an object.</summary>
public sealed class BTPreconditionNull(string dataToCheck, BTPreconditionNull.NullFunction function)
    : BTPreconditionUseDB(dataToCheck)
{
    /// <summary>Which of the two passes.</summary>
    public enum NullFunction
    {
        NotNull = 1,
        Null = 2,
    }

    public override bool Check() => function == (Read<object>() == null ? NullFunction.Null : NullFunction.NotNull);
}
