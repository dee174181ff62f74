namespace Zephan.Core;

/// <summary>A snapshot of a panel: values that only their owners understand, in the order in which they were added.</summary>
public sealed class StoreData : IReference
{
    public List<object?> Data { get; } = [];

    public static StoreData Create(params object?[]? arg)
    {
        var store = new StoreData();
        store.Data.AddRange(arg ?? []);
        return store;
    }

    public void Add(object? arg) => Data.Add(arg);

    public void Clear() => Data.Clear();
}
