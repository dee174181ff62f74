namespace Zephan.Merge;

/// <summary>The two variants of the merge event, each with saved data of its own.</summary>
public enum MergeDataType
{
    Default = 0,
    Thanksgiving = 1,
}
