using SkiaSharp;

namespace Zephan.Engine.Tests;

public class BandedCopyTests
{
    /// <summary>
    /// A drawing copied a band at a time, as a large one goes to the GPU over frames, is the drawing to the byte, rows of
    /// the last short band included; one finished part of the way has the rest copied.
    /// </summary>
    [Theory]
    [InlineData(1000, 1100, 5, 5)]
    [InlineData(1000, 1100, 2, 5)]
    [InlineData(3, 400_000, 5, 5)]
    public void ADrawingCopiedInBandsIsTheSamePixelsWhereverItIsFinished(int width, int height, int bandsFirst, int bands)
    {
        using var drawing = Noise(width, height);
        Assert.True(BandedCopy.IsLarge(drawing));

        using var copying = BandedCopy.Start(drawing, gpu: null)!;
        var steps = 1;
        while (steps < bandsFirst && !copying.Next())
            steps++;
        Assert.Equal(bandsFirst == bands, copying.IsDone || copying.Next());

        using var copy = copying.Finish();
        using var made = drawing.PeekPixels();
        using var copied = copy.PeekPixels();
        Assert.True(made.GetPixelSpan().SequenceEqual(copied.GetPixelSpan()));
    }

    [Fact]
    public void ADrawingOfAFewBandsGoesWhole()
    {
        using var drawing = Noise(700, 700);
        Assert.False(BandedCopy.IsLarge(drawing));
    }

    static SKImage Noise(int width, int height)
    {
        var dice = new Random(width + height);
        var bytes = new byte[width * height * 4];
        dice.NextBytes(bytes);

        // Premultiplied: no colour brighter than its alpha.
        for (var i = 0; i < bytes.Length; i += 4)
        {
            for (var channel = 0; channel < 3; channel++)
                bytes[i + channel] = (byte)(bytes[i + channel] * bytes[i + 3] / 255);
        }

        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), data, width * 4);
    }
}
