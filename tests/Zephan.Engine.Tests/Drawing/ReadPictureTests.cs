using SkiaSharp;

namespace Zephan.Engine.Tests;

public sealed class ReadPictureTests : IDisposable
{
    const string Drawing = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 20'>"
        + "<radialGradient id='g'><stop stop-color='#fe8'/><stop offset='1' stop-color='#a40' stop-opacity='.5'/></radialGradient>"
        + "<circle cx='10' cy='10' r='8.3' fill='url(#g)' stroke='#b86a00' stroke-width='1.2'/>"
        + "<rect x='17' y='3' width='11' height='13' rx='3' fill='#3a8' opacity='.7'/></svg>";

    readonly string folder = Path.Combine(Path.GetTempPath(), $"zephan-read-{Environment.ProcessId}-{Guid.NewGuid():N}");
    readonly string svg;

    public ReadPictureTests()
    {
        Directory.CreateDirectory(folder);
        svg = Path.Combine(folder, "drawing.svg");
        File.WriteAllText(svg, Drawing);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Its SVG is let go of once many others were read after it, and read again for the next size it is drawn at.
    [Fact]
    public void APictureWhoseSvgWasLetGoOfIsReadAgainAndDrawsAsBefore()
    {
        var picture = new Picture("drawing", svg);
        var first = PixelsOf(picture, 60, 40);
        Assert.True(picture.IsRead);

        for (var other = 0; other < 20; other++)
            _ = PixelsOf(new Picture("other", svg), 3, 2);

        Assert.False(picture.IsRead);
        Assert.Equal(first, PixelsOf(picture, 60, 40));
        Assert.Equal(PixelsOf(new Picture("drawing", svg), 30, 20), PixelsOf(picture, 30, 20));
    }

    // Threads that draw while the others' reading lets go of what each draws: as the game's thread and the one that draws
    // in advance do. None may draw from an SVG that was let go of, which would crash or draw nothing.
    [Fact]
    public void PicturesDrawnOnManyThreadsWhileTheirSvgsAreLetGoOfDrawWhole()
    {
        var pictures = Enumerable.Range(0, 40).Select(index => new Picture($"drawing{index}", svg)).ToArray();
        var expected = PixelsOf(new Picture("drawing", svg), 150, 100);
        var wrong = 0;
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, thread =>
        {
            for (var turn = 0; turn < 150; turn++)
            {
                if (!PixelsOf(pictures[((turn * 7) + (thread * 13)) % pictures.Length], 150, 100).SequenceEqual(expected))
                    Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    static byte[] PixelsOf(Picture picture, int width, int height)
    {
        using var image = picture.Render(width, height, folder: null);
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }
}
