using System.Text.RegularExpressions;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>The quoted texts of the code, the tables and the rigs: all the places in which an asset can be named.</summary>
sealed partial class Mentions
{
    // A pattern with fewer fixed letters, such as "{0}_{1}", would pass for a mention of nearly anything.
    const int LeastLetters = 2;

    readonly List<(string File, string Text)> code;
    readonly HashSet<string> literals = [];
    readonly List<Regex> patterns;
    readonly string[] members = [.. typeof(GameManager).Assembly.GetTypes().Where(type => type.IsEnum).SelectMany(Enum.GetNames)];

    public Mentions()
    {
        var sources = Directory.GetFiles(Path.Combine(Content.Root, "..", "src"), "*.cs", SearchOption.AllDirectories).Order();
        code = [.. sources.Select(file => (Path.GetFileName(file), Comment().Replace(File.ReadAllText(file), "")))];
        var data = Content.AllPaths("Data").Concat(Content.AllPaths("Clips")).Select(File.ReadAllText);
        literals.UnionWith(data.SelectMany(text => text.Split(['"', '\t', '\n'])));

        // The picture of an item, for one, is named after its member of an enumeration.
        literals.UnionWith(members);

        HashSet<string> shapes = [];
        foreach (var (_, text) in code)
            Collect(text, shapes);
        patterns = [.. shapes.Select(shape => new Regex(shape, RegexOptions.Singleline))];
    }

    /// <summary>Whether the name is quoted, or fits an interpolated text, a format or a text that is added to.</summary>
    public bool Include(string name) => literals.Contains(name) || IsMemberOfFamily(name) || patterns.Any(pattern => pattern.IsMatch(name));

    /// <summary>The whole, plain texts that follow <paramref name="before"/> and fit <paramref name="text"/>.</summary>
    public IEnumerable<(string Text, string File)> InCode(string before, string text = """[^"{\n]+""")
    {
        var quoted = new Regex($"""(?:{before})(?<!\+ |\$)"(?<text>{text})"(?!\s*\+)""");
        return code.SelectMany(file => quoted.Matches(file.Text).Select(use => (use.Groups["text"].Value, file.File))).Distinct();
    }

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex(
        """
        '\\?.' | (?<before>\+\s*)?
        (\$"(?<text>(\{[^{}\n]*\}|\\.|[^"\\\n])*)" | "(?<text>(\\.|[^"\\\n])*)")
        (?<after>(?=\s*\+))?
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"(?<=<sprite[ =](name=)?\W*)\w+|(?<=Atlas\[).+(?=\])")]
    private static partial Regex InnerName();

    // Such as "gem_bed_red": a quoted stem, and a member of an enumeration.
    bool IsMemberOfFamily(string name) => name.LastIndexOf('_') is > 0 and var end
        && literals.Contains(name[..end]) && members.Contains(name[(end + 1)..], StringComparer.OrdinalIgnoreCase);

    void Collect(string source, HashSet<string> shapes)
    {
        foreach (var groups in Quoted().Matches(source).Select(match => match.Groups).Where(groups => groups["text"].Success))
        {
            foreach (var hole in Hole().Matches(groups["text"].Value).AsEnumerable())
                Collect(hole.Value, shapes);

            var text = (groups["before"].Success ? "{}" : "") + groups["text"].Value + (groups["after"].Success ? "{}" : "");
            foreach (var name in InnerName().Matches(text).Select(inner => inner.Value).Append(text))
            {
                var pieces = Hole().Split(name.Replace("\\n", "\n").Replace("\\\"", "\""));
                if (pieces.Length > 1 && pieces.Sum(piece => piece.Count(char.IsLetter)) >= LeastLetters)
                    shapes.Add($"^{string.Join(".*", pieces.Select(Regex.Escape))}$");
                literals.Add(string.Concat(pieces));
            }
        }
    }
}
