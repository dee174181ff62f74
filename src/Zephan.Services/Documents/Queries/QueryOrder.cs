namespace Zephan.Services;

/// <summary>One field that a query orders by, either way.</summary>
public sealed record QueryOrder(string Field, bool Descending)
{
    public override string ToString() => Descending ? $"{Field} descending" : Field;
}
