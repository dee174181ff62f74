namespace Zephan.Engine;

/// <summary>What a filter lets through.</summary>
enum Band
{
    All,
    Low,
    High,
    Middle,
}
