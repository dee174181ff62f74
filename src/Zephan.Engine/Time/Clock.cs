namespace Zephan.Engine;

/// <summary>The calendar time of the one clock that the host hands in.</summary>
public static class Clock
{
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;
}
