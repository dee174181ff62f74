namespace Zephan.Merge;

/// <summary>Where a locked generator stands in its unlocking.</summary>
public enum PropUnlockState
{
    None = 0,
    StartUnlock = 1,
    UnlockComplete = 2,
    CancelUnlock = 3,
}
