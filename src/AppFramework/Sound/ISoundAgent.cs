namespace AppFramework.Sound;

/// <summary>One of a group's players.</summary>
public interface ISoundAgent : ISoundPlayback
{
    ISoundGroup SoundGroup { get; }

    ISoundAgentHelper Helper { get; }

    /// <summary>Of the sound that it plays, or played last.</summary>
    int SerialId { get; }

    int Priority { get; set; }

    bool MuteInSoundGroup { get; set; }

    float VolumeInSoundGroup { get; set; }

    /// <summary>Its own mute or its group's.</summary>
    bool Mute { get; }

    /// <summary>Its own volume times its group's.</summary>
    float Volume { get; }
}
