using SkiaSharp;

namespace Zephan.Engine.Tests;

public class GrowingPictureTests : StageTest
{
    [Fact]
    public void APictureThatGrowsHasItsNextSizeDrawnInAdvanceAndShownFromThere()
    {
        const string picture = "fx_ring";
        using var surface = DrawnAhead.FirstFrame(Canvas);
        Assets.Picture(picture);
        DrawnAhead.DrawUntil(surface, Painter.CachedImages + 1);

        var changing = Ui.Picture(picture).Scaled(0.5f);
        Canvas.Add(changing);
        Painter.Draw(surface.Canvas, 108, 192);

        // Shown at its natural size a frame later, it is on its way to a larger one, which is drawn ahead.
        Step();
        changing.Scale = Vector2.One;
        Painter.Draw(surface.Canvas, 108, 192);
        var drawn = Painter.CachedImages;
        DrawnAhead.DrawUntil(surface, drawn + 1);

        Step();
        changing.Scale = new Vector2(2);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(drawn + 1, Painter.CachedImages);

        // Its sizes are let go, so that the pictures which later tests count are theirs alone.
        Painter.Release();

    }

    // Each told the largest size of its own picture, which it keeps for good: as it is asked for, or beforehand, by where
    // it is shown. Each on a picture that no other test shows, as the sizes that a picture was shown at lately have it
    // draw the next one ahead, which on a busy machine came in the first frame here.
    [Theory]
    [InlineData("fx_smoke", false, false, false, 1)]
    [InlineData("fx_star", true, false, false, 0)]
    [InlineData("fx_sparkle", true, true, false, 0)]
    [InlineData("fx_dot", false, false, true, 0)]
    public void APictureThatGrowsToTheLargestSizeAskedForHasNoLargerDrawnInAdvance(string picture, bool isLargest, bool isLetGo, bool isNoted,
        int larger)
    {
        if (isNoted)
            Assets.Picture(picture)!.IsShownAtMost(1);

        using var surface = DrawnAhead.FirstFrame(Canvas);
        var growing = Ui.Picture(picture).Scaled(0.5f);
        Canvas.Add(growing);
        Painter.Draw(surface.Canvas, 108, 192);

        // Its small drawing may come in that very frame or a few later, and the size asked for with it.
        var asked = Assets.Picture(picture)!;
        if (isLargest)
            asked.PrefetchLargestAt(1);
        else
            asked.PrefetchAt(1);
        DrawnAhead.DrawComing(surface);

        // Let go of before it was shown, as after its keep, it is drawn again where it is shown, as large as ever.
        if (isLetGo)
        {
            Raster.Sweep(everything: true);
            Painter.Draw(surface.Canvas, 108, 192);
        }

        // First shown at the size asked for, on its way from a smaller one, it would have the next drawn in case it grew on.
        Step();
        growing.Scale = Vector2.One;
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(larger, Painter.DrawingsToCome);

        DrawnAhead.DrawUntil(surface, Painter.CachedImages + larger);
        Painter.Release();
    }

    [Fact]
    public void ASpriteAboutToSwellHasTheSizeThatItSwellsToDrawnInAdvance()
    {
        // Shown at just under the most that its drawing stretches to, a fifth larger needs a sharper one.
        const string picture = "fx_rays";
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var swelling = Ui.Picture(picture, out var sprite).Scaled(1.2f);
        Canvas.Add(swelling);
        Painter.Draw(surface.Canvas, 108, 192);
        var drawn = Painter.CachedImages;

        // Where it would not outgrow its drawing, nothing is drawn for it.
        sprite.PrefetchGrown(1.02f);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(drawn, Painter.CachedImages);

        sprite.PrefetchGrown(1.2f);
        DrawnAhead.DrawUntil(surface, drawn + 1);
        Step();
        swelling.Scale = new Vector2(1.44f);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(drawn + 1, Painter.CachedImages);

        // Growing, it has its next size drawn ahead as well, which is waited for so that later tests count theirs alone.
        DrawnAhead.DrawUntil(surface, drawn + 2);
        Painter.Release();
    }
}
