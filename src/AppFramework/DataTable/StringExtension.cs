namespace AppFramework.DataTable;

/// <summary>Reads a text line by line.</summary>
public static class StringExtension
{
    /// <summary>The next line that is not empty, or none. The position moves past its break.</summary>
    public static string? ReadLine(this string text, ref int position)
    {
        while (position >= 0 && position < text.Length)
        {
            var rest = text.AsSpan(position);
            var line = rest.IndexOfAny('\r', '\n') is >= 0 and var end ? rest[..end] : rest;
            var lineBreak = rest[line.Length..] switch { [] => 0, ['\r', '\n', ..] => 2, _ => 1 };
            position += line.Length + lineBreak;
            if (!line.IsEmpty)
                return line.ToString();
        }
        return null;
    }
}
