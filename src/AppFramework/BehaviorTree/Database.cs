namespace AppFramework.BehaviorTree;

/// <summary>The blackboard that the nodes of one tree share.</summary>
public sealed class Database
{
    readonly Dictionary<string, object?> values = [];

    public T? GetData<T>(string name)
    {
        if (values.TryGetValue(name, out var value))
            return (T?)value;

        Log.Warning("GetData {0} fail - data not exist", name);
        return default;
    }

    public void SetData<T>(string name, T value) => values[name] = value;
}
