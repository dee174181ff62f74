namespace Zephan.Services;

/// <summary>How a filter compares a field with its value.</summary>
public enum FilterOperator
{
    Equal,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
    In,
    NotIn,
}
