namespace Zephan.Merge;

/// <summary>What happened to a prop on the merge board.</summary>
public enum PropChangeType
{
    None = 0,
    Generate = 1,
    Release = 2,
    Sell = 3,
    CancelSell = 4,
}
