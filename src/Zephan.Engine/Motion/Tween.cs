namespace Zephan.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, reads its starting value when its delay is over, and dies
/// silently with its target.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    // Sums of steps fall a hair short of round times.
    const float Tolerance = 1e-4f;

    Ease ease = Ease.OutQuad;
    Curve? curve;
    float delay, elapsed;
    int loops = 1, cycle;
    bool isYoyo, usesRealTime, isListed = true;
    Action? started, updated, completed;

    protected Tween() => Running.Add(this);

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }
    public float Speed { get; set; } = 1;

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; protected set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;
    internal bool HasBegun { get; private set; }
    internal bool HasEnded { get; set; }
    internal bool IsInSequence { get; set; }
    internal object? Target { get; private set; }
    internal bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public Tween Eased(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    /// <summary>Paces the tween by a curve, stretched to its duration.</summary>
    public Tween Eased(Curve curve)
    {
        this.curve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>With <paramref name="yoyo"/>, every second loop runs backwards.</summary>
    public Tween Looped(int times = Forever, bool yoyo = false)
    {
        (loops, isYoyo) = (times < 0 ? Forever : Math.Max(times, 1), yoyo);
        return this;
    }

    /// <summary>
    /// Plays the tween from its next frame on as though it had begun so many seconds before. A tween made late with the
    /// time that it missed, summed frame by frame as its own steps are, stands where it would have stood in every frame
    /// from then on.
    /// </summary>
    public Tween PlayedFor(float seconds)
    {
        elapsed = seconds;
        return this;
    }

    public Tween InRealTime()
    {
        usesRealTime = true;
        return this;
    }

    /// <summary>Names what the tween belongs to, so that it can be killed by it.</summary>
    public Tween For(object target)
    {
        Target = target;
        return this;
    }

    public Tween AtStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween EachFrame(Action action)
    {
        updated += action;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, but not when it is killed on the way.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>With <paramref name="complete"/>, a tween that has an end jumps there first and reports it.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete && loops != Forever)
            Diagnostics.Guard(this, static self => self.Seek(self.TotalDuration));
        IsActive = false;
    }

    /// <summary>
    /// Plays the tween again from the start, reading its starting state anew, whether it ended, was killed or still runs:
    /// a tween kept for a move made over and over need not be made again each time.
    /// </summary>
    public void Restart()
    {
        if (IsInSequence)
            throw new InvalidOperationException("A step of a sequence is played by the sequence.");

        Reset();
        if (!isListed)
        {
            isListed = true;
            Running.Add(this);
        }
    }

    /// <summary>Back to before its first frame, its steps too.</summary>
    internal virtual void Reset() => (elapsed, cycle, HasBegun, HasEnded, IsActive) = (0, 0, false, false, true);

    internal void Seek(float time)
    {
        if (time < delay - Tolerance && !HasBegun)
            return;

        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
            started?.Invoke();
        }

        var played = MathF.Max(time - delay, 0);
        var isOver = time >= TotalDuration - Tolerance;
        var newCycle = isOver ? loops - 1 : Duration > 0 ? (int)(played / Duration) : 0;
        if (newCycle > cycle)
        {
            Show(RunsBackwards ? 0 : Duration);
            if (!isYoyo)
                Rewind();
        }

        cycle = newCycle;
        var within = isOver ? Duration : played - cycle * Duration;
        Show(RunsBackwards ? Duration - within : within);
        updated?.Invoke();
        if (!isOver || HasEnded || !IsActive)
            return;

        HasEnded = true;
        IsActive = IsInSequence;
        completed?.Invoke();
    }

    /// <summary>Reads the starting state.</summary>
    protected virtual void Begin() { }

    /// <summary>Prepares to play the same loop again.</summary>
    protected virtual void Rewind() { }

    /// <summary>Shows the state at that many seconds into a loop.</summary>
    protected abstract void Show(float seconds);

    protected float Progress(float seconds)
    {
        var t = Duration > 0 ? seconds / Duration : 1;
        return curve?.At(t * curve.Length) ?? ease.At(t);
    }

    bool RunsBackwards => isYoyo && cycle % 2 == 1;

    void Advance()
    {
        try
        {
            Seek(elapsed += (usesRealTime ? Time.Step : Time.Delta) * Speed);
        }
        catch (Exception exception)
        {
            Kill();
            Diagnostics.Report(exception);
        }
    }
}
