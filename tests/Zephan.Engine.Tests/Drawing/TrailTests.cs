using SkiaSharp;

namespace Zephan.Engine.Tests;

public class TrailTests : StageTest
{
    [Fact]
    public void ATrailDrawnAgainOnlyWhereItIsComesOutAsInAWholeDrawing()
    {
        var head = new Node("Head").Having(new Trail { Picture = Assets.Picture("pop_glow"), Width = 160, Glows = true });
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Picture("logo").At(200, -500), head.At(-400, 600));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);

        // It sweeps down and across, turning, then stops and fades away behind it.
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame < 25)
                head.Position += new Vector2(30, -45 + (frame * 2));
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }
    }

    static List<int> RowsUnlikeAWholeDrawing(SKSurface kept)
    {
        using var whole = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Draw(whole.Canvas, 108, 192);
        using SKBitmap shown = new(108, 192), drawn = new(108, 192);
        kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);
        whole.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        var (partly, wholly, width) = (shown.Bytes, drawn.Bytes, shown.RowBytes);
        return [.. Enumerable.Range(0, 192).Where(row => !partly.AsSpan(row * width, width).SequenceEqual(wholly.AsSpan(row * width, width)))];
    }
}
