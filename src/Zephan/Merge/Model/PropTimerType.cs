namespace Zephan.Merge;

/// <summary>Which countdown a prop shows: the restore of a tapped or of an automatic generator, or an unlock.</summary>
public enum PropTimerType
{
    None = 0,
    Manual = 1,
    Auto = 2,
    Unlock = 3,
}
