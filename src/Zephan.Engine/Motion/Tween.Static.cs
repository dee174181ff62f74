namespace Zephan.Engine;

public abstract partial class Tween
{
    static readonly List<Tween> Running = [];

    /// <summary>The general tween: <paramref name="show"/> gets the starting state and the eased progress.</summary>
    public static Tween From<T>(Func<T> start, float seconds, Action<T, float> show) => new Change<T>(start, seconds, show);

    public static Tween Value(float from, float to, float seconds, Action<float> set) => Value(() => from, set, to, seconds);

    public static Tween Value(Func<float> get, Action<float> set, float to, float seconds) =>
        From(get, seconds, (from, t) => set(float.Lerp(from, to, t)));

    public static Tween Vector(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        From(get, seconds, (from, t) => set(Vector2.Lerp(from, to, t)));

    /// <summary>Nothing but a wait and a call.</summary>
    public static Tween After(float seconds, Action action) => From(static () => 0, seconds, static (_, _) => { }).Then(action);

    /// <summary>Kills the tweens of a target. Those within a sequence are the sequence's to kill.</summary>
    public static void Kill(object target, bool complete = false)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].Target == target && !Running[i].IsInSequence)
                Running[i].Kill(complete);
        }
    }

    public static bool IsRunning(object target)
    {
        foreach (var tween in Running)
        {
            if (tween.IsActive && tween.Target == target)
                return true;
        }

        return false;
    }

    public static void KillAll() => Running.ForEach(static tween => tween.Kill());

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (tween.IsInSequence)
                continue;

            if (tween.HasLostTarget)
                tween.Kill();
            else if (tween is { IsActive: true, IsPaused: false })
                tween.Advance();
        }

        Running.RemoveAll(static tween => tween.Unlist());
    }

    /// <summary>Whether the tween leaves the list of those that run; one that may be played again knows it.</summary>
    bool Unlist()
    {
        if (IsActive && !IsInSequence)
            return false;
        isListed = false;
        return true;
    }

    sealed class Change<T> : Tween
    {
        readonly Func<T> readStart;
        readonly Action<T, float> show;
        T start = default!;

        public Change(Func<T> readStart, float seconds, Action<T, float> show) =>
            (this.readStart, this.show, Duration) = (readStart, show, MathF.Max(seconds, 0));

        protected override void Begin() => start = readStart();

        protected override void Show(float seconds) => show(start, Progress(seconds));
    }
}
