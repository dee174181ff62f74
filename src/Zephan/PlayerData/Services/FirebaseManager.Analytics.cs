/*
 * Sends analytics events to the platform, provided the Firebase app is initialised. Plain events
 * go through the span overload of RecordMessageByEventWithParameter, while content selections and
 * advert revenue check CanRecord themselves and log directly. An event that comes too early is
 * dropped with a warning, not queued.
 */
using static Zephan.Core.Constant.AnalyticsEvent;

namespace Zephan.PlayerData;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// A double, so the division keeps fractions: 2,500 micros become 0.0025.
    /// </summary>
    const double MicrosPerUnit = 1_000_000;

    public void RecordAppOpenEvent() => RecordMessageByEvent(IAnalytics.AppOpen);

    /// <summary>
    /// With no further argument this binds to the span overload, which then gets an empty span.
    /// </summary>
    public void RecordMessageByEvent(string eventName) => RecordMessageByEventWithParameter(eventName);

    public void RecordMessageByEventWithParameter(string eventName, params ReadOnlySpan<Parameter> parameters)
    {
        if (CanRecord(eventName))
            Platform.Analytics.LogEvent(eventName, parameters);
    }

    /// <param name="namesAndValues">A name, its value, the next name, and so on.</param>
    public void RecordMessageByEventWithParameter(string eventName, string[] namesAndValues) =>
        RecordMessageByEventWithParameter(eventName,
            [.. namesAndValues.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Parameter(pair[0], pair[1]))]);

    public void RecordMessageByEventSelectContent(string contentType, string? itemIds)
    {
        // The warning names the content type, as the event name is the same for all selections.
        if (!CanRecord(contentType))
            return;
        var type = new Parameter(Parameter.ContentType, contentType);
        // A null or empty item id is left out, so the event then carries the content type alone.
        Platform.Analytics.LogEvent(
            IAnalytics.SelectContent, string.IsNullOrEmpty(itemIds) ? [type] : [type, new(Parameter.ItemId, itemIds)]);
    }

    public void RecordOnPaidEvent(
        string source, long valueMicros, string currencyCode, string precisionType, string adsUnitId, string adapterClassName)
    {
        if (!CanRecord("[RecordOnPaidEvent]"))
            return;
        // One array serves all the events below, so they report identical figures.
        Parameter[] revenue =
        [
            new(Parameter.ContentType, source),
            new(Parameter.ItemId, precisionType),
            new(Parameter.Currency, currencyCode),
            new(Parameter.Amount, valueMicros / MicrosPerUnit),
            new("adsUnitId", adsUnitId),
            new("mediationAdapterClassName", adapterClassName),
        ];
        Platform.Analytics.LogEvent(OnPaidEvent, revenue);
        Platform.Analytics.LogEvent(ad_impression, revenue);
        // Adverts of these two kinds log a third event of their own: "RewardedAd" gives
        // ad_impression_rv and "InterstitialAd" gives ad_impression_int. Other sources stop at the
        // two events above.
        if (source is "InterstitialAd" or "RewardedAd")
            Platform.Analytics.LogEvent(source == "RewardedAd" ? ad_impression_rv : ad_impression_int, revenue);
    }

    /// <summary>
    /// The text passed in is used only for the warning; the answer depends on IsInitFirebaseApp
    /// alone.
    /// </summary>
    bool CanRecord(string what)
    {
        if (!IsInitFirebaseApp)
            Log.Warning("{0} record failed as Firebase has not been initialized.", what);
        return IsInitFirebaseApp;
    }
}
