namespace Zephan.Flow;

/// <summary>Where a queued process stands.</summary>
public enum ProcessStatus
{
    /// <summary>Dropped: it leaves silently when it reaches the head.</summary>
    None,
    Wait,
    Playing,

    /// <summary>Ended before it started: only its finish action runs when it reaches the head.</summary>
    End,
}
