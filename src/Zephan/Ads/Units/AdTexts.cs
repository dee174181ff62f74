namespace Zephan.Ads;

/// <summary>What a unit writes to the log. Most lines follow from its name; a null line is not written.</summary>
public sealed record AdTexts(string Name)
{
    public AdLogLine InvalidId { get; init; } = AdLogLine.Error(Name + " adUnitId is invalid!");
    public AdLogLine AlreadyLoaded { get; init; } = AdLogLine.Error(Name + " adUnitId already load:{0}");
    public AdLogLine StaleId { get; init; } = AdLogLine.Warning(Name + " adUnitId not equal with current id:{{0}}{1}");
    public AdLogLine StartLoad { get; init; } = Name + " Start Load...";
    public AdLogLine Loaded { get; init; } = Name + " Loaded...";
    public AdLogLine FailedToLoad { get; init; } = Name + " FailedToLoad...";
    public AdLogLine FailedToShow { get; init; } = AdLogLine.Error(Name + " Failed To Show...{1}");
    public AdLogLine? Closed { get; init; } = Name + " Closed...";

    /// <summary>Follows a failed load, which leaves no advert to read the id from.</summary>
    public AdLogLine? NotHeld { get; init; }

    public AdLogLine? Displayed { get; init; }
    public AdLogLine? Paid { get; init; }
    public AdLogLine? Disposed { get; init; }
}
