using System.Diagnostics;

namespace Zephan.Tools;

/// <summary>
/// How far a long verb has come and how long the rest will take, on one line of the terminal that it rewrites. Written to
/// the error stream, and only when that is a terminal, so a log or a pipe keeps only the verb's own lines.
/// </summary>
sealed class Progress(string what, int total) : IDisposable
{
    /// <summary>Set for a verb's own child processes, whose parent tells how far they all are.</summary>
    public const string Quiet = "ZEPHAN_QUIET_PROGRESS";

    static readonly bool IsShown = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable(Quiet) is null;

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Lock gate = new();
    long lastShown = -1000;
    int done;

    /// <summary>One more of the total is done.</summary>
    public void Step() => Reach(done + 1);

    /// <summary>So many of the total are done.</summary>
    public void Reach(int count)
    {
        lock (gate)
        {
            if (count == done)
                return;
            done = count;
            // Four times a second is as often as anyone reads it.
            if (IsShown && (clock.ElapsedMilliseconds - lastShown >= 250 || done == total))
                Show();
        }
    }

    /// <summary>Prints a line of the verb's own, on a line of its own above the progress.</summary>
    public void Say(string line)
    {
        lock (gate)
        {
            if (IsShown && lastShown >= 0)
                Console.Error.Write(Blank);
            Console.WriteLine(line);
            if (IsShown && lastShown >= 0)
                Show();
        }
    }

    void Show()
    {
        lastShown = clock.ElapsedMilliseconds;
        var left = done == 0 ? TimeSpan.Zero : clock.Elapsed * ((total - done) / (double)done);
        Console.Error.Write($"\r{what}: {done} of {total}, {Math.Round(100.0 * done / Math.Max(total, 1))}%, about {Span(left)} left  ");
    }

    static string Span(TimeSpan span) => span.TotalMinutes >= 1 ? $"{(int)span.TotalMinutes} min {span.Seconds} s" : $"{span.Seconds} s";

    /// <summary>Clears the line, so that what comes next starts on its own.</summary>
    public void Dispose()
    {
        if (IsShown && lastShown >= 0)
            Console.Error.Write(Blank);
    }

    static readonly string Blank = "\r" + new string(' ', 79) + "\r";
}
