using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Zephan.Engine;

/// <summary>
/// Pictures read from their SVGs ahead of time, as the build does, and kept in the drawing library's own form. Reading
/// an SVG makes about a hundred times its size in short-lived objects, which set off collections that pause the
/// screen; the cooked form is read by the drawing library itself, with next to none. A cooked picture is used only
/// while it was made from its SVG as it is now, by the libraries that read it now; otherwise the SVG is read, and the
/// picture drawn from either is the same to the byte.
/// </summary>
public static class CookedPictures
{
    /// <summary>Where the build keeps the cooked pictures, beside the content folder.</summary>
    const string Folder = "artifacts/cooked";

    const string Extension = ".skp";

    /// <summary>Raised whenever what is written, or the way an SVG is read, changes.</summary>
    const int Format = 1;

    // "ZPIC": what a cooked picture starts with.
    const uint Mark = 0x4349505a;

    // The mark, the length of the key, the SVG's length and time, the drawing's length, the size and slice, and whether
    // it has a slice.
    const int FixedBytes = 4 + 4 + 8 + 8 + 8 + (6 * 4) + 4;

    /// <summary>
    /// Names the libraries that read the SVGs and write their pictures, and this form's version: a picture cooked by any
    /// other is not used.
    /// </summary>
    static readonly byte[] Key = Encoding.UTF8.GetBytes(MakeKey());

    static int HeaderBytes => FixedBytes + Key.Length;

    /// <summary>The cooked form of a picture in the content folder, or null for one outside it.</summary>
    public static string? PathFor(string svgPath)
    {
        var relative = Path.GetRelativePath(Content.Root, svgPath);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)
            ? null
            : Path.ChangeExtension(Path.Combine(Path.GetDirectoryName(Content.Root)!, Folder, relative), Extension);
    }

    /// <summary>The folder of the cooked pictures, which holds nothing else.</summary>
    public static string Root => Path.Combine(Path.GetDirectoryName(Content.Root)!, Folder);

    /// <summary>Whether the cooked picture is there, whole, and would be used for the SVG.</summary>
    public static bool IsCurrent(string svgPath, string cookedPath)
    {
        using var picture = Read(svgPath, cookedPath);
        return picture is not null;
    }

    /// <summary>
    /// Reads the SVG and writes its cooked form. The file is written whole under another name and then put in place,
    /// so that a game reading it meanwhile finds the old one or the new.
    /// </summary>
    public static void Cook(string svgPath, string cookedPath)
    {
        var stamp = StampOf(svgPath);
        var text = File.ReadAllText(svgPath);
        var (size, slice) = Picture.ReadHeader(text, svgPath);
        using var picture = Picture.ReadSvg(text) ?? throw new InvalidDataException($"The picture '{svgPath}' cannot be drawn.");
        using var data = picture.Serialize();

        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Mark);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Key.Length);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(8), stamp.Length);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(16), stamp.Ticks);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(24), data.Size);
        Span<float> numbers = [size.X, size.Y, slice?.Left ?? 0, slice?.Top ?? 0, slice?.Right ?? 0, slice?.Bottom ?? 0];
        for (var i = 0; i < numbers.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(32 + (i * 4)), numbers[i]);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(56), slice is null ? 0 : 1);
        Key.CopyTo(header.AsSpan(FixedBytes));

        Directory.CreateDirectory(Path.GetDirectoryName(cookedPath)!);
        var writing = $"{cookedPath}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}";
        try
        {
            using (var file = File.Create(writing))
            {
                file.Write(header);
                data.SaveTo(file);
            }

            File.Move(writing, cookedPath, overwrite: true);
        }
        finally
        {
            File.Delete(writing);
        }
    }

    /// <summary>The natural size and slice that the cooked picture holds, if it would be used for the SVG.</summary>
    internal static (Vector2 Size, Insets? Slice)? ReadHeader(string svgPath, string cookedPath)
    {
        if (!File.Exists(cookedPath) || !File.Exists(svgPath))
            return null;
        try
        {
            using var file = File.OpenHandle(cookedPath);
            Span<byte> header = stackalloc byte[HeaderBytes];
            return RandomAccess.Read(file, header, 0) == header.Length ? Parse(header, StampOf(svgPath), RandomAccess.GetLength(file)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The cooked picture, if it would still be used for the SVG; null if it would not, or cannot be read.</summary>
    internal static SKPicture? Read(string svgPath, string cookedPath)
    {
        if (!File.Exists(cookedPath) || !File.Exists(svgPath))
            return null;
        using var data = SKData.Create(cookedPath);
        if (data is null || data.Size <= HeaderBytes || Parse(data.AsSpan()[..HeaderBytes], StampOf(svgPath), data.Size) is null)
            return null;
        using var picture = data.Subset((ulong)HeaderBytes, (ulong)(data.Size - HeaderBytes));
        return SKPicture.Deserialize(picture);
    }

    /// <param name="length">That of the whole cooked file, which one cut short does not have.</param>
    static (Vector2 Size, Insets? Slice)? Parse(ReadOnlySpan<byte> header, (long Length, long Ticks) stamp, long length)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Mark
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Key.Length
            || !header[FixedBytes..].SequenceEqual(Key)
            || BinaryPrimitives.ReadInt64LittleEndian(header[8..]) != stamp.Length
            || BinaryPrimitives.ReadInt64LittleEndian(header[16..]) != stamp.Ticks
            || BinaryPrimitives.ReadInt64LittleEndian(header[24..]) != length - header.Length)
        {
            return null;
        }

        var slice = BinaryPrimitives.ReadInt32LittleEndian(header[56..]) != 0
            ? new Insets(Number(header, 2), Number(header, 3), Number(header, 4), Number(header, 5))
            : (Insets?)null;
        return (new Vector2(Number(header, 0), Number(header, 1)), slice);

        static float Number(ReadOnlySpan<byte> header, int index) => BinaryPrimitives.ReadSingleLittleEndian(header[(32 + (index * 4))..]);
    }

    /// <summary>What tells one state of an SVG from another without reading it: its length and when it was written.</summary>
    static (long Length, long Ticks) StampOf(string svgPath) => (new FileInfo(svgPath).Length, File.GetLastWriteTimeUtc(svgPath).Ticks);

    static string MakeKey()
    {
        var reader = typeof(SKSvg).Assembly;
        IEnumerable<string> versions =
        [
            $"cooked pictures {Format}",
            $"native {SkiaSharpVersion.Native}",
            VersionOf(typeof(SKPicture).Assembly),
            VersionOf(reader),
            .. reader.GetReferencedAssemblies().Select(name => $"{name.Name} {name.Version}").Order(StringComparer.Ordinal),
        ];
        return string.Join('\n', versions);
    }

    static string VersionOf(Assembly assembly) =>
        $"{assembly.GetName().Name} {assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString()}";
}
