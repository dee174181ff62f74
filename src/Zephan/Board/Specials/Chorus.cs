namespace Zephan.Board;

/// <summary>Plays a sound that several balls may ask for in the same frame, once for all of them.</summary>
static class Chorus
{
    static readonly Dictionary<string, int> LastFrame = [];

    public static void Play(string sound)
    {
        if (LastFrame.GetValueOrDefault(sound, -1) == Time.Frame)
            return;
        LastFrame[sound] = Time.Frame;
        GameManager.Sound.PlayAudio(sound);
    }
}
