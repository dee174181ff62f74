namespace Zephan.Services;

/// <summary>One condition of a query on a field. For <see cref="FilterOperator.In"/> and <see cref="FilterOperator.NotIn"/> the value is a list.</summary>
public sealed record QueryFilter(string Field, FilterOperator Operator, object? Value)
{
    public override string ToString() => $"{Field} {Operator} {Value}";
}
