/*
 * Parses a recipe's text into a Recipe in two passes. Read splits each line at a lone colon into
 * settings and notes, and ReadLine either stores what it says or folds the settings over an
 * instrument to make a layer. Layers wait until Finish, which knows the final beat and places
 * their notes in time. Instruments and phrases are looked up as a line is read, so they must be
 * defined above their use. Bad input ends the reading with a FormatException.
 */
using System.Globalization;

namespace Zephan.Engine;

/// <summary>Reads the lines of a recipe, as docs/content.md describes them.</summary>
sealed partial class RecipeReader
{
    const float DefaultLength = 0.2f;

    readonly Recipe recipe = new();
    /// <summary>
    /// Seeded with the waves under their lower-case names, so that a layer or an instrument can
    /// start from a bare wave.
    /// </summary>
    readonly Dictionary<string, Patch> instruments =
        Enum.GetValues<Wave>().ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new Patch(wave));

    readonly Dictionary<string, string[]> phrases = [];
    readonly List<(Patch Patch, string[] Notes)> layers = [];
    /// <summary>
    /// Seconds in a beat. Without a tempo it is 1, and times counted in beats are then seconds.
    /// </summary>
    float beat = 1;

    public static Recipe Read(string text)
    {
        var reader = new RecipeReader();
        foreach (var line in text.Split('\n'))
        {
            // Splitting at white space also drops the carriage return of a Windows line ending. A
            // word that begins with # starts a comment, while the # within C#4 does not.
            var words = line.Split().Where(word => word != "").TakeWhile(word => word[0] != '#').ToArray();
            try
            {
                // Only a colon standing alone parts the notes from the settings; one inside a
                // word, as in fm=2:3, stays for Pair.
                reader.ReadLine([.. words.TakeWhile(word => word != ":")], [.. words.SkipWhile(word => word != ":").Skip(1)]);
            }
            catch (FormatException error)
            {
                throw new FormatException($"{error.Message} The line is: {line.Trim()}");
            }
        }

        return reader.Finish();
    }

    /// <summary>
    /// The invariant culture keeps the point as the decimal mark on any machine, and the finite
    /// check turns away NaN and numbers too large for a float.
    /// </summary>
    static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    static float Positive(string text) =>
        Number(text) is > 0 and var number ? number : throw new FormatException($"'{text}' must be above 0.");

    static (float, float) Pair(string text) => text.Split(':') is [var first, var second]
        ? (Number(first), Number(second))
        : throw new FormatException($"'{text}' is not two numbers with a colon between them.");

    /// <summary>
    /// Stops may be notes or hertz: A5&gt;440 gives 880 and 440. Cut-offs are read the same way.
    /// </summary>
    static float[] Sweep(string text) => [.. text.Split('>').Select(Hertz)];

    static (string Key, string Value) Setting(string word) =>
        word.Split('=') is [var key, var value] ? (key, value) : throw new FormatException($"'{word}' is not a setting.");

    /// <summary>
    /// Returns a copy, so the instrument it began from is unchanged, and a later setting replaces
    /// an earlier one: low, high and band share one filter, and the last wins. Attack and release
    /// are kept above 0 because the envelope divides by them.
    /// </summary>
    static Patch With(Patch patch, string word) => Setting(word) switch
    {
        ("pitch", var value) => patch with { Pitch = Sweep(value) },
        ("partials", var value) => patch with { Partials = [.. value.Split(',').Select(Pair)] },
        ("fm", var value) => patch with { Modulator = Pair(value) },
        ("vibrato", var value) => patch with { Vibrato = Pair(value) },
        ("tremolo", var value) => patch with { Tremolo = Pair(value) },
        ("detune", var value) => patch with { Detune = Number(value) },
        ("transpose", var value) => patch with { Transpose = Number(value) },
        ("attack", var value) => patch with { Attack = Math.Max(Number(value), 0.0005f) },
        ("decay", var value) => patch with { Decay = Positive(value) },
        ("sustain", var value) => patch with { Sustain = Number(value) },
        ("release", var value) => patch with { Release = Math.Max(Number(value), 0.005f) },
        ("low", var value) => patch with { Band = Band.Low, Cutoff = Sweep(value) },
        ("high", var value) => patch with { Band = Band.High, Cutoff = Sweep(value) },
        ("band", var value) => patch with { Band = Band.Middle, Cutoff = Sweep(value) },
        ("q", var value) => patch with { Resonance = Positive(value) },
        ("gain", var value) => patch with { Gain = Number(value) },
        ("pan", var value) => patch with { Pan = Math.Clamp(Number(value), -1, 1) },
        ("at", var value) => patch with { At = Math.Max(Number(value), 0) },
        ("length", var value) => patch with { Length = Positive(value) },
        ("step", var value) => patch with { Step = Positive(value) },
        ("repeat", var value) => patch with { Repeat = (int)Positive(value) },
        ("every", var value) => patch with { Every = Positive(value) },
        _ => throw new FormatException($"'{word}' is not a setting of a layer."),
    };

    /// <summary>
    /// Feedback stops at 0.9, so that each echo is weaker than the last and the recipe can reckon
    /// when they have faded.
    /// </summary>
    static (float Time, float Feedback, float Mix) With((float Time, float Feedback, float Mix) echo, string word) =>
        Setting(word) switch
        {
            ("time", var value) => echo with { Time = Positive(value) },
            ("feedback", var value) => echo with { Feedback = Math.Clamp(Number(value), 0, 0.9f) },
            ("mix", var value) => echo with { Mix = Number(value) },
            _ => throw new FormatException($"'{word}' is not a setting of an echo."),
        };

    void ReadLine(string[] words, string[] notes)
    {
        switch (words)
        {
            case []:
                break;
            case ["volume", var peak]:
                recipe.Volume = Math.Min(Positive(peak), 1);
                break;
            case ["reverb", var share]:
                recipe.Reverb = Number(share);
                break;
            case ["echo", .. var settings]:
                // A bare echo line takes these defaults, and settings replace them one by one. The
                // time is in seconds, whatever the tempo.
                recipe.Echo = settings.Aggregate((0.12f, 0.3f, 0.25f), With);
                break;
            case ["tempo", var perMinute]:
                // A tempo of 120 gives 0.5 seconds. The last tempo line holds for all layers, even
                // those above it.
                beat = 60 / Positive(perMinute);
                break;
            case ["loop", var length]:
                // In beats until Finish turns it into seconds.
                recipe.Loop = Positive(length);
                break;
            case ["phrase", var name]:
                // Stored already expanded, so redefining a phrase later leaves those built from it
                // as they were.
                phrases[name] = Expand(notes);
                break;
            case ["instrument", var name, var basis, .. var settings]:
                instruments[name] = settings.Aggregate(Instrument(basis), With);
                break;
            default:
                // A first word that fits no case above, or a keyword with the wrong number of
                // words, is looked up as an instrument and fails if there is none.
                layers.Add((words.Skip(1).Aggregate(Instrument(words[0]), With), Expand(notes)));
                break;
        }
    }

    Patch Instrument(string name) =>
        instruments.GetValueOrDefault(name) ?? throw new FormatException($"'{name}' is neither a wave nor an instrument.");

    Recipe Finish()
    {
        // Stays null where the recipe does not loop.
        recipe.Loop *= beat;
        foreach (var (patch, notes) in layers)
        {
            var start = patch.At * beat;
            for (var round = 0; round < patch.Repeat; round++)
            {
                var seconds = notes.Length > 0 ? PlaceNotes(patch, notes, start) : PlaceOwnPitch(patch, start);
                // The product is taken before the fallback: every=2 at a tempo of 120 starts
                // rounds 1 second apart, however long the notes last. Without it, the next round
                // starts where this one's written time ends.
                start += patch.Every * beat ?? seconds;
            }
        }

        // Layers of nothing but rests add no notes, and the recipe's length, a maximum over its
        // notes, would throw on an empty list.
        return recipe.Notes.Count > 0 ? recipe : throw new FormatException("The recipe plays nothing.");
    }
}
