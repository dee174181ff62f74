namespace Zephan.Engine.Tests;

public class SamplesTests
{
    // More blocks than a piece of the packing holds and no whole number of them, with every kind of stretch that packs
    // differently.
    static readonly Vector2[] Sound = MakeSound();

    [Fact]
    public void WhatIsKeptIsWhatWasGivenToSixteenBits()
    {
        var samples = new Samples(Sound);

        Assert.Equal(Sound.Length, samples.Length);
        Assert.Equal(Sound.Select(Quantised), samples);
        Assert.Equal(Sound[5000..5100].Select(Quantised), samples.Slice(5000, 100));

        // Read out of order, as a slow voice at a border and one that starts again do, and taken over by another
        // sound, a reader finds every block of each.
        var (reader, reversed) = (new Samples.Reader(), new Samples(Sound.Reverse().ToArray()));
        var random = new Random(7);
        for (var read = 0; read < 2000; read++)
        {
            var index = read % 3 == 0 ? random.Next(Sound.Length) : 1024 - 2 + (read % 5);
            Assert.Equal(Quantised(Sound[index]), reader.Read(samples, index));
            if (read % 7 == 0)
                Assert.Equal(Quantised(Sound[^(index + 1)]), reader.Read(reversed, index));
        }
    }

    [Fact]
    public async Task AToneTakesLessThanHalfItsPlainSize()
    {
        var samples = await new SoundClip("tone", "triangle pitch=330 sustain=1 length=1 pan=0.5\nvolume 0.8").Synthesise();

        Assert.InRange(samples.PackedBytes, 1, samples.Length * 2 * sizeof(short) / 2);
    }

    static Vector2 Quantised(Vector2 sample) =>
        Vector2.Round(Vector2.Clamp(sample, -Vector2.One, Vector2.One) * short.MaxValue) / short.MaxValue;

    static Vector2[] MakeSound()
    {
        var random = new Random(27);
        var sound = new Vector2[(96 * 1024) + 123];
        for (var index = 0; index < sound.Length; index++)
        {
            var tone = MathF.Sin(index * 0.05f);
            sound[index] = (index / 4096 % 6) switch
            {
                0 => default,
                1 => new Vector2(index % 2 == 0 ? 1 : -1, index % 2 == 0 ? -1 : 1),
                2 => new Vector2((random.NextSingle() * 2.4f) - 1.2f, (random.NextSingle() * 2) - 1),
                3 => new Vector2(tone, tone),
                4 => new Vector2(tone, 0),
                _ => new Vector2(0.3f * tone, -0.99f),
            };
        }

        return sound;
    }
}
