namespace Zephan.Engine;

/// <summary>Turns a recipe into left and right samples.</summary>
static class Synthesiser
{
    /// <summary>
    /// A sound longer than this is made a stretch at a time, and twice: first to find its loudest sample, which sets the
    /// volume of all of them, and then to pack it. A tune of a minute would take twenty megabytes as a whole, for the
    /// second or two that its making lasts.
    /// </summary>
    const int LongestWhole = 4 * Mixer.SampleRate;

    const int Block = Zephan.Engine.Samples.Packer.Block;

    /// <summary>A whole number of the packing's blocks, about a second.</summary>
    const int StretchLength = 43 * Block;

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Mixer.SampleRate));

    /// <summary>
    /// Sounds made a stretch at a time, the tunes, are made one at a time. Each holds some ten megabytes of its notes
    /// while it is made, and the map's tune, begun as the map opened, was still being made as the first level's began,
    /// both together at the highest memory of the game's first seconds, beside all that the level was drawing.
    /// </summary>
    static readonly Lock OneTuneAtATime = new();

    public static Samples Render(Recipe recipe)
    {
        if (Samples(Math.Max(recipe.RingingLength, recipe.Length)) <= LongestWhole)
            return RenderWhole(recipe);

        lock (OneTuneAtATime)
            return RenderInStretches(recipe, StretchLength);
    }

    /// <summary>Makes the whole sound at once.</summary>
    internal static Samples RenderWhole(Recipe recipe)
    {
        using var room = new Scratch<Vector2>(Samples(Math.Max(recipe.RingingLength, recipe.Length)));
        var sound = room.Span;
        AddNotes(recipe, sound);
        new Room(recipe.Echo, recipe.Reverb).Add(sound, 0);
        var heard = recipe.Loop is { } loop ? Fold(sound, Samples(loop)) : FadeEnd(sound);
        Normalise(heard, recipe.Volume);
        return new Samples(heard);
    }

    /// <summary>Makes the same samples as <see cref="RenderWhole"/>, holding no more than a stretch and the notes it plays.</summary>
    /// <param name="stretch">A whole number of the packing's blocks.</param>
    internal static Samples RenderInStretches(Recipe recipe, int stretch)
    {
        var peak = new Vector2(1e-6f);
        Make(recipe, stretch, (_, heard) =>
        {
            foreach (var sample in heard)
            {
                peak = Vector2.Max(peak, Vector2.Abs(sample));
            }
        });

        var gain = recipe.Volume / Math.Max(peak.X, peak.Y);
        var packer = new Zephan.Engine.Samples.Packer(Samples(recipe.Loop ?? Math.Max(recipe.RingingLength, recipe.Length)));
        var block = new Vector2[Block];
        Make(recipe, stretch, (start, heard) =>
        {
            for (var at = 0; at < heard.Length; at += block.Length)
            {
                var part = block.AsSpan(0, Math.Min(block.Length, heard.Length - at));
                heard.Slice(at, part.Length).CopyTo(part);
                foreach (ref var sample in part)
                {
                    sample *= gain;
                }

                packer.Add(start + at, part);
            }
        });
        return packer.ToSamples();
    }

    delegate void Take(int start, ReadOnlySpan<Vector2> heard);

    /// <summary>
    /// Gives the samples to be heard, with the end of a loop folded into its start, a stretch at a time from where the
    /// folding ends, and then its start.
    /// </summary>
    static void Make(Recipe recipe, int stretch, Take take)
    {
        var length = Samples(Math.Max(recipe.RingingLength, recipe.Length));
        var heard = recipe.Loop is { } loop ? Samples(loop) : length;
        var fade = recipe.Loop is null ? Math.Min(Samples(0.005f), length) : 0;

        // The start that the end is folded into, to a border of a block, is kept until the end has come.
        var folded = Math.Min((Math.Min(length - heard, heard) + Block - 1) / Block * Block, heard);
        using var start = new Scratch<Vector2>(Math.Max(folded, 1));
        using var notes = new Stretches(recipe, length, stretch);
        using var room = new Scratch<Vector2>(stretch);
        for (var from = 0; from < length; from += stretch)
        {
            var sound = room.Span[..Math.Min(stretch, length - from)];
            notes.Fill(sound, from);
            for (var index = Math.Max(length - fade, from); index < from + sound.Length; index++)
            {
                sound[index - from] *= (length - 1 - index) / (float)fade;
            }

            var own = Math.Min(heard - from, sound.Length);
            for (var index = 0; index < Math.Min(folded - from, own); index++)
            {
                start.Span[from + index] = sound[index];
            }

            for (var index = Math.Max(own, 0); index < sound.Length; index++)
            {
                start.Span[(from + index) % heard] += sound[index];
            }

            if (own > 0 && from + own > folded)
            {
                var first = Math.Max(folded - from, 0);
                take(from + first, sound[first..own]);
            }
        }

        if (folded > 0)
        {
            take(0, start.Span[..folded]);
        }
    }

    /// <summary>
    /// The notes of a recipe added to the sound a stretch at a time, in the order of the recipe as a whole sound has them:
    /// each is made once and kept until the last stretch that it sounds in, and noise is made anew each time, from where
    /// the dice would be had every note been made in turn.
    /// </summary>
    sealed class Stretches : IDisposable
    {
        readonly Recipe recipe;
        readonly (int Start, int End, Dice? Noise)[] played;
        readonly Dictionary<Note, int> lastStretch = [];
        readonly Dictionary<Note, Scratch<float>> rendered = [];
        readonly Dictionary<int, Scratch<float>> noises = [];
        readonly Room room;
        readonly int stretch;
        readonly List<(int Index, Note Note, Dice? Noise)> coming = [];

        public Stretches(Recipe recipe, int length, int stretch)
        {
            (this.recipe, this.stretch, room) = (recipe, stretch, new Room(recipe.Echo, recipe.Reverb));
            played = new (int, int, Dice?)[recipe.Notes.Count];
            var (noise, rolls) = (new Dice(recipe.Notes.Count), 0L);
            for (var index = 0; index < played.Length; index++)
            {
                var (at, note, _) = recipe.Notes[index];
                var start = (int)(at * Mixer.SampleRate);
                var end = start + Math.Min(Samples(note.Length), length - start);
                played[index] = (start, end, note.Patch.Wave == Wave.Noise ? noise.After(rolls) : null);
                rolls += Oscillators.Rolls(note);
                lastStretch[note] = Math.Max(lastStretch.GetValueOrDefault(note), (end - 1) / stretch);
            }
        }

        /// <summary>The sound from that sample on, with its room, for as long as the span.</summary>
        public void Fill(Span<Vector2> sound, int from)
        {
            sound.Clear();
            var (to, now) = (from + sound.Length, from / stretch);
            RenderComing(from, to);
            for (var index = 0; index < played.Length; index++)
            {
                var (start, end, noise) = played[index];
                if (start >= to || end <= from)
                {
                    continue;
                }

                var (_, note, strength) = recipe.Notes[index];
                var samples = noise is null ? rendered[note] : noises[index];
                var (right, left) = MathF.SinCos((note.Patch.Pan + 1) * MathF.PI / 4);
                var gain = new Vector2(left, right) * note.Patch.Gain * strength;
                var (first, last) = (Math.Max(start, from), Math.Min(end, to));
                var heard = samples.Span[(first - start)..(last - start)];
                var into = sound[(first - from)..];
                for (var sample = heard.Length - 1; sample >= 0; sample--)
                {
                    into[sample] += gain * heard[sample];
                }

                if (noise is not null && (end - 1) / stretch == now && noises.Remove(index, out var made))
                {
                    made.Dispose();
                }
            }

            foreach (var (note, last) in lastStretch)
            {
                if (last == now && rendered.Remove(note, out var made))
                {
                    made.Dispose();
                }
            }

            room.Add(sound, from);
        }

        /// <summary>
        /// Makes the notes that start to sound in the stretch: each on its own, noise with a dice of its own, so that the
        /// order they are made in changes nothing.
        /// </summary>
        void RenderComing(int from, int to)
        {
            coming.Clear();
            for (var index = 0; index < played.Length; index++)
            {
                var (start, end, noise) = played[index];
                var note = recipe.Notes[index].Note;
                if (start < to && end > from && (noise is null ? rendered.TryAdd(note, null!) : noises.TryAdd(index, null!)))
                {
                    coming.Add((index, note, noise));
                }
            }

            foreach (var (index, note, noise) in coming)
            {
                var made = Oscillators.Render(note, noise ?? new Dice(0));
                if (noise is null)
                {
                    rendered[note] = made;
                }
                else
                {
                    noises[index] = made;
                }
            }
        }

        public void Dispose()
        {
            foreach (var samples in rendered.Values.Concat(noises.Values))
            {
                // Null where its making failed.
                samples?.Dispose();
            }
        }
    }

    /// <summary>
    /// A tune plays few different notes many times, so each is made once and kept until its last time; noise alone must
    /// differ each time, or it would ring.
    /// </summary>
    static void AddNotes(Recipe recipe, Span<Vector2> sound)
    {
        var lastTime = new Dictionary<Note, int>();
        for (var index = 0; index < recipe.Notes.Count; index++)
        {
            lastTime[recipe.Notes[index].Note] = index;
        }

        var rendered = new Dictionary<Note, Scratch<float>>();
        var noise = new Dice(recipe.Notes.Count);
        try
        {
            for (var index = 0; index < recipe.Notes.Count; index++)
            {
                var (at, note, strength) = recipe.Notes[index];
                if (note.Patch.Wave == Wave.Noise || !rendered.TryGetValue(note, out var samples))
                {
                    rendered.Remove(note, out var before);
                    before?.Dispose();
                    rendered[note] = samples = Oscillators.Render(note, noise);
                }

                var (right, left) = MathF.SinCos((note.Patch.Pan + 1) * MathF.PI / 4);
                Add(samples.Span, new Vector2(left, right) * note.Patch.Gain * strength, sound[(int)(at * Mixer.SampleRate)..]);
                if (lastTime[note] == index && rendered.Remove(note))
                {
                    samples.Dispose();
                }
            }
        }
        finally
        {
            foreach (var samples in rendered.Values)
            {
                samples.Dispose();
            }
        }
    }

    static void Add(ReadOnlySpan<float> samples, Vector2 gain, Span<Vector2> sound)
    {
        for (var index = Math.Min(samples.Length, sound.Length) - 1; index >= 0; index--)
        {
            sound[index] += gain * samples[index];
        }
    }

    static Span<Vector2> Fold(Span<Vector2> sound, int length)
    {
        for (var index = length; index < sound.Length; index++)
        {
            sound[index % length] += sound[index];
        }

        return sound[..length];
    }

    static Span<Vector2> FadeEnd(Span<Vector2> sound)
    {
        var length = Math.Min(Samples(0.005f), sound.Length);
        for (var left = 0; left < length; left++)
        {
            sound[^(left + 1)] *= left / (float)length;
        }

        return sound;
    }

    static void Normalise(Span<Vector2> sound, float volume)
    {
        var peak = new Vector2(1e-6f);
        foreach (var sample in sound)
        {
            peak = Vector2.Max(peak, Vector2.Abs(sample));
        }

        var gain = volume / Math.Max(peak.X, peak.Y);
        foreach (ref var sample in sound)
        {
            sample *= gain;
        }
    }
}
