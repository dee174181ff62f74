/*
 * Boxes an event value as string, long or double, the type by which the journal chooses between a
 * JSON number and text.
 */
namespace Zephan.Services;

/// <summary>A named text, whole number or real number of an analytics event.</summary>
public readonly record struct Parameter
{
    public const string ContentType = "content_type";
    public const string ItemId = "item_id";
    public const string Currency = "currency";
    public const string Amount = "value";

    /// <summary>
    /// Null becomes empty text, since the journal calls ToString on the value.
    /// </summary>
    public Parameter(string name, string? value) => (Name, Value) = (name, value ?? "");

    public Parameter(string name, long value) => (Name, Value) = (name, value);

    public Parameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}
