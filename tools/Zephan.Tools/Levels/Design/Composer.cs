using Zephan.Board;

namespace Zephan.Tools;

/// <summary>Builds a level to a brief: stacks motifs, hangs what is loose on cords, and places the elements.</summary>
sealed partial class Composer(Brief brief)
{
    /// <summary>Colours that look well together and are easy to tell apart, the first four as well as all five.</summary>
    static readonly string[] Palettes =
        ["rygbp", "rybpg", "ygbpr", "rglyp", "obgfy", "plyrg", "fbygp", "olpgy", "rlybg", "gfypl", "boylr", "pogly", "flybg", "rgbyl"];

    readonly Dice dice = new(brief.Number);
    readonly Sketch sketch = new() { Goal = brief.Goal, Difficulty = brief.Difficulty };

    bool IsFlight => brief.Goal == LevelTargetType.Flee;

    public Sketch Compose()
    {
        var storeys = ChooseStoreys();
        var palette = ChoosePalette(storeys[^1].Colors);
        foreach (var storey in storeys)
            Paint(storey, storey.Colors.Length > 0 ? storey.Colors : [.. palette.OrderBy(_ => dice.Value)]);

        while (sketch.Loose() is [_, ..] loose)
            Hang(loose);
        Furnish(firstPictureRow: sketch.Rows - (storeys[^1].Colors.Length > 0 ? storeys[^1].Rows : 0));
        if (IsFlight)
            sketch[new Spot(0, sketch.Rows + sketch.Rows % 2)] = new Cell(BallIndexes.Fairy);
        return sketch;
    }

    /// <summary>From the top down. Shapes and walls take turns, so a shape has something to hang from.</summary>
    List<Motif> ChooseStoreys()
    {
        var height = brief.Goal == LevelTargetType.Bonus
            ? 18
            : 17 + Math.Min(brief.Number / 30, 5) + 4 * (int)brief.Difficulty + dice.Range(0, 6) + (IsFlight ? 4 : 0);
        var partner = dice.Pick([.. Family.All.Where(family => family.IsWall != brief.Lead.IsWall && family.Name != Family.Pictures)]);
        List<Motif> storeys = [];
        for (var turn = 0; storeys.Sum(storey => storey.Rows) < height - 2; turn++)
        {
            var family = turn % 2 == 1 || (turn > 0 && brief.Lead.Name == Family.Pictures) ? partner : brief.Lead;
            var motif = family.Make(dice);
            storeys.Insert(0, family.IsWall ? Outline(motif, isLowest: turn == 0) : motif);
            if (!family.IsWall && (IsFlight || storeys.Sum(storey => storey.Rows) >= height - 2))
                storeys.Insert(0, Beam());
        }
        return storeys;
    }

    /// <summary>Two rows from wall to wall: a ceiling, or a floor that the fairy cannot pass.</summary>
    Motif Beam()
    {
        var width = dice.Range(4, 7);
        return new(2, spot => (spot.Side + 2) / width);
    }

    /// <summary>Cuts a hem, windows or pockets into a wall. Its first rows stay whole.</summary>
    Motif Outline(Motif wall, bool isLowest)
    {
        var (last, middle, depth) = (wall.Rows - 1, wall.Rows / 4 * 2, dice.Range(3, 6));
        Func<Spot, bool>[] hems =
        [
            spot => last - spot.Row < (spot.Side - 1) * depth / 9f,
            spot => last - spot.Row < depth - spot.Side * 0.7f,
            spot => last - spot.Row < Math.Abs(spot.Side - 5) - 1,
            spot => last - spot.Row < 4 - Math.Abs(spot.Side - 5),
            spot => spot.From(0, last - 6).Length() > 5.4f && spot.Row > last - 6,
        ];
        Func<Spot, bool>[] openings =
        [
            spot => spot.Folded.Steps(Spot.Edge, middle) <= 2,
            spot => spot.Steps(0, middle) <= 1,
            spot => spot.Folded.Steps(6, middle) <= 1,
            spot => spot.Row >= last - 1 && Math.Abs(spot.Side - 5) > 2,
            spot => spot.Side >= 8 && spot.Row > 1,
        ];
        var cut = dice.Pick(isLowest ? hems : [.. openings, .. hems[..2]]);
        return wall.Without(spot => spot.Row > 1 && cut(spot));
    }

    BallColor[] ChoosePalette(BallColor[] required)
    {
        var count = brief.Difficulty != LevelDifficulty.NORMAL || (brief.Number > 60 && dice.Chance(0.25f)) ? 5 : 4;
        return [.. required.Union(dice.Pick(Palettes).Select(Cell.ColorOf)).Take(Math.Max(count, required.Length))];
    }

    void Paint(Motif motif, BallColor[] colors)
    {
        // A motif begins on an even row, where its own rows are staggered as the board's are.
        var top = sketch.Rows + sketch.Rows % 2;
        foreach (var spot in Spot.InRows(motif.Rows))
            if (motif.Ink(spot) is { } tone)
                sketch[spot with { Row = top + spot.Row }] = Cell.Plain(colors[(int)Maths.Wrap(tone, colors.Length)]);
    }

    /// <summary>Ties the highest loose ball to what is above it. The cord is a weak point: one match cuts it.</summary>
    void Hang(List<Spot> loose)
    {
        var knot = loose.MinBy(spot => (spot.Row, spot.Side));
        var (color, isMirrored) = (sketch[knot].Color, sketch.Has(knot.Mirror));
        for (var spot = knot; spot.Row > 0;)
        {
            var above = spot.Neighbours.Where(other => other.Row < spot.Row).ToList();
            if (above.Any(sketch.Has))
                return;

            spot = above.MinBy(other => (Math.Abs(other.X - knot.X), other.Side));
            foreach (var link in (Spot[])[spot, isMirrored ? spot.Mirror : spot])
                if (!sketch.Has(link))
                    sketch[link] = Cell.Plain(color);
        }
    }
}
