/*
 * Checks when a picture is read from its cooked form, a file made from an SVG in advance, and when
 * from the SVG itself. The first test cooks a red square, swaps the SVG for a blue one and spoils
 * one thing at a time, so that the colour drawn tells which file was read. The second compares the
 * pixels of both ways byte by byte. Pixels renders for both, and each test works in a temporary
 * folder that Dispose deletes.
 */
using SkiaSharp;

namespace Zephan.Engine.Tests;

public class CookedPictureTests : IDisposable
{
    // A red square and a blue one of the same length: an SVG put back with the red one's time looks unchanged.
    const string Red = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10' data-slice='1 2 3 4'><rect width='10' height='10' fill='#e03030'/></svg>";
    const string Blue = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10' data-slice='1 2 3 4'><rect width='10' height='10' fill='#3030e0'/></svg>";

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zephan-cooked-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The red square is cooked, then the SVG is made the blue one and what is named done: the picture is red where its
    /// cooked form is used, blue where the SVG is read.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("the SVG written again", false)]
    [InlineData("the SVG of another length", false)]
    [InlineData("cooked by other libraries", false)]
    [InlineData("not cooked", false)]
    [InlineData("cut short in its header", false)]
    [InlineData("cut short in its drawing", false)]
    [InlineData("its drawing overwritten", false)]
    [InlineData("not a cooked picture at all", false)]
    public void ACookedPictureIsUsedOnlyWhileItIsThatOfItsSvgAsItIsAndReadByTheSameLibraries(string done, bool isCookedUsed)
    {
        var (svg, cooked) = (Path.Combine(folder, "square.svg"), Path.Combine(folder, "cooked", "square.skp"));
        File.WriteAllText(svg, Red);
        var written = File.GetLastWriteTimeUtc(svg);
        CookedPictures.Cook(svg, cooked);
        File.WriteAllText(svg, Blue);
        // With the length and the time both as they were when it was cooked, the swap goes
        // unnoticed: the case "nothing" expects red although the SVG is now blue.
        File.SetLastWriteTimeUtc(svg, written);

        var bytes = File.ReadAllBytes(cooked);
        // Finds the text in the header that the cases below use as their landmark; they change or
        // cut the file at offsets from it.
        var key = bytes.AsSpan().IndexOf("cooked pictures"u8);
        switch (done)
        {
            case "the SVG written again":
                // The length still matches here, so the time alone must rule the cooked form out.
                File.SetLastWriteTimeUtc(svg, written.AddSeconds(1));
                break;
            case "the SVG of another length":
                File.WriteAllText(svg, Blue + " ");
                // One space longer but with the old time, so here the length alone must do it.
                File.SetLastWriteTimeUtc(svg, written);
                break;
            case "cooked by other libraries":
                // Turns the k of "cooked" into an l, so the text no longer matches while the rest
                // of the file stays whole.
                bytes[key + 3]++;
                File.WriteAllBytes(cooked, bytes);
                break;
            case "not cooked":
                File.Delete(cooked);
                break;
            case "cut short in its header":
                // Ends the file within the text, after "cooke".
                File.WriteAllBytes(cooked, bytes[..(key + 5)]);
                break;
            case "cut short in its drawing":
                File.WriteAllBytes(cooked, bytes[..^40]);
                break;
            case "its drawing overwritten":
                // Zeroes over the last 200 bytes keep the file's length, so a check of the length
                // alone would not notice the damage.
                File.WriteAllBytes(cooked, [.. bytes[..^200], .. new byte[200]]);
                break;
            case "not a cooked picture at all":
                // Bytes that count up in sevens and wrap at 256, as many as the cooked file had.
                File.WriteAllBytes(cooked, [.. Enumerable.Range(0, bytes.Length).Select(i => (byte)(i * 7))]);
                break;
        }

        var picture = new Picture("square", svg, cooked);
        // Both SVGs have the same view box and slice, so these must come out right whichever file
        // is read, damaged ones included.
        Assert.Equal((new Vector2(10, 10), new Insets(1, 2, 3, 4)), (picture.Size, picture.Slice));
        using var pixels = Pixels(picture, 10);
        Assert.Equal(isCookedUsed ? new SKColor(0xe0, 0x30, 0x30) : new SKColor(0x30, 0x30, 0xe0), pixels.GetPixel(5, 5));
        // IsCurrent must agree with what was drawn, also where only the drawing is damaged and the
        // header is intact.
        Assert.Equal(isCookedUsed, CookedPictures.IsCurrent(svg, cooked));
    }

    [Fact]
    public void APictureReadFromItsSvgIsTheSameToTheByteAsItsCookedForm()
    {
        // A ball with a round gradient and an edge: drawn from the SVG's own reading at 104 pixels, some of its edge
        // pixels came out a shade apart from the cooked one.
        const string Ball = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='-52 -52 104 104'><radialGradient id='g' cx='0.38' cy='0.3' r='0.78'>"
            + "<stop offset='0' stop-color='#fff3a6'/><stop offset='0.5' stop-color='#ffc21f'/><stop offset='1' stop-color='#ca8008'/></radialGradient>"
            + "<circle cx='44.5' cy='0.2' r='4' fill='url(#g)' stroke='#b86a00' stroke-width='1.2'/></svg>";
        var (svg, cooked) = (Path.Combine(folder, "ball.svg"), Path.Combine(folder, "ball.skp"));
        File.WriteAllText(svg, Ball);
        CookedPictures.Cook(svg, cooked);
        Assert.True(CookedPictures.IsCurrent(svg, cooked));

        // Half the ball's own 104 pixels, just that, and twice as many.
        foreach (var side in (int[])[52, 104, 208])
        {
            using var fromCooked = Pixels(new Picture("ball", svg, cooked), side);
            // Without a cooked path, the picture has only the SVG to read.
            using var fromSvg = Pixels(new Picture("ball", svg, null), side);
            Assert.True(fromCooked.Bytes.AsSpan().SequenceEqual(fromSvg.Bytes), $"At {side} pixels they differ.");
        }
    }

    static SKBitmap Pixels(Picture picture, int side)
    {
        using var image = picture.Render(side, side);
        // The bitmap holds its own copy of the pixels, so the image can be disposed here; the
        // caller disposes the bitmap.
        return SKBitmap.FromImage(image);
    }
}
