namespace AppFramework.BehaviorTree;

/// <summary>Compares a number on the blackboard with a given one.</summary>
public sealed class BTPreconditionFloat(string dataToCheck, float rhs, BTPreconditionFloat.FloatFunction function)
    : BTPreconditionUseDB(dataToCheck)
{
    /// <summary>How the blackboard's number must stand to the given one.</summary>
    public enum FloatFunction
    {
        LessThan = 1,
        GreaterThan = 2,
        EqualTo = 3,
    }

    public override bool Check() => function switch
    {
        FloatFunction.LessThan => Read<float>() < rhs,
        FloatFunction.GreaterThan => Read<float>() > rhs,
        FloatFunction.EqualTo => Read<float>() == rhs,
        _ => false,
    };
}
