namespace Zephan.Desktop;

/// <summary>The machine's clock, set to start at another local time.</summary>
sealed class ShiftedClock(DateTime start) : TimeProvider
{
    readonly TimeSpan shift = new DateTimeOffset(start) - System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
}
