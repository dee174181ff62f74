namespace Zephan.UI;

/// <summary>Writes the time left until a local date and tells once when it is up. Its owner updates it every frame.</summary>
public sealed class CountdownTimer : Component
{
    DateTime targetTime;
    float currentRefreshInterval;
    bool isEndPending;
    long? shownSeconds;

    /// <summary>Raised by the update after the one that found the time up.</summary>
    public event EventHandler<CountdownOverEventArgs>? CountdownOver;

    public Label? TimeText { get; init; }

    /// <summary>Real seconds between two looks at the clock; 0 looks every frame.</summary>
    public float RefreshInterval { get; init; }

    public TimeSpan LeftTime { get; private set; }

    public bool IsStart { get; private set; }

    /// <summary>"2d 5h", "3d", "05:07:09" or "07:09". Time that is already up reads "00:00".</summary>
    public static string Format(TimeSpan left) => left switch
    {
        { Ticks: <= 0 } => "00:00",
        { Days: > 0, Hours: > 0 } => $"{left.Days}d {left.Hours}h",
        { Days: > 0 } => $"{left.Days}d",
        { Hours: > 0 } => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}",
        _ => $"{left.Minutes:00}:{left.Seconds:00}",
    };

    public void StartCountdown(DateTime targetTime)
    {
        (this.targetTime, isEndPending, shownSeconds) = (targetTime, false, null);
        Refresh();
        IsStart = true;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (isEndPending)
        {
            isEndPending = IsStart = false;
            CountdownOver?.Invoke(this, new CountdownOverEventArgs());
        }

        if (!IsStart)
            return;
        if (currentRefreshInterval >= RefreshInterval)
        {
            currentRefreshInterval = 0;
            Refresh();
        }
        else
        {
            currentRefreshInterval += realElapseSeconds;
        }
    }

    /// <summary>Stops and forgets every listener. The text stays.</summary>
    public void OnReset() =>
        (IsStart, isEndPending, CountdownOver, currentRefreshInterval, LeftTime) = (false, false, null, 0, default);

    void Refresh()
    {
        LeftTime = targetTime - Clock.Now;
        isEndPending = LeftTime <= TimeSpan.Zero;

        // The text is built only when it can have changed.
        var seconds =
            (long)(LeftTime.Days > 0 ? Math.Floor(LeftTime.TotalHours) * TimeSpan.SecondsPerHour : LeftTime.TotalSeconds);
        if (TimeText is not null && seconds != shownSeconds)
            (TimeText.Text, shownSeconds) = (Format(LeftTime), seconds);
    }
}
