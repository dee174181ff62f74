namespace Zephan.Merge;

/// <summary>The steps of the merge tutorial. There is no eighth: the storage box menu keeps its own hint.</summary>
public enum MergeGuideType
{
    None = 0,
    Guide1 = 1,
    Guide2 = 2,
    Guide3 = 3,
    Guide4 = 4,
    Guide5 = 5,
    Guide6 = 6,
    Guide7 = 7,
    Guide8 = 8,
    Guide9 = 9,
    Guide10 = 10,
}
