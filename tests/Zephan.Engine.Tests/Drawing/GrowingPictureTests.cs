using SkiaSharp;

namespace Zephan.Engine.Tests;

public class GrowingPictureTests : StageTest
{
    [Fact]
    public void APictureThatGrowsHasItsNextSizeDrawnInAdvanceAndShownFromThere()
    {
        const string picture = "fx_ring";
        Canvas.Add(Ui.Block(Color.White).Sized(100, 100));
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Draw(surface.Canvas, 108, 192);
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
}
