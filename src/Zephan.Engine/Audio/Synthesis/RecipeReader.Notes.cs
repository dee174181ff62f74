/*
 * Turns the words of a layer into timed notes on the shared recipe. Phrase names are replaced
 * while the lines are read. Placing comes later, once the beat is settled, and returns the seconds
 * a round took, so that the next can follow it.
 */
namespace Zephan.Engine;

sealed partial class RecipeReader
{
    // A letter's place is its semitones above C.
    const string Octave = "C D EF G A B";

    static float Semitones(float count) => MathF.Pow(2, count / 12);

    static float Hertz(string text)
    {
        if (text is not [>= 'A' and <= 'G' and var letter, .. var accidental, >= '0' and <= '9' and var octave])
        {
            return Positive(text);
        }

        var shift = accidental switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw new FormatException($"'{text}' is not a note."),
        };
        // C5 is 12 + 0 + 0 - 9 = 3 semitones above A4, about 523.25 hertz.
        return 440 * Semitones((octave - '4') * 12 + Octave.IndexOf(letter) + shift - Octave.IndexOf('A'));
    }

    static float Marked(string word, char mark) => word.Split(mark) is [_, var rest] ? Positive(rest.Split('*', '@')[0]) : 1;

    string[] Expand(string[] notes) => [.. notes.Where(word => word != "|").SelectMany(word => word[0] != '$'
        ? [word]
        : phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"There is no phrase '{word[1..]}'."))];

    float PlaceOwnPitch(Patch patch, float start)
    {
        var held = patch.Length ?? (patch.Sustain > 0 ? null : patch.Decay) ?? DefaultLength;
        recipe.Notes.Add((start, new Note(patch, Semitones(patch.Transpose), held), 1));
        return held;
    }

    float PlaceNotes(Patch patch, string[] notes, float start)
    {
        var seconds = 0f;
        foreach (var word in notes)
        {
            var held = Marked(word, '*') * patch.Step * beat;
            foreach (var name in word.Split('*', '@')[0].Split('+').Where(name => name != "-"))
            {
                // Divided by the last stop, so that a sweep ends on the named note: with
                // pitch=880>440, A5 gives 2 and falls from 1760 to 880.
                var tuning = Semitones(patch.Transpose) * (name == "x" ? 1 : Hertz(name) / patch.Pitch[^1]);
                recipe.Notes.Add((start + seconds, new Note(patch, tuning, patch.Length ?? held), Marked(word, '@')));
            }

            // Rests, and notes whose patch sets a length, still take up their written time.
            seconds += held;
        }

        return seconds;
    }
}
