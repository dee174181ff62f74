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

    [Theory]
    [InlineData("kazoo pitch=3", "kazoo")]
    [InlineData("sine pich=3", "pich")]
    [InlineData("sine : C5 H2", "H2")]
    [InlineData("sine : $verse", "verse")]
    [InlineData("# silence", "nothing")]
    public void AMalformedRecipeSaysWhatIsWrong(string recipe, string culprit) =>
        Assert.Contains(culprit, Assert.Throws<FormatException>(() => new SoundClip("bad", recipe)).Message);
}
