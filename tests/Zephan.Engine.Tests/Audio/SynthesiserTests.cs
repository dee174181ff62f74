namespace Zephan.Engine.Tests;

public class SynthesiserTests
{
    [Theory]
    [InlineData("sine pitch=440 sustain=1 length=1", 440)]
    [InlineData("triangle sustain=1 step=1 : C5", 523)]
    [InlineData("instrument low saw low=300 transpose=-12\nphrase p : F#4*2\ntempo 120\nlow sustain=1 step=1 : $p", 185)]
    [InlineData("sine pitch=200>800 sustain=1 length=1", 433)]
    public async Task ARecipeSoundsAtItsPitchAndVolumeWithoutClicks(string recipe, int cycles)
    {
        var samples = await new SoundClip("tone", recipe + "\nvolume 0.4").Synthesise();

        var second = samples[..Mixer.SampleRate];
        var rises = second.Zip(second.Skip(1)).Count(pair => pair is { First.X: < 0, Second.X: >= 0 });
        Assert.InRange(rises, cycles - 2, cycles + 2);
        Assert.Equal(0.4f, samples.Max(sample => Math.Abs(sample.X)), 0.001f);
        Assert.All([samples[0], samples[^1]], end => Assert.Equal(0, end.X, 0.005f));
    }

    [Fact]
    public async Task ASoundIsCountedAsSynthesisedUntilItsSamplesAreMade()
    {
        // Long enough to be still in the making when it is counted; other tests may be making sounds of their own.
        var making = new SoundClip("long", "sine pitch=220 length=20\nreverb 0.5").Synthesise();

        Assert.True(SoundClip.Synthesising >= 1);
        Assert.InRange((await making).Length, 20 * Mixer.SampleRate, 25 * Mixer.SampleRate);
    }

    [Fact]
    public async Task WhatRingsPastTheEndOfALoopIsHeardAtItsStart()
    {
        var samples = await new SoundClip("tune", "loop 1\nsine pitch=110 at=0.9 decay=2").Synthesise();

        Assert.Equal(Mixer.SampleRate, samples.Length);
        Assert.True(samples[..500].Max(sample => sample.X) > 0.2f);
        Assert.Equal(samples[^1].X, samples[0].X, 0.01f);
    }

    [Fact]
    public async Task ASoundOpenedAgainIsMadeAnewOnlyWhereItsRecipeChanged()
    {
        var folder = Directory.CreateTempSubdirectory("zephan-sounds-").FullName;
        try
        {
            var file = Path.Combine(folder, "tone.sound");
            File.WriteAllText(file, "sine pitch=440 length=0.1");
            Sounds.Open(folder);
            var first = await Sounds.Find("tone")!.Synthesise();

            Sounds.Open(folder);
            Assert.Same(first, await Sounds.Find("tone")!.Synthesise());

            File.WriteAllText(file, "sine pitch=220 length=0.1");
            Sounds.Open(folder);
            Assert.NotSame(first, await Sounds.Find("tone")!.Synthesise());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Noise made anew for each of its notes, detuned so that each rolls the dice twice a sample; a note heard again in
    // later stretches; an echo and a room that carry from one stretch into the next.
    const string Busy = "tempo 120\nnoise band=2000 decay=0.3 partials=1:1,1.5:0.5 detune=8 step=0.25 : x x - x x@0.5 x x\n"
        + "sine step=0.5 decay=1 pan=0.4 : C5 E5 G5 C5 E5\ntriangle at=1 step=0.5 sustain=0.5 : A4*2 A4\n"
        + "echo time=0.1 feedback=0.5 mix=0.3\nreverb 0.3\nvolume 0.6\n";

    [Theory]
    [InlineData(Busy + "loop 5")]
    [InlineData(Busy + "loop 0.5")]
    [InlineData(Busy + "loop 20")]
    [InlineData(Busy)]
    public void ASoundMadeAStretchAtATimeIsTheSoundMadeWhole(string text)
    {
        var recipe = RecipeReader.Read(text);

        var whole = Synthesiser.RenderWhole(recipe);
        var stretched = Synthesiser.RenderInStretches(recipe, 3 * Samples.Packer.Block);

        Assert.Equal(whole.Length, stretched.Length);
        Assert.True(whole.SequenceEqual(stretched));
        Assert.Equal(0.6f, whole.Max(sample => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y))), 0.001f);
    }

    // Room under the least that is mapped on its own, just at it, and a stretch's worth: each taken again as the last of
    // its size is given back, whose samples were all written.
    [Theory]
    [InlineData(Pages.Least / 8 - 1)]
    [InlineData(Pages.Least / 8)]
    [InlineData(43 * Samples.Packer.Block + 3)]
    public void RoomForASynthesisIsZeroesThroughoutEachTimeItIsTaken(int length)
    {
        for (var time = 0; time < 2; time++)
        {
            using var room = new Scratch<Vector2>(length);

            Assert.Equal(length, room.Span.Length);
            Assert.All(room.Span.ToArray(), sample => Assert.Equal(Vector2.Zero, sample));
            room.Span.Fill(Vector2.One);
            room.Dispose();
            Assert.Throws<ObjectDisposedException>(() => room.Span.Length);
        }
    }

    [Theory]
    [InlineData("kazoo pitch=3", "kazoo")]
    [InlineData("sine pich=3", "pich")]
    [InlineData("sine : C5 H2", "H2")]
    [InlineData("sine : $verse", "verse")]
    [InlineData("# silence", "nothing")]
    public void AMalformedRecipeSaysWhatIsWrong(string recipe, string culprit) =>
        Assert.Contains(culprit, Assert.Throws<FormatException>(() => new SoundClip("bad", recipe)).Message);
}
