using System.Text.RegularExpressions;

namespace Zephan.Engine;

/// <summary>Splits a text at its tags: &lt;b&gt;, &lt;color=#rrggbb&gt; and &lt;sprite=picture&gt;. Anything else is text.</summary>
static partial class Markup
{
    /// <summary>
    /// A text whose tags are not read, as one plain span: a list of one span, a structure, had code of its own that the
    /// first such label compiled as it was drawn.
    /// </summary>
    public static IEnumerable<Span> Whole(string text)
    {
        yield return new Span(text);
    }

    public static IEnumerable<Span> Parse(string text)
    {
        var (colors, boldDepth, start) = (new Stack<Color>(), 0, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            if (tag.Index > start)
                yield return Styled(text[start..tag.Index]);
            start = tag.Index + tag.Length;

            var (closes, value) = (tag.Groups["closes"].Length > 0, tag.Groups["value"].Value);
            switch (tag.Groups["name"].Value)
            {
                case "b":
                    boldDepth += closes ? -1 : 1;
                    break;
                case "color" when closes:
                    colors.TryPop(out _);
                    break;
                case "color":
                    colors.Push(Color.TryParse(value, out var color) ? color : Color.White);
                    break;
                default:
                    yield return new Span("", Picture: value);
                    break;
            }
        }

        if (start < text.Length)
            yield return Styled(text[start..]);

        Span Styled(string piece) => new(piece, boldDepth > 0, colors.Count > 0 ? colors.Peek() : null);
    }

    [GeneratedRegex("""<(?<closes>/?)(?<name>b|color|sprite)(?:(?: name)?="?(?<value>[^">]*)"?)?>""")]
    private static partial Regex Tag();

    public readonly record struct Span(string Text, bool Bold = false, Color? Color = null, string? Picture = null);
}
