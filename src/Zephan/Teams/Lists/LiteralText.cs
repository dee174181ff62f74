namespace Zephan.Teams;

/// <summary>What players type, made safe to stand inside a text that reads tags: a tag in it stays words.</summary>
public static class LiteralText
{
    // A word joiner after each '<' keeps the tag reader from seeing a tag, and shows nothing.
    public static string Escape(string text) => text.Replace("<", "<\u2060", StringComparison.Ordinal);
}
