/*
 * Checks how a Trail behind a moving node is painted: that redrawing only the changed parts gives
 * the same pixels as a whole drawing, and that the number of stamps hardly alters its brightness.
 * Each test moves a head node frame by frame with Step, draws the stage on a small surface and
 * reads the pixels back.
 */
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
        // The surface needs one whole frame first, as the partial redraws below only add to what
        // it already shows.
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);

        // It sweeps down and across, turning, then stops and fades away behind it.
        for (var frame = 0; frame < 40; frame++)
        {
            // The vertical step runs from -45 in the first frame to 3 in the 25th, which bends the
            // path. In the last 15 frames the head stands still while the trail fades.
            if (frame < 25)
                head.Position += new Vector2(30, -45 + (frame * 2));
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            // Checked in every frame, as a later redraw could paint over a leftover before the
            // end.
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }
    }

    [Fact]
    public void AStreakOfFewerStampsBringsAsMuchLight()
    {
        // Adds up the colour bytes of a finished streak and leaves out every fourth byte, the
        // alpha. The stage is emptied first, so that the second call does not count the first
        // one's trail.
        long LightOf(float stampsPerWidth)
        {
            Canvas.DestroyChildren();
            var head = new Node("Head").Having(new Trail { Picture = Assets.Picture("pop_glow"), Width = 60, Glows = true, StampsPerWidth = stampsPerWidth });
            Canvas.With(Ui.Block(Color.Black).Sized(1080, 1920), head.At(-400, 0));
            Step();
            for (var frame = 0; frame < 10; frame++)
            {
                head.Position += new Vector2(40, 0);
                Step();
            }

            using var drawn = SKSurface.Create(new SKImageInfo(216, 384));
            Painter.Draw(drawn.Canvas, 216, 384);
            using SKBitmap pixels = new(216, 384);
            drawn.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            return pixels.Bytes.Select((value, index) => index % 4 == 3 ? 0L : value).Sum();
        }

        var (usual, fewer) = (LightOf(Trail.UsualStampsPerWidth), LightOf(Trail.UsualStampsPerWidth / 2));

        // With half the stamps, each must be stronger to make up for it; at unchanged strength the
        // sum would fall well below the 15 percent allowed.
        Assert.InRange(fewer, usual * 0.85, usual * 1.15);
    }

    /// <summary>
    /// Returns the numbers of the rows that differ from a fresh whole drawing of the same moment,
    /// so an empty list means equal and a failure names the rows.
    /// </summary>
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
