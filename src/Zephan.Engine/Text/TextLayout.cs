using System.Globalization;
using SkiaSharp;
using Topten.RichTextKit;

namespace Zephan.Engine;

/// <summary>A text shaped, wrapped and shrunk into its box. Its coordinates run from its upper left corner, y down.</summary>
sealed partial class TextLayout
{
    // Lines are evenly spaced whatever their fonts, with the baseline this share of the size below their middle.
    const float BaselineDrop = 0.36f;
    const float ShrinkStep = 0.94f;

    // Holds the place of a picture: about as wide as it is high, and never trimmed like a space.
    const string PicturePlaceholder = "M";

    readonly TextBlock block = new();
    readonly Dictionary<IStyle, Markup.Span> spans = new(ReferenceEqualityComparer.Instance);

    public TextLayout(string text, TextRequest request)
    {
        (Text, Request) = (text, request);
        block.FontMapper = Fonts.Mapper;
        block.Alignment = TextAlignment.Left;
        block.BaseDirection = text.Any(letter => letter is >= '\u0590' and <= '\u08ff') ? TextDirection.RTL : TextDirection.LTR;
        block.MaxWidth = request is { Wraps: true, Box.X: > 0 } ? request.Box.X : null;

        var smallest = request.Style.Size * request.MinScale;
        Shape(request.Style.Size);
        while (Overflows && FontSize > smallest)
        {
            var step = block.MaxWidth is null && request.Box.X > 0 ? MathF.Min(request.Box.X / Size.X * 0.995f, 0.98f) : ShrinkStep;
            Shape(MathF.Max(FontSize * step, smallest));
        }
    }

    public string Text { get; }
    public TextRequest Request { get; }
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }
    public int LineCount => block.LineCount;

    public bool Overflows =>
        (Request.Box.X > 0 && Size.X > Request.Box.X + 0.5f)
        || (Request.Box.Y > 0 && Size.Y - (LineHeight - FontSize) > Request.Box.Y + 0.5f)
        || block.Lines.Any(BreaksAWord);

    public bool HasMissingGlyph => block.FontRuns.Any(run => run.RunKind == FontRunKind.Normal && run.Glyphs.AsSpan().Contains((ushort)0));

    float LineHeight => FontSize * Request.Style.LineHeight;

    /// <summary>The line's height at the place before a character; it has no width.</summary>
    public Rect CaretAt(int character)
    {
        if (Text.Length == 0)
            return new Rect(default, new Vector2(0, LineHeight));

        var caret = block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(Math.Min(character, Text.Length))));
        var line = Math.Clamp(caret.LineIndex, 0, LineCount - 1);
        var top = new Vector2(caret.CaretXCoord + ShiftOf(block.Lines[line]), line * LineHeight);
        return new Rect(top, top + new Vector2(0, LineHeight));
    }

    public int CharacterAt(Vector2 point)
    {
        if (Text.Length == 0)
            return 0;

        var line = Math.Clamp((int)(point.Y / LineHeight), 0, LineCount - 1);
        return block.CodePointToCharacterIndex(block.HitTestLine(line, point.X - ShiftOf(block.Lines[line])).ClosestCodePointIndex);
    }

    void Shape(float fontSize)
    {
        FontSize = fontSize;
        block.Clear();
        spans.Clear();
        foreach (var span in Request.ReadsTags ? Markup.Parse(Text) : [new Markup.Span(Text)])
        {
            var style = new Style { FontFamily = Fonts.Family, FontSize = fontSize, FontWeight = span.Bold || Request.Style.Bold ? 700 : 400 };
            spans[style] = span;
            block.AddText(span.Picture is null ? span.Text : PicturePlaceholder, style);
        }

        Size = new Vector2(block.Lines.Select(line => line.Width).DefaultIfEmpty().Max(), Math.Max(LineCount, 1) * LineHeight);
    }

    // Scripts after Thai are written without spaces and may break anywhere. Thai has no spaces either, so its texts
    // mark where a line may break with a zero-width space.
    bool BreaksAWord(TextLine line)
    {
        return line.End < block.Length && line.End > 0 && IsInWord(block.CodePoints[line.End - 1]) && IsInWord(block.CodePoints[line.End]);

        static bool IsInWord(int codePoint) => codePoint is < 0x0e80 or (>= 0x1e00 and <= 0x1eff)
            && (char.IsLetterOrDigit((char)codePoint)
                || char.GetUnicodeCategory((char)codePoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);
    }

    /// <summary>What moves a line from where the shaper put it to where the alignment wants it.</summary>
    float ShiftOf(TextLine line)
    {
        var left = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).Select(run => run.XCoord).DefaultIfEmpty().Min();
        return (Size.X - line.Width) * Request.Alignment - left;
    }

    SKPoint OffsetOf(TextLine line, int index) =>
        new(ShiftOf(line), (index + 0.5f) * LineHeight + BaselineDrop * FontSize - line.YCoord - line.BaseLine);
}
