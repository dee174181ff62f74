using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Zephan.Engine;

/// <summary>
/// Pictures once drawn from their SVG at a size, kept on disk as their very pixels, so that a later start shows them
/// without reading the SVG again. Reading an SVG made about half a megabyte of objects for the collector, and a game's
/// first seconds read a few hundred, each collection of which stopped the game's thread too; a kept drawing is read
/// straight into native memory. One is named after the SVG's bytes and its size in pixels, and kept apart for each
/// version of the libraries that read and draw it, so that a changed picture, or a new library, is drawn anew.
/// </summary>
static class KeptDrawings
{
    const string Extension = ".rgba";

    // What a drawing's pixels are, as a picture draws itself.
    const SKColorType Colors = SKColorType.Rgba8888;
    const SKAlphaType Alpha = SKAlphaType.Premul;
    const int BytesPerPixel = 4;

    // The format of the files, raised whenever what they hold changes.
    const int Format = 1;

    static readonly string Versions = $"{Format}-{SkiaSharpVersion.Native}-{typeof(SKSvg).Assembly.GetName().Version}";

    /// <summary>
    /// The most that the drawings may take on disk: about two window sizes' worth. Each size of the window draws every
    /// picture at sizes of its own, so a player who changes it often would otherwise fill the disk.
    /// </summary>
    public const long Budget = 256L << 20;

    /// <summary>What may still be written before the budget is spent; the look at the start sets it from the folder.</summary>
    static long room = Budget;

    /// <summary>Where the drawings are kept; none keeps nothing, and every picture is drawn from its SVG.</summary>
    public static string? Folder { get; set; }

    /// <summary>
    /// Lets go of the drawings that other versions of the libraries kept in the folder, which this one never reads: each
    /// new version would otherwise leave a whole set of them behind.
    /// </summary>
    public static void ForgetOtherVersions(string folder)
    {
        try
        {
            foreach (var other in Directory.EnumerateDirectories(folder))
            {
                if (Path.GetFileName(other) != Versions)
                    Directory.Delete(other, recursive: true);
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next start.
        }
    }

    /// <summary>
    /// Brings the drawings kept in the folder within the budget, letting go of those written longest ago first, down to
    /// three quarters of it so that a few new sizes fit before the next start; what is left sets what may still be
    /// written.
    /// </summary>
    public static void KeepWithin(string folder, long budget = Budget)
    {
        long total = 0;
        try
        {
            var kept = new DirectoryInfo(Path.Combine(folder, Versions));
            var files = kept.Exists ? kept.GetFiles($"*{Extension}") : [];
            total = files.Sum(file => file.Length);
            if (total > budget)
            {
                foreach (var file in files.OrderBy(file => file.LastWriteTimeUtc))
                {
                    if (total <= budget / 4 * 3)
                        break;
                    var length = file.Length;
                    file.Delete();
                    total -= length;
                }
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What could not be let go of still counts; tried again at the next start.
        }

        Interlocked.Exchange(ref room, budget - total);
    }

    /// <summary>What names the drawings of an SVG: the hash of its bytes.</summary>
    public static string KeyOf(string path)
    {
        // Unbuffered: the hash reads in blocks of its own.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>
    /// The drawing kept at that size, or null where none is: one that cannot be read, or is cut short, is taken for
    /// none.
    /// </summary>
    public static SKImage? Read(string folder, string key, int width, int height)
    {
        var path = PathOf(folder, key, width, height);
        var bytes = (long)width * height * BytesPerPixel;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (file.Length != bytes)
                return null;

            using var data = SKData.Create(bytes);
            if (data is null)
                return null;
            unsafe
            {
                file.ReadExactly(new Span<byte>((void*)data.Data, checked((int)bytes)));
            }

            return SKImage.FromPixels(new SKImageInfo(width, height, Colors, Alpha), data, width * BytesPerPixel);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the drawing beside its final name and then moves it there, so that a reader finds it whole or not at
    /// all; a folder that cannot be written keeps none, and the picture is drawn from its SVG as before.
    /// </summary>
    public static void Keep(string folder, string key, SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType != Colors || pixmap.AlphaType != Alpha)
            return;

        var bytes = (long)image.Width * image.Height * BytesPerPixel;
        if (Interlocked.Add(ref room, -bytes) < 0)
        {
            Interlocked.Add(ref room, bytes);
            return;
        }

        var path = PathOf(folder, key, image.Width, image.Height);
        var written = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(written, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                var row = image.Width * BytesPerPixel;
                var rows = pixmap.GetPixelSpan();
                if (pixmap.RowBytes == row)
                {
                    file.Write(rows[..(row * image.Height)]);
                }
                else
                {
                    for (var y = 0; y < image.Height; y++)
                        file.Write(rows.Slice(y * pixmap.RowBytes, row));
                }
            }

            File.Move(written, path, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Interlocked.Add(ref room, bytes);
            try
            {
                File.Delete(written);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    static string PathOf(string folder, string key, int width, int height) => Path.Combine(folder, Versions, $"{key}-{width}x{height}{Extension}");
}
