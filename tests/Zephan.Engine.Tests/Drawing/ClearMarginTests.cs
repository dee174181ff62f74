using SkiaSharp;

namespace Zephan.Engine.Tests;

public class ClearMarginTests : StageTest
{
    // A block with a soft, half-clear disc below it, in wide clear margins; the same with a dot in a far corner, which
    // leaves it no margin to spare.
    const string Shapes = "<rect x='80.3' y='86.7' width='39' height='20' fill='#e03030'/><circle cx='101' cy='108' r='11' fill='#30a0e0' fill-opacity='0.5'/>";
    const string Dot = "<rect width='3' height='3' fill='#ffffff'/>";

    [Fact]
    public void APictureWithClearMarginsLooksTheSameAsOneWithoutWhereverItIsDrawnAndHowever()
    {
        var (trimmed, whole) = (Provide("margins", Shapes), Provide("margins_dotted", Shapes + Dot));
        Canvas.Add(Ui.Block(Color.Hex(0x405060)).Sized(1080, 1920));

        // Each drawn the same way on either side, whole pixels apart: turned and stretched, glowing, and as stamps.
        foreach (var (picture, x) in new[] { (trimmed, -270f), (whole, 270f) })
        {
            Canvas.Add(Ui.Picture(picture.Name).Sized(333, 287).At(x + 0.3f, 640.7f).Turned(17));
            Canvas.Add(Ui.Picture(picture.Name, out var glow).Sized(180, 180).At(x - 60.6f, 140.2f).Turned(-41));
            (glow.Glows, glow.Tint) = (true, Color.Hex(0xffd080, 0.8f));
            Canvas.Add(new Node("Stamps").Having(new Stamper(picture)).At(x + 0.45f, -500.15f));
        }

        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        Painter.Draw(surface.Canvas, 540, 960);
        using var shot = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, 960);
        surface.ReadPixels(shot.Info, shot.GetPixels(), shot.RowBytes, 0, 0);

        // Everywhere but near the dot, which sits at a corner of each drawing, far outside the shapes.
        var unlike = new List<string>();
        foreach (var (centre, reach) in new[] { ((135, 160), 60), ((105, 410), 35), ((135, 730), 40) })
        {
            for (var y = centre.Item2 - reach; y <= centre.Item2 + reach; y++)
            {
                for (var x = centre.Item1 - reach; x <= centre.Item1 + reach; x++)
                {
                    var (a, b) = (shot.GetPixel(x, y), shot.GetPixel(x + 270, y));
                    if (Math.Abs(a.Red - b.Red) > 1 || Math.Abs(a.Green - b.Green) > 1 || Math.Abs(a.Blue - b.Blue) > 1)
                        unlike.Add($"({x}, {y}) {a} against {b}");
                }
            }
        }

        Assert.True(unlike.Count == 0, $"{unlike.Count} pixels differ: {string.Join("; ", unlike.Take(8))}");
        Painter.Release();
    }

    [Theory]
    [InlineData(new int[0], 0, 0, 0, 0)]
    [InlineData(new[] { 5, 3 }, 4, 2, 7, 5)]
    [InlineData(new[] { 0, 0, 9, 7 }, 0, 0, 10, 8)]
    [InlineData(new[] { 2, 6, 8, 1 }, 1, 0, 10, 8)]
    public void TheVisiblePartOfADrawingIsWhereItsPixelsAreWithAClearOneAround(int[] shown, int left, int top, int right, int bottom)
    {
        using var pixels = new SKBitmap(new SKImageInfo(10, 8));
        pixels.Erase(SKColors.Transparent);
        for (var i = 0; i < shown.Length; i += 2)
            pixels.SetPixel(shown[i], shown[i + 1], new SKColor(0, 0, 0, 1));
        using var image = SKImage.FromBitmap(pixels);

        Assert.Equal(new SKRectI(left, top, right, bottom), Raster.VisibleIn(image));
    }

    static Picture Provide(string name, string shapes)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zephan-{name}-{Environment.ProcessId}.svg");
        File.WriteAllText(path, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'>{shapes}</svg>");
        var picture = new Picture(name, path);
        Assets.Provide(name, picture);
        return picture;
    }

    /// <summary>Copies of a picture stamped over each other, each turned and sized its own way.</summary>
    sealed class Stamper(Picture picture) : Graphic
    {
        public override Rect Bounds => Rect.Everything;

        protected override void Draw(Brush brush)
        {
            for (var i = 0; i < 5; i++)
            {
                brush.Stamp(picture, Matrix3x2.CreateRotation(i * 1.3f), inWorld: false, new Vector2(200 + (i * 17.7f)), Color.White.WithAlpha(0.6f));
            }
        }
    }
}
