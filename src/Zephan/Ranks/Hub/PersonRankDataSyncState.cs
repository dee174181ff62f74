namespace Zephan.Ranks;

/// <summary>Where a table stands with the cloud. Held in a data node, never saved.</summary>
public enum PersonRankDataSyncState
{
    None = 0,
    IsPushing = 1,
    IsPulling = 2,
    Success = 3,
    Fail = 4,
}
