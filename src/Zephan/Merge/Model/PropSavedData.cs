namespace Zephan.Merge;

/// <summary>The record of one prop, taken from the pool; whoever takes it gives it back.</summary>
public sealed class PropSavedData : SavedData
{
    public static PropSavedData Create() => ReferencePool.Acquire<PropSavedData>();

    public static PropSavedData Of(string text)
    {
        var data = Create();
        data.Load(text);
        return data;
    }
}
