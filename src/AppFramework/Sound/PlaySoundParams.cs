namespace AppFramework.Sound;

/// <summary>How one sound is to be played.</summary>
public sealed class PlaySoundParams : IReference
{
    internal static readonly PlaySoundParams Defaults = new();

    public PlaySoundParams() => Clear();

    /// <summary>Where to start, in seconds.</summary>
    public float Time { get; set; }

    public bool MuteInSoundGroup { get; set; }

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public float VolumeInSoundGroup { get; set; }

    public float FadeInSeconds { get; set; }

    public float Pitch { get; set; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float PanStereo { get; set; }

    internal bool Referenced { get; private set; }

    /// <summary>Pooled parameters, which the module releases once it has used them.</summary>
    public static PlaySoundParams Create()
    {
        var parameters = ReferencePool.Acquire<PlaySoundParams>();
        parameters.Referenced = true;
        return parameters;
    }

    public void Clear()
    {
        (MuteInSoundGroup, Loop, Referenced) = (false, false, false);
        (Time, Priority, FadeInSeconds, PanStereo) = (0, 0, 0, 0);
        (VolumeInSoundGroup, Pitch) = (1, 1);
    }
}
