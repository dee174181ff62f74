/*
 * Describes one sleep as a kind, a length in seconds and an optional condition, which Routine
 * reads to decide when to go on.
 */
namespace Zephan.Engine;

/// <summary>What a routine yields: how long it sleeps.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null) => (Kind, Duration, Condition) = (kind, seconds, condition);

    internal enum WaitKind
    {
        /// <summary>
        /// Must stay first, at zero, because the default Wait stands for it.
        /// </summary>
        NextFrame,
        EndOfFrame,
        GameTime,
        RealTime,
    }

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>
    /// With no duration, the condition is first asked in the next frame, then once per frame until
    /// true.
    /// </summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.NextFrame, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
