namespace Zephan.UI;

/// <summary>Starts a group of particle effects on a timetable, and cuts each off when its time is over.</summary>
public sealed class ParticleControl(params Particles[] systems) : Component
{
    const float SettleSeconds = 0.03f;

    Tween? timetable;

    public float StartDelay { get; init; }

    /// <summary>When each effect starts. Empty starts them all at once; otherwise only those listed start.</summary>
    public float[] DelayControl { get; init; } = [];

    /// <summary>When each effect stops emitting.</summary>
    public float[] TimeControl { get; init; } = [];

    public void Play()
    {
        timetable?.Kill();
        var (sequence, start) = (new Sequence(), StartDelay + SettleSeconds);
        timetable = sequence.For(this);
        foreach (var (i, system) in systems.Index())
        {
            system.Stop();
            system.MaxCount = system.Emitter.MaxCount;
            if (DelayControl.Length == 0 || i < DelayControl.Length)
                sequence.CallAt(start + DelayControl.ElementAtOrDefault(i), system.Play);
            if (i < TimeControl.Length)
                sequence.CallAt(start + TimeControl[i], () => system.MaxCount = 0);
        }
    }
}
