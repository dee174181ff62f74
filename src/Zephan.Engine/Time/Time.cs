namespace Zephan.Engine;

/// <summary>The time of the frames. It moves in fixed steps, so a game does not depend on the speed of the machine.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;

    static double elapsed;

    public static int Frame { get; private set; }

    /// <summary>How fast game time runs: 0 stops it, 2 doubles it. Real time is not affected.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game seconds of this frame. Its real seconds are always <see cref="Step"/>.</summary>
    public static float Delta { get; private set; }

    public static float Elapsed => (float)elapsed;

    /// <summary>Real seconds since the start, the time spent minimised included.</summary>
    public static float RealElapsed => (float)(Frame / (double)StepsPerSecond + Slept.TotalSeconds);

    internal static TimeSpan Slept { get; set; }

    internal static void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        elapsed += Delta;
    }

    internal static void Reset() => (Frame, Scale, Delta, elapsed, Slept) = (0, 1, 0, 0, default);
}
