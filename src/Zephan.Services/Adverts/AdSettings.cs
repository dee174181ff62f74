namespace Zephan.Services;

/// <summary>What the game has told a network about its player.</summary>
public sealed class AdSettings
{
    public bool RaisesEventsOnMainThread { get; set; }
    public bool Muted { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Null leaves it unspecified.</summary>
    public bool? ChildDirected { get; set; }

    /// <summary>Null leaves it unspecified.</summary>
    public string? MaxContentRating { get; set; }

    public bool UserConsent { get; set; }
    public bool AgeRestrictedUser { get; set; }
}
