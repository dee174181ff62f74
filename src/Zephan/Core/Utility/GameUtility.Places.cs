namespace Zephan.Core;

// Places on screen, and the end of the next of some weekdays.
public static partial class GameUtility
{
    /// <summary>A row of evenly spaced places around a centre; never fewer than one.</summary>
    public static Vector2[] GetAveragePosition(Vector2 centerPos, Vector2 deltaPos, int count) =>
        count < 2 ? [centerPos] : [.. Enumerable.Range(0, count).Select(i => centerPos + deltaPos * (i - (count - 1) / 2f))];

    /// <summary>The position at which a rectangle stays where it is when it gets another pivot.</summary>
    public static Vector2 GetNewAnchorPosition(Node rect, Vector2 newPivot)
    {
        var world = rect.ToWorld((newPivot - rect.Pivot) * rect.Size);
        return rect.Parent?.ToLocal(world) ?? world;
    }

    /// <summary>The midnight that ends the next of these weekdays, which may be today.</summary>
    public static DateTime GetTargetDateEndTime(params IReadOnlyCollection<DayOfWeek> dayOfWeeks)
    {
        if (dayOfWeeks is not { Count: > 0 })
            throw new ArgumentException("Target Date can't be null");
        var today = Clock.Now.Date;
        return today.AddDays(dayOfWeeks.Min(day => (day - today.DayOfWeek + 7) % 7) + 1);
    }
}
