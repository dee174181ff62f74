using System.Globalization;
using System.Text;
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

    // Holds two letters on one line; it has no width and no glyph.
    const char Joiner = '\u2060';

    // Marks where a long word may break; where it does, a hyphen is shown at the end of the line.
    const char SoftHyphen = '\u00ad';

    readonly TextBlock block = new();
    readonly Dictionary<IStyle, Markup.Span> spans = new(ReferenceEqualityComparer.Instance);

    // Where joiners went into the shown text, as indices of the letters that they come before.
    readonly List<int> joins = [];

    // The soft hyphens shown as hyphens, counted from the first of the text.
    readonly HashSet<int> hyphens = [];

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

        var index = Math.Min(character, Text.Length);
        var caret = block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(index + JoinsBefore(index))));
        var line = Math.Clamp(caret.LineIndex, 0, LineCount - 1);
        var top = new Vector2(caret.CaretXCoord + ShiftOf(block.Lines[line]), line * LineHeight);
        return new Rect(top, top + new Vector2(0, LineHeight));
    }

    public int CharacterAt(Vector2 point)
    {
        if (Text.Length == 0)
            return 0;

        var line = Math.Clamp((int)(point.Y / LineHeight), 0, LineCount - 1);
        var index = block.CodePointToCharacterIndex(block.HitTestLine(line, point.X - ShiftOf(block.Lines[line])).ClosestCodePointIndex);
        return index - joins.Select((join, count) => join + count).Count(joined => joined < index);
    }

    int JoinsBefore(int character) => joins.Count(join => join <= character);

    void Shape(float fontSize)
    {
        hyphens.Clear();
        ShapeOnce(fontSize);
        var broken = block.Lines
            .Where(line => line.End > 0 && line.End < block.Length && block.CodePoints[line.End - 1] == SoftHyphen)
            .Select(line => Enumerable.Range(0, line.End - 1).Count(index => block.CodePoints[index] == SoftHyphen))
            .ToList();
        if (broken.Count == 0)
            return;

        hyphens.UnionWith(broken);
        ShapeOnce(fontSize);
    }

    void ShapeOnce(float fontSize)
    {
        FontSize = fontSize;
        block.Clear();
        spans.Clear();
        joins.Clear();
        var (shown, last, softHyphens) = (0, '\0', 0);
        foreach (var span in Request.ReadsTags ? Markup.Parse(Text) : Markup.Whole(Text))
        {
            var style = new Style { FontFamily = Fonts.Family, FontSize = fontSize, FontWeight = span.Bold || Request.Style.Bold ? 700 : 400 };
            spans[style] = span;
            block.AddText(Joined(span.Picture is null ? span.Text : PicturePlaceholder), style);
        }

        // Korean puts spaces between its words, and its lines break there as Latin ones do. The shaper would break
        // between any two syllables, so a joiner goes between each two letters of a word that has Korean in it.
        string Joined(string text)
        {
            StringBuilder? joined = null;
            for (var index = 0; index < text.Length; index++)
            {
                var letter = text[index];
                if (block.MaxWidth is not null && (IsHangul(last) || IsHangul(letter)) && char.IsLetterOrDigit(last) && char.IsLetterOrDigit(letter))
                {
                    (joined ??= new StringBuilder(text, 0, index, 2 * text.Length)).Append(Joiner);
                    joins.Add(shown);
                }

                if (letter == SoftHyphen && hyphens.Contains(softHyphens++))
                    (joined ??= new StringBuilder(text, 0, index, 2 * text.Length)).Append('-');
                else
                    joined?.Append(letter);
                (shown, last) = (shown + 1, letter);
            }

            return joined?.ToString() ?? text;
        }

        Size = new Vector2(block.Lines.Select(line => line.Width).DefaultIfEmpty().Max(), Math.Max(LineCount, 1) * LineHeight);
    }

    static bool IsHangul(int codePoint) => codePoint is >= 0xac00 and <= 0xd7a3 or >= 0x1100 and <= 0x11ff or >= 0x3130 and <= 0x318f;

    // Scripts after Thai are written without spaces and may break anywhere, but for Korean, which keeps its words whole.
    // Thai has no spaces either, so its texts mark where a line may break with a zero-width space.
    bool BreaksAWord(TextLine line)
    {
        return line.End < block.Length && line.End > 0 && IsInWord(block.CodePoints[line.End - 1]) && IsInWord(block.CodePoints[line.End]);

        static bool IsInWord(int codePoint) => codePoint == Joiner || IsHangul(codePoint)
            || (codePoint is < 0x0e80 or (>= 0x1e00 and <= 0x1eff)
                && (char.IsLetterOrDigit((char)codePoint)
                    || char.GetUnicodeCategory((char)codePoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark));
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
