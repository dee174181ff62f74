/*
 * Runs the sound mixer on one thread while another opens sounds and resets the game's static state
 * 300 times, to show that a reset never breaks a mix in progress.
 */
using System.Numerics;
using Zephan.Engine;
using Zephan.Tools;

namespace Zephan.Tests.Journeys;

public sealed class FreshStartTests
{
    [Fact]
    public async Task AGameStartedAfreshWhileTheSpeakerMixesLeavesTheMixWhole()
    {
        // The speaker's thread mixes the sounds playing all along, as a window's does while a tool starts games anew.
        var hum = new SoundClip("hum", "sine pitch=200 sustain=1 length=0.95\nvolume 0.5");
        await hum.Synthesise();
        Exception? fault = null;
        using var stop = new CancellationTokenSource();
        var speaker = new Thread(() =>
        {
            var chunk = new Vector2[256];
            try
            {
                while (!stop.IsCancellationRequested)
                    Mixer.Mix(chunk);
            }
            catch (Exception exception)
            {
                // Carried over to the test's thread, since an exception left unhandled on this one
                // would end the whole process.
                fault = exception;
            }
        });
        speaker.Start();
        try
        {
            for (var round = 0; round < 300 && fault is null; round++)
            {
                // Set in each round, as the Restore of the round before has run since.
                Mixer.IsHeard = true;
                for (var sound = 0; sound < 8; sound++)
                    Mixer.Open(hum, 0);
                FreshStart.Restore();
            }
        }
        finally
        {
            stop.Cancel();
            // Joined before the last Restore and before fault is read, so nothing mixes into later
            // tests.
            speaker.Join();
            FreshStart.Restore();
        }

        Assert.Null(fault);
    }
}
