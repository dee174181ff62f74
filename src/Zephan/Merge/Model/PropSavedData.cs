namespace Zephan.Merge;

/// <summary>The record of one prop, taken from the pool; whoever takes it gives it back.</summary>
public sealed class PropSavedData : SavedData
{
    public static PropSavedData Create() => ReferencePool.Acquire<PropSavedData>();

    /// <summary>The prop id that a record's text names, if it reads.</summary>
    public static int? IdOf(string text)
    {
        var data = Of(text);
        var id = int.TryParse(data.GetData("ID"), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : (int?)null;
        ReferencePool.Release(data);
        return id;
    }

    public static PropSavedData Of(string text)
    {
        var data = Create();
        data.Load(text);
        return data;
    }
}
