namespace Zephan.Services;

/// <summary>What a transaction writes to its document: the fields and the way they are written.</summary>
public sealed record DocumentWrite(WriteKind Kind, IReadOnlyDictionary<string, object?> Fields)
{
    public static DocumentWrite Set(IReadOnlyDictionary<string, object?> fields) => new(WriteKind.Set, fields);

    public static DocumentWrite Merge(IReadOnlyDictionary<string, object?> fields) => new(WriteKind.Merge, fields);

    public static DocumentWrite Update(IReadOnlyDictionary<string, object?> fields) => new(WriteKind.Update, fields);
}
