namespace Zephan.Engine;

/// <summary>The sounds of the content folder, by name.</summary>
public static class Sounds
{
    static readonly Dictionary<string, string> files = [];
    static readonly Dictionary<string, SoundClip> clips = [];

    // What was synthesised stays with its recipe: a process that opens the same sounds again, as a host that restarts
    // the game does, hears them without making them anew, and the samples made before are not kept twice.
    static readonly Dictionary<(string Name, string Recipe), SoundClip> made = [];
    static string instruments = "";

    public static IReadOnlyCollection<string> Names => files.Keys;

    /// <summary>Whether a folder of sounds was found.</summary>
    public static bool IsOpen => files.Count > 0;

    public static void Open(string folder)
    {
        files.Clear();
        clips.Clear();
        if (!Directory.Exists(folder))
        {
            return;
        }

        var paths = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order().ToLookup(Path.GetExtension);
        instruments = string.Join('\n', paths[".instruments"].Select(File.ReadAllText));
        foreach (var path in paths[".sound"])
        {
            files[Path.GetFileNameWithoutExtension(path)] = path;
        }
    }

    /// <summary>
    /// Finds a sound and has it synthesised ahead, for one that a tap away is first heard: its recipe read and its thread
    /// set going in the frame that played it took that frame about a millisecond. While nothing is heard, nothing is
    /// synthesised; once found and begun, asking again costs nothing.
    /// </summary>
    /// <exception cref="FormatException">Its recipe is malformed.</exception>
    public static void Prepare(string name)
    {
        if (Mixer.IsHeard)
            Find(name)?.Synthesise();
    }

    /// <summary>The sound of that name, if there is one. Finding it does not synthesise it.</summary>
    /// <exception cref="FormatException">Its recipe is malformed.</exception>
    public static SoundClip? Find(string name)
    {
        if (!clips.TryGetValue(name, out var clip) && files.TryGetValue(name, out var path))
        {
            var recipe = instruments + "\n" + File.ReadAllText(path);
            if (!made.TryGetValue((name, recipe), out clip))
            {
                made[(name, recipe)] = clip = new SoundClip(name, recipe);
            }

            clips[name] = clip;
        }

        return clip;
    }
}
