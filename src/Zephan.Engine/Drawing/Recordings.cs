using System.Reflection;
using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Zephan.Engine;

/// <summary>
/// Pictures read from their SVG once and kept as the drawing commands that reading made. Reading an SVG makes about
/// half a megabyte of objects for the collector, a few hundred for the pictures that the map's first seconds read, and
/// the collections that they set off stop the game's thread too; the recording is read back in native memory, a
/// hundred times faster, and draws the very same pixels. A recording is named after the SVG's bytes and kept apart for
/// each version of the libraries that read and record it, so that a changed picture, or a new library, is read anew.
/// </summary>
static class Recordings
{
    const string Extension = ".skp";

    static readonly string Versions = $"{SkiaSharpVersion.Native}-{typeof(SKSvg).Assembly.GetName().Version}";

    /// <summary>The folder of the recordings; none keeps nothing.</summary>
    public static string? Folder { get; set; }

    /// <summary>The picture, from its recording where one is kept; null for one that cannot be drawn.</summary>
    public static SKPicture? Read(string path) => Read(path, Folder);

    /// <param name="folder">That of the recordings, if any.</param>
    public static SKPicture? Read(string path, string? folder)
    {
        // Unbuffered: the hash and the reader read in blocks of their own.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var recording = folder is not null ? Path.Combine(folder, Versions, Convert.ToHexStringLower(SHA256.HashData(file)) + Extension) : null;
        if (recording is not null && FromRecording(recording) is { } kept)
            return kept;

        // Read as the text that it is, as a file's whole text is.
        file.Position = 0;
        using var text = new StreamReader(file);
        var picture = SKSvg.CreateFromSvg(text.ReadToEnd()).Picture;
        if (recording is not null && picture is not null)
            Keep(picture, recording);
        return picture;
    }

    /// <summary>A recording that cannot be read, as one cut short, is taken for none.</summary>
    static SKPicture? FromRecording(string recording)
    {
        if (!File.Exists(recording))
            return null;

        try
        {
            using var data = SKData.Create(recording);
            return data is null ? null : SKPicture.Deserialize(data);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the recording beside its final name and then moves it there, so that a reader finds it whole or not at
    /// all; a folder that cannot be written keeps none, and the picture is read from its SVG as before.
    /// </summary>
    static void Keep(SKPicture picture, string recording)
    {
        var written = $"{recording}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(recording)!);
            using (var data = picture.Serialize())
            using (var file = File.Create(written))
                data.SaveTo(file);
            File.Move(written, recording, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(written);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
