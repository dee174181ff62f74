namespace Zephan.Teams;

/// <summary>How a life sent to a teammate's request ended.</summary>
public enum LifeGiftResult
{
    /// <summary>The life is in the request.</summary>
    Sent,

    /// <summary>The request was closed, or already held a life from this player: nothing was written.</summary>
    Refused,

    /// <summary>The cloud could not be reached or refused the write.</summary>
    Failed,
}
