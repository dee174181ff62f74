/*
 * Checks the test host that the journeys run on: taps, the reporting of errors, and what a restart
 * keeps or drops. Each test opens its own TestGame and disposes it at the end, while Stage,
 * Assets, Clock and Platform are reached statically, so Reopen has to renew them within one test.
 */
using Zephan.Services;

namespace Zephan.Tests.Journeys;

/// <summary>What every other journey relies on.</summary>
public class HostTests
{
    [Fact]
    public void ATapWaitsUntilNothingCoversItsTarget()
    {
        using var game = TestGame.Open();
        var (button, cover, clicks) = (new Button(), new Node("Cover") { CatchesPointer = true }.Stretched(), 0);
        button.Clicked += () => clicks++;
        Stage.Scene.Add(Ui.Canvas("Menu", default, new Node("Play").Sized(200, 100).Having(button), cover));

        // The cover catches the pointer over the whole canvas, so this tap has to give up with an
        // exception. The final count of 1 also proves that the refused tap never clicked the
        // button.
        Assert.Throws<JourneyException>(() => game.Tap("Menu/Play"));
        button.After(Wait.Seconds(2), cover.Destroy);
        game.Tap("Menu/Play");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnErrorFailsTheJourneyUnlessItIsExpected()
    {
        using var game = TestGame.Open().ExpectError("foreseen");
        // Later only queues the action; the exception comes out in the next Step.
        Stage.Later(() => throw new IOException("foreseen"));
        game.Step();

        Stage.Later(() => throw new IOException("surprise"));
        Assert.Contains("surprise", Assert.Throws<JourneyException>(() => game.Step()).Message);
    }

    [Fact]
    public void ARestartLetsGoOfTheImagesDrawnBefore()
    {
        using var game = TestGame.Open();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(54, 96));
        Painter.Draw(surface.Canvas, 54, 96);
        var drawn = Assets.Picture("logo")!.ImageFor(1, Raster.PixelsPerUnit, gpu: null);

        game.Reopen();
        // SkiaSharp zeroes the handle of a disposed object, so zero means that the image was
        // released.
        Assert.Equal(IntPtr.Zero, drawn.Handle);
    }

    [Fact]
    public void ARestartKeepsTheSaveAndNothingElse()
    {
        using var game = TestGame.Open();
        var (start, isAnswered) = (Clock.Now, false);
        Platform.Preferences.SetInt("kept", 7);
        Platform.Network.Conditions.Offline = true;
        Platform.Backend.CheckDependencies(_ => isAnswered = true);
        Assets.Provide("passing", "text");

        game.Reopen(after: TimeSpan.FromDays(1));
        Assert.Equal(start.AddDays(1), Clock.Now);
        // A frame in which the closed game's pending answer could still arrive; isAnswered must
        // stay false.
        game.Step();

        Assert.Equal(7, Platform.Preferences.GetInt("kept"));
        Assert.Equal((true, false, false), (Platform.Network.IsReachable, isAnswered, Assets.Exists("passing")));
    }
}
