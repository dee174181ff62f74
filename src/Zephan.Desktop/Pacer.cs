using System.Diagnostics;

namespace Zephan.Desktop;

/// <summary>Turns real time into fixed steps.</summary>
sealed class Pacer
{
    // After a longer stall the game goes on from where it was, and does not race to catch up.
    const int MostSteps = 5;

    // A step may come this share of a step early. A display at the same rate then gets exactly one for each picture.
    const double Tolerance = 0.25;

    long last = Stopwatch.GetTimestamp();

    // The first step is due at once: what it steps to is ready to be shown.
    double owed = 1;

    /// <summary>Sleeps until a step is due, and says how many are.</summary>
    public int WaitForSteps()
    {
        Accrue();
        while (owed < 1 - Tolerance)
        {
            Thread.Sleep(TimeSpan.FromSeconds((1 - owed) * Time.Step));
            Accrue();
        }

        var steps = Math.Max(1, (int)owed);
        owed -= steps;
        return steps;
    }

    public void Forget() => (last, owed) = (Stopwatch.GetTimestamp(), 0);

    void Accrue()
    {
        var now = Stopwatch.GetTimestamp();
        owed = Math.Min(owed + Stopwatch.GetElapsedTime(last, now).TotalSeconds * Time.StepsPerSecond, MostSteps);
        last = now;
    }
}
