using Zephan.Core;
using System.Globalization;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>
/// A level or a motif from the folder Drawings: a line such as "level 9 goal=CollectGems capitals=Gem shots=rgb", then its
/// rows. A letter is a colour (r y g b, p violet, f pink, o orange, l light blue), and a capital is that colour as a gem, a
/// firework, a two-coloured ball or under an attachment. A dot is empty, "?" a random colour; every other sign is a board element's own (<see cref="BoardElement.Signs"/>).
/// </summary>
sealed class Drawing(string[] heading, string[] rows)
{
    /// <summary>The empty cell, the random one, and the signs that each board element gives for its balls.</summary>
    static readonly Dictionary<char, int> Signs = new Dictionary<char, int>
    {
        ['.'] = 0,
        ['?'] = BallIndexes.RandomColor,
    }.Concat(BoardElements.All.SelectMany(element => element.Signs)).ToDictionary();

    public static Dictionary<int, Drawing> Levels { get; } =
        Read("level").ToDictionary(drawing => int.Parse(drawing.Name, CultureInfo.InvariantCulture));

    public static ILookup<string, Drawing> Motifs { get; } = Read("motif").ToLookup(drawing => drawing.Name);

    string Name => heading[1];

    char this[Spot spot] => spot.Row < rows.Length ? rows[spot.Row][spot.Col] : '.';

    public Sketch ToSketch()
    {
        var sketch = new Sketch
        {
            Goal = Enum.Parse<LevelTargetType>(Setting("goal") ?? "0"),
            Difficulty = Enum.Parse<LevelDifficulty>(Setting("difficulty") ?? "0"),
            Shots = Setting("shots") ?? "",
        };
        foreach (var spot in Spot.InRows(rows.Length))
        {
            var color = Cell.ColorOf(char.ToLowerInvariant(this[spot]));
            sketch[spot] = color == BallColor.NONE ? new Cell(Signs[this[spot]]) : Cell.Plain(color);
        }

        foreach (var spot in sketch.Balls.Where(spot => char.IsUpper(this[spot])))
        {
            sketch[spot] = Setting("capitals") switch
            {
                "Gem" => sketch[spot].AsGem(),
                "Firework" => sketch[spot].AsFirework(),
                "TwoColor" => sketch[spot].SharedWith(sketch.ColorBeside(spot)),
                var name => sketch[spot] with { Attachment = Enum.Parse<AttachmentType>(name!) },
            };
        }
        return sketch;
    }

    public Motif ToMotif()
    {
        var inks = string.Concat(string.Concat(rows).Distinct().Where(sign => sign != '.'));
        return new Motif(rows.Length, spot => this[spot] == '.' ? null : inks.IndexOf(this[spot]))
        {
            Colors = [.. inks.Where(char.IsLetter).Select(Cell.ColorOf)],
        };
    }

    static IEnumerable<Drawing> Read(string kind) =>
        from file in Directory.GetFiles(LevelFiles.Drawings).Order(StringComparer.Ordinal)
        from block in File.ReadAllText(file).ReplaceLineEndings("\n").Split("\n\n")
        let lines = block.Split('\n', StringSplitOptions.RemoveEmptyEntries).SkipWhile(line => line.StartsWith("//")).ToArray()
        where lines.Length > 0 && lines[0].StartsWith(kind)
        select new Drawing(lines[0].Split(' '), [.. lines.Skip(1).Select(row => row.Replace(" ", ""))]);

    string? Setting(string key) => heading.FirstOrDefault(word => word.StartsWith(key + "="))?[(key.Length + 1)..];
}
