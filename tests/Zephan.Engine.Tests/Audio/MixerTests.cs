/*
 * Plays short hums on the static Mixer and checks their timing and the samples mixed. Play starts
 * a voice and records it, Peak moves the mixer on and measures its loudest output, and Dispose
 * silences what a test left playing, since the mixer outlives the test.
 */
namespace Zephan.Engine.Tests;

[Collection(nameof(Stage))]
public sealed class MixerTests : IDisposable
{
    readonly SoundClip hum = new("hum", "sine pitch=200 sustain=1 length=0.95\nvolume 0.5");
    readonly List<Voice> voices = [];

    public void Dispose()
    {
        voices.ForEach(voice => voice.Stop());
        // Runs the mixer on after the stops, before IsHeard is turned off.
        Peak();
        Mixer.IsHeard = false;
    }

    [Fact]
    public void VoicesKeepTimeByTheFramesWhenNobodyListens()
    {
        var (plain, fast, looped, paused) = (Play(), Play(), Play(), Play());
        (fast.Pitch, looped.Loop) = (2, true);
        Mixer.Advance(0.3f);
        paused.Pause();
        Mixer.Advance(0.3f);
        // At 0.6 seconds the fast voice has covered 1.2 of the hum's 0.95 and ended; the paused
        // one waits at 0.3.
        Assert.Equal([true, false, true, false], voices.Select(voice => voice.IsPlaying));

        paused.Resume();
        Mixer.Advance(0.5f);
        // At 1.1 seconds the plain voice is over and back at 0, the looped one has wrapped round,
        // and the resumed one is at 0.3 + 0.5 = 0.8.
        Assert.Equal([false, false, true, true], voices.Select(voice => voice.IsPlaying));
        Assert.Equal(0, plain.Time);
        Assert.Equal(0.8f, paused.Time, 0.001f);
    }

    [Fact]
    public async Task TheMixFollowsVolumePanAndMuteAndNeverClips()
    {
        Mixer.IsHeard = true;
        await hum.Synthesise();
        var voice = Play();
        (voice.Volume, voice.Pan) = (0.5f, 1);
        // The clip's 0.5 times the voice's 0.5 gives 0.25, with the pan putting it all on the
        // right.
        Assert.InRange(Vector2.Distance(new Vector2(0, 0.25f), Peak()), 0, 0.01f);

        voice.Mute = true;
        Assert.InRange(Peak().Y, 0, 0.001f);

        for (var count = 0; count < 8; count++)
            Play();
        // Eight hums simply added would go well past 1.
        Assert.InRange(Peak().X, 0.8f, 1);
    }

    [Fact]
    public async Task ATuneLeftLoopingIsHeardNoMoreOnceItsStageStops()
    {
        Mixer.IsHeard = true;
        await hum.Synthesise();
        Stage.Start(new StageSetup());
        Play().Loop = true;
        Assert.InRange(Peak().X, 0.2f, 1);

        Stage.Stop();
        Assert.InRange(Peak().X, 0, 0.001f);
    }

    // Of the second half of a tenth of a second, when every ramp is over.
    static Vector2 Peak()
    {
        var output = new Vector2[Mixer.SampleRate / 10];
        Mixer.Advance(0.1f);
        Mixer.Mix(output);
        return output[(output.Length / 2)..].Select(Vector2.Abs).Aggregate(Vector2.Max);
    }

    Voice Play()
    {
        voices.Add(new Voice { Clip = hum });
        voices[^1].Play();
        return voices[^1];
    }
}
