/*
 * Checks that a picture read back from a recording on disk draws exactly as its SVG does, and that
 * a broken or outdated recording is passed over. Recordings.Read is called with a null folder for
 * the reference, and with the Recorded folder to write a recording or read one. The resulting
 * pictures are drawn at one fixed size and compared byte for byte.
 */
using SkiaSharp;

namespace Zephan.Engine.Tests;

public sealed class RecordingTests : IDisposable
{
    // Gradients, strokes, a group's opacity, a turn and a clip: what the game's pictures are made of.
    const string Shapes = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 30'>"
        + "<defs><linearGradient id='a' x1='0' x2='1'><stop stop-color='#fd4'/><stop offset='1' stop-color='#a30' stop-opacity='.6'/></linearGradient>"
        + "<radialGradient id='b'><stop stop-color='#fff'/><stop offset='1' stop-color='#36c'/></radialGradient>"
        + "<clipPath id='c'><circle cx='20' cy='15' r='12'/></clipPath></defs>"
        + "<g opacity='.7' transform='rotate(12 20 15)'><path d='M2 2C12 0 30 28 38 26Z' fill='url(#a)' stroke='#123' stroke-width='1.5' stroke-linejoin='round'/></g>"
        + "<rect x='6' y='4' width='28' height='22' rx='5' fill='url(#b)' clip-path='url(#c)'/></svg>";

    readonly string folder = Directory.CreateTempSubdirectory("zephan-recordings-").FullName;

    /// <summary>
    /// Kept apart from the SVGs, so that a search of this folder finds recordings only. No test
    /// creates it; the first reading does.
    /// </summary>
    string Recorded => Path.Combine(folder, "recorded");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APictureReadFromItsRecordingDrawsTheSamePixelsAsItsSvgEvenWhenTheRecordingIsCutShort()
    {
        var svg = Write("shapes.svg", Shapes);
        var parsed = Pixels(Recordings.Read(svg, folder: null));

        // The first reading keeps a recording; the second reads it.
        var first = Pixels(Recordings.Read(svg, Recorded));
        // Exactly one file must have been written, and its path is needed below to cut it short.
        var recording = Assert.Single(Directory.GetFiles(Recorded, "*", SearchOption.AllDirectories));
        Assert.Equal(parsed, first);
        Assert.Equal(parsed, Pixels(Recordings.Read(svg, Recorded)));

        // One cut short, as by a full disk, is taken for none: the SVG is read again, and recorded whole.
        var whole = File.ReadAllBytes(recording);
        File.WriteAllBytes(recording, whole[..(whole.Length / 2)]);
        Assert.Equal(parsed, Pixels(Recordings.Read(svg, Recorded)));
        // Matching the first recording byte for byte shows that the broken file was replaced, and
        // that recording the same SVG twice gives the same bytes.
        Assert.Equal(whole, File.ReadAllBytes(recording));
    }

    [Fact]
    public void AChangedSvgIsReadAnewNotFromTheRecordingOfWhatItWas()
    {
        var svg = Write("changing.svg", Shapes);
        var before = Pixels(Recordings.Read(svg, Recorded));
        var changed = Shapes.Replace("#fd4", "#0c8", StringComparison.Ordinal);
        // Written over the same path with text of the same length, so only the content tells that
        // the recording is out of date.
        File.WriteAllText(svg, changed);

        var after = Pixels(Recordings.Read(svg, Recorded));
        // Makes sure that the new colour shows at all; without this, the next check could pass on
        // a stale recording.
        Assert.NotEqual(before, after);
        Assert.Equal(Pixels(Recordings.Read(Write("changed.svg", changed), folder: null)), after);
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Takes over the picture and disposes of it, so a caller must read a new one for each call. A
    /// null picture fails the test here.
    /// </summary>
    static byte[] Pixels(SKPicture? picture)
    {
        Assert.NotNull(picture);
        using (picture)
        {
            // At 81 x 61 the shapes are scaled by uneven amounts, about 2.03 times for a picture
            // of 40 x 30, so that edges fall between pixels and small differences show.
            using var surface = SKSurface.Create(new SKImageInfo(81, 61, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            surface.Canvas.Scale(81 / picture.CullRect.Width, 61 / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
            using var image = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Bytes;
        }
    }
}
