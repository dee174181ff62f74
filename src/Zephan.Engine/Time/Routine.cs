/*
 * Keeps one static list of running routines, which ResumeDue walks in two kinds of pass: one for
 * end-of-frame waits and one for the rest. The constructor adopts, lists and runs a routine up to
 * its first wait before returning. Stop only clears a flag; the entry leaves the list after a
 * pass.
 */
namespace Zephan.Engine;

/// <summary>Steps spread over several frames. A routine stops when its owner's node is hidden or destroyed.</summary>
public sealed class Routine
{
    // Sums of steps fall a hair short of round times.
    const float Tolerance = 1e-4f;

    static readonly List<Routine> Running = [];

    readonly IEnumerator<Wait> steps;
    Wait wait;
    float secondsLeft;
    int sleptInFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.steps = steps;
        if (!owner.Node.IsLive)
            return;

        IsRunning = true;
        owner.Adopt(this);
        Running.Add(this);
        Resume();
    }

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static void ResumeDue(bool endOfFrame)
    {
        // Count is taken first, so a routine started by a resumed one is not visited until a later
        // pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsRunning: true } routine && (routine.wait.Kind == Wait.WaitKind.EndOfFrame) == endOfFrame)
                routine.ResumeIfDue();
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    void ResumeIfDue()
    {
        // A wait begun in this frame must not use up this frame's time.
        if (wait.Kind != Wait.WaitKind.EndOfFrame && sleptInFrame == Time.Frame)
            return;

        // Seconds(0.05) loses 1/60 three times and resumes on the third frame.
        secondsLeft -= wait.Kind == Wait.WaitKind.GameTime ? Time.Delta : Time.Step;
        if (secondsLeft <= Tolerance)
            Resume();
    }

    void Resume()
    {
        try
        {
            // A false condition leaves the wait unchanged, so it is asked again next frame.
            if (wait.Condition?.Invoke() == false)
                return;

            if (steps.MoveNext())
                (wait, secondsLeft, sleptInFrame) = (steps.Current, steps.Current.Duration, Time.Frame);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Diagnostics.Report(exception);
        }
    }
}
