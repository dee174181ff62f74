namespace Zephan.Ads;

/// <summary>All in which one <see cref="AdUnit"/> differs from the next.</summary>
/// <param name="Create">Makes an advert of the unit's network for an id.</param>
public sealed record AdPolicy(AdKind Kind, Func<AdKind, string, IAdvert> Create, AdTexts Texts)
{
    /// <summary>Loads only the id that the manager asked for last, and may hold one advert for each id.</summary>
    public bool FollowsManagerId { get; init; }

    /// <summary>Takes its id from here, whatever it is asked for.</summary>
    public Func<string>? OwnId { get; init; }

    /// <summary>Moves down these ids as loads fail, and returns to the top after a close.</summary>
    public string[]? Waterfall { get; init; }

    /// <summary>Goes on from the last id to the first, and returns to the top as soon as an advert loads.</summary>
    public bool CirclesItsList { get; init; }

    /// <summary>Seconds from a failed load to the next.</summary>
    public float RetryDelay { get; init; } = 60;

    /// <summary>The network does not say whether an advert was watched.</summary>
    public bool EveryCloseEarns { get; init; }

    /// <summary>Its interstitials count towards the offer to remove them.</summary>
    public bool CountsShows { get; init; }

    public bool KeepsAdvertsOnClear { get; init; }
    public bool StaysLoadedWhileShowing { get; init; }

    /// <summary>A failure to show is followed by all that follows a close.</summary>
    public bool FailsLikeAClose { get; init; }

    /// <summary>Dropping an advert also drops all that waits in the unit's queue.</summary>
    public bool DisposesWithItsAdvert { get; init; }

    /// <summary>The source named in revenue reports; null for a network that sends none.</summary>
    public string? RevenueSource { get; init; }
}
