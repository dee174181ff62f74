/*
 * Checks effects that change over time, namely particles, a shine, a breathing scale and a flying
 * copy, and the pixels of a gradient. The timed tests start an effect, wait for a chosen moment
 * and compare the state there with the expected one. Waits within a test add up, so changing one
 * moves the later checks too.
 */
using SkiaSharp;

namespace Zephan.Tests.UI;

public class EffectTests : WidgetTest
{
    [Fact]
    public void ParticlesKeepTheirTimetableEachTimeTheyArePlayed()
    {
        var emitter = new Emitter { Pictures = ["fx_dot"], Rate = 60, Life = (0.1f, 0.1f), PlaysAtOnce = false };
        Canvas.With(Ui.Particles(emitter, out var listed), Ui.Particles(emitter, out var unlisted));
        var control = Canvas.Attach(new ParticleControl(listed, unlisted) { DelayControl = [0.2f], TimeControl = [0.5f] });
        for (var round = 0; round < 2; round++)
        {
            control.Play();
            // The waits end 0.15, 0.4 and 0.8 s after Play. Emission starts at 0.2 s and lasts 0.5
            // s, and a particle lives 0.1 s, so the area is empty, then filled, then empty again.
            // The second emitter has no entry in either list and must not play.
            Assert.Equal([false, true, false], [EmitsAfter(0.15f), EmitsAfter(0.25f), EmitsAfter(0.4f)]);
            Assert.False(unlisted.IsPlaying);
        }

        bool EmitsAfter(float seconds)
        {
            Game.Wait(seconds);
            return listed.Count > 0;
        }
    }

    [Fact]
    public void AShinePulsesRestsWhileBlockedAndLeavesNoTrace()
    {
        var shine = Canvas.Add(Ui.Picture("Coin", out var sprite)).Attach<SkeletonShine>();
        shine.Init();
        Game.Wait(0.5f);
        Assert.Equal(0.2f, sprite.Brightening, 2);
        // The block is static and is called on the type, not on this shine; it wears off without
        // another call, as the later brightening shows.
        SkeletonShine.TempBlock();
        Game.Wait(0.9f);
        Assert.Equal(0, sprite.Brightening);
        Game.Wait(0.5f);
        Assert.True(sprite.Brightening > 0.1f);
        shine.RemoveShine();
        Assert.Equal(0, sprite.Brightening);
    }

    [Fact]
    public void ABreathEndsAtTheScaleThatItBeganWith()
    {
        var breath = Canvas.Add(new Node().Scaled(3)).Attach<BreathingEffect>();
        Game.Wait(MathF.PI / 2);
        Assert.Equal(6, breath.Node.Scale.X, 1);
        breath.Enabled = false;
        // Disabling restores the starting scale of 3, not a default of 1.
        Assert.Equal(3, breath.Node.Scale.X);
    }

    [Fact]
    public void ACopyFliesItsRouteDownToTheTarget()
    {
        var route = Ui.Group(
            Ui.Group().Pinned(Anchor.Top), Ui.Group().Pinned(Anchor.Bottom), Ui.Group().At(300, 0), Ui.Group().At(300, 0));
        var panel = Canvas.Add(Ui.Group(route.Stretched()).Sized(400, 200).At(0, 600));
        Node? landed = null;
        panel.Attach(new UIPathRoute(route, panel))
            .FlyEffectTo(Ui.Picture("Coin"), Canvas.ToWorld(new Vector2(0, -500)), 0.5f, copy => landed = copy);

        Game.Wait(0.2f);
        // The target lies at x 0, so an X beyond 100 on the way shows the copy bending toward the
        // route's points at 300.
        Assert.True(Canvas.Find("Coin")!.Position.X > 100);
        Game.Wait(0.4f);
        Assert.Equal(new Vector2(0, -500), Vector2.Round(landed!.Position));
    }

    [Fact]
    public void AGradientsLaterKeysShareTheWayThatIsLeft()
    {
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        Canvas.Add(Ui.Picture("field").Sized(1080, 400).Tinted(Color.Black))
            .Attach(new UIImageGradient(new Gradient([(0, red), (0.5f, red), (0.5f, blue), (1, red)], IsVertical: false)));

        using var picture = SKBitmap.Decode(Painter.Screenshot());
        Assert.True(picture.GetPixel(265, 480) is { Red: > 245, Blue: < 10 });
        Assert.True(picture.GetPixel(405, 480) is { Red: < 10, Blue: > 245 });
    }
}
