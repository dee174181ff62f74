/*
 * Tiles picture files into PNG contact sheets. WriteAll sorts the paths and cuts them into pages,
 * and Write draws and saves one page.
 */
using SkiaSharp;

namespace Zephan.Tools;

/// <summary>Many pictures side by side, each above its name.</summary>
static class ContactSheet
{
    /// <summary>
    /// A full sheet is 6 * (324 + 6) = 1980 pixels wide and 2 * (576 + 26) = 1204 high; the caption
    /// strip also parts the rows.
    /// </summary>
    const int Columns = 6, Rows = 2, Width = 324, Height = 576, Gap = 6, Caption = 26;

    /// <summary>Writes "sheet-1.png" and as many more as it takes.</summary>
    public static void WriteAll(string folder, IEnumerable<string> files)
    {
        // The ordinal sort makes the order independent of the caller and the culture. Thirteen
        // files give sheets of 12 and 1, and no files give no sheet.
        foreach (var (index, page) in files.Order(StringComparer.Ordinal).Chunk(Columns * Rows).Index())
            Write(Path.Combine(folder, $"sheet-{index + 1}.png"), page);
    }

    static void Write(string sheet, string[] files)
    {
        // The rows round up, so 7 files take (7 + 5) / 6 = 2 rows, while 3 files give a sheet just
        // 3 columns wide.
        var (columns, rows) = (Math.Min(files.Length, Columns), (files.Length + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * (Width + Gap), rows * (Height + Caption)));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x14, 0x10, 0x2b));
        foreach (var (index, file) in files.Index())
        {
            using var picture = SKImage.FromEncodedData(file);
            // Index 7 falls in column 1 of row 1, at x = 330 and y = 602.
            var (x, y) = (index % Columns * (Width + Gap), index / Columns * (Height + Caption));
            var cell = SKRect.Create(x, y, Width, Height);
            surface.Canvas.DrawImage(
                picture, cell.AspectFit(picture.Info.Size), new SKSamplingOptions(SKCubicResampler.Mitchell));
            // The text's baseline lies 16 pixels below the cell, inside the 26 of the caption
            // strip.
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + font.Size, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(sheet, png.ToArray());
    }
}
