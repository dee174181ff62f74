/*
 * Plays sounds through a SoundComponent in named groups, and looks at the group's mute first, so
 * that a muted play starts nothing. Music takes its own path: one static serial id remembers the
 * current track, so that PlayMusic can fade it out while the next fades in. Effects and interface
 * sounds share the private Play, and their ids go only to the caller.
 */
namespace Zephan.UI;

/// <summary>The way to play music, effects and interface sounds. A play returns the sound's serial id, or 0 when muted.</summary>
public static class SoundExtension
{
    const string Music = "Music", Effects = "Sound", Interface = "UISound", Balls = "NormalBallSound";
    const float MusicFade = 1;
    const int MusicPriority = 64;

    static int? musicSerialId;

    public static int? PlayMusic(this SoundComponent sound, string soundAssetName)
    {
        // Returns before StopMusic, so a muted call leaves the remembered track as it is.
        if (sound.IsMuted(Music))
            return 0;

        sound.StopMusic(MusicFade);
        var parameters = PlaySoundParams.Create();
        (parameters.Priority, parameters.Loop, parameters.FadeInSeconds) = (MusicPriority, true, MusicFade);
        return musicSerialId = sound.PlaySound(soundAssetName, Music, parameters);
    }

    public static void StopMusic(this SoundComponent sound, float fadeOutSeconds = 0)
    {
        // The id is forgotten after the stop, so a second call in a row does nothing.
        if (musicSerialId is { } playing)
            sound.StopSound(playing, fadeOutSeconds);
        musicSerialId = null;
    }

    public static int? PlayAudio(this SoundComponent sound, string soundAssetName, int priority = 0, bool loop = false) =>
        sound.Play(soundAssetName, Effects, priority, loop);

    public static int? PlayUISound(this SoundComponent sound, string soundAssetName) => sound.Play(soundAssetName, Interface);

    const string OpenSound = "SFX_UI_open", CloseSound = "SFX_UI_close";

    public static int? PlayUIOpenSound(this SoundComponent sound) => sound.PlayUISound(OpenSound);

    public static int? PlayUICloseSound(this SoundComponent sound) => sound.PlayUISound(CloseSound);

    /// <summary>
    /// Has the sounds of opening and closing made ahead, in a quiet frame, for the first tap that opens something.
    /// Allocates nothing once they are.
    /// </summary>
    public static void PrepareUISounds()
    {
        Sounds.Prepare(OpenSound);
        Sounds.Prepare(CloseSound);
    }

    public static void MuteMusic(this SoundComponent sound, bool isMute) => sound.Mute(isMute, Music);

    /// <summary>
    /// Interface and ball sounds follow the same switch as the effects; music has its own.
    /// </summary>
    public static void MuteAudio(this SoundComponent sound, bool isMute) => sound.Mute(isMute, Interface, Effects, Balls);

    static int Play(this SoundComponent sound, string soundAssetName, string group, int priority = 0, bool loop = false)
    {
        if (sound.IsMuted(group))
            return 0;

        var parameters = PlaySoundParams.Create();
        (parameters.Priority, parameters.Loop) = (priority, loop);
        return sound.PlaySound(soundAssetName, group, parameters);
    }

    /// <summary>
    /// A group that is not found counts as unmuted, because the pattern fails on null.
    /// </summary>
    static bool IsMuted(this SoundComponent sound, string group) => sound.GetSoundGroup(group) is { Mute: true };

    static void Mute(this SoundComponent sound, bool isMute, params ReadOnlySpan<string> groups)
    {
        // A group that is not found is skipped, and the rest are still set.
        foreach (var group in groups)
            sound.GetSoundGroup(group)?.Mute = isMute;
    }
}
