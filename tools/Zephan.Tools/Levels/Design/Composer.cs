using Zephan.Core;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>Builds a level to a brief: stacks motifs, hangs what is loose on cords, and places the elements.</summary>
sealed partial class Composer(Brief brief)
{
    /// <summary>Colours that look well together and are easy to tell apart, the first four as well as all five.</summary>
    static readonly string[] Palettes =
        ["rygbp", "rybpg", "ygbpr", "rglyp", "obgfy", "plyrg", "fbygp", "olpgy", "rlybg", "gfypl", "boylr", "pogly", "flybg", "rgbyl"];

    /// <summary>No match brings down more balls than this, or an eighth of the board if that is more.</summary>
    const int MostDropped = 20;

    /// <summary>How many cords may be added.</summary>
    const int Braces = 24;

    readonly Dice dice = new(brief.Number);
    readonly Sketch sketch = new() { Goal = brief.Goal, Difficulty = brief.Difficulty };

    BallColor[] Palette { get; set; } = [];

    bool IsFlight => brief.Goal == LevelTargetType.Flee;

    public Sketch Compose()
    {
        var storeys = ChooseStoreys();
        var palette = Palette = ChoosePalette(storeys[^1].Colors);
        foreach (var storey in storeys)
            Paint(storey, storey.Colors.Length > 0 ? storey.Colors : [.. palette.OrderBy(_ => dice.Value)]);

        while (sketch.Loose() is [_, ..] loose)
            Hang(loose);
        Brace();
        Furnish(firstPictureRow: sketch.Rows - (storeys[^1].Colors.Length > 0 ? storeys[^1].Rows : 0));
        // Strays that joined their neighbours may have made a cord into one cluster with what it hangs from.
        Brace();
        if (IsFlight)
            sketch[new Spot(0, sketch.Rows + sketch.Rows % 2)] = new Cell(BallIndexes.Fairy);
        return sketch;
    }

    /// <summary>From the top down. Shapes and walls take turns, so a shape has something to hang from.</summary>
    List<Motif> ChooseStoreys()
    {
        var height = brief.Goal == LevelTargetType.Bonus
            ? 26
            : 25 + Math.Min(brief.Number / 40, 6) + 3 * (int)brief.Difficulty + dice.Range(0, 5) + (IsFlight ? 4 : 0);
        var partner = Family.All.Where(family => family.IsWall != brief.Lead.IsWall && family.Name != Family.Pictures)
            .MinBy(family => Lot.Draw(brief.Number, $"partner {family.Name}"))!;
        List<Motif> storeys = [];
        for (var turn = 0; storeys.Sum(storey => storey.Rows) < height - 2; turn++)
        {
            var family = turn % 2 == 1 || (turn > 0 && brief.Lead.Name == Family.Pictures) ? partner : brief.Lead;
            var motif = family.Make(dice);
            storeys.Insert(0, family.IsWall ? Outline(motif, isLowest: turn == 0) : Framed(motif));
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

    /// <summary>Posts down both sides of a shape, so that what lies below it hangs from more than its cords.</summary>
    Motif Framed(Motif shape)
    {
        var (length, first) = (dice.Range(2, 4), dice.Range(5, 8));
        return shape with { Ink = spot => shape.Ink(spot) ?? (spot.Side >= Spot.Edge - 1 ? first + spot.Row / length : null) };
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

        // The posts of a frame go on through a row left between two motifs.
        foreach (var post in (Spot[])[new(-Spot.Edge + 1, top - 1), new(Spot.Edge - 1, top - 1)])
        {
            var (above, below) = (new Spot(Math.Sign(post.X) * Spot.Edge, post.Row - 1), new Spot(Math.Sign(post.X) * Spot.Edge, top));
            if (top > 0 && !sketch.Has(post) && sketch.Has(above) && sketch.Has(below))
                sketch[post] = sketch[below];
        }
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

    /// <summary>
    /// A match that brings down much of the board ends the level at a stroke: what hangs there is tied up by a second cord
    /// (and its mirror image), until every such drop is a reward and no more.
    /// </summary>
    void Brace()
    {
        var most = Math.Max(MostDropped, sketch.Balls.Count() / 8);
        for (var turn = 0; turn < Braces && WeakestPoint() is var (cut, dropped) && dropped.Count > most; turn++)
            Tie(cut, dropped);
    }

    /// <summary>The cluster whose match brings down the most balls, and those balls.</summary>
    (List<Spot> Cut, List<Spot> Dropped) WeakestPoint()
    {
        HashSet<Spot> seen = [];
        (List<Spot> Cut, List<Spot> Dropped) weakest = ([], []);
        foreach (var spot in sketch.Balls.Where(spot => sketch[spot].IsPlain).ToList())
        {
            if (!seen.Add(spot))
                continue;
            var cluster = sketch.Cluster(spot);
            seen.UnionWith(cluster);
            // A lone ball takes two shots to pop: it is no weak point.
            if (cluster.Count > 1 && sketch.Loose(cluster.ToHashSet()) is var dropped && dropped.Count > weakest.Dropped.Count)
                weakest = (cluster, dropped);
        }
        return weakest;
    }

    /// <summary>
    /// Ties what would fall to what stays, by a cord that rises from the part farthest from the cut. Where the cord crosses the
    /// cut, it splits it: the cord takes another colour.
    /// </summary>
    void Tie(List<Spot> cut, List<Spot> dropped)
    {
        var (cuts, falls) = (cut.ToHashSet(), dropped.ToHashSet());
        var centre = (float)cut.Average(spot => spot.X);
        var knot = dropped.OrderBy(spot => spot.Row).ThenByDescending(spot => Math.Abs(spot.X - centre)).First();
        var color = sketch[knot].Color is var own && own != sketch[cut[0]].Color && own != BallColor.NONE
            ? own
            : Array.Find(Palette, other => other != sketch[cut[0]].Color);
        var knots = falls.Contains(knot.Mirror) ? [knot, knot.Mirror] : new[] { knot };
        foreach (var link in knots.SelectMany(start => Cord(start, cuts, falls)).ToList())
            sketch[link] = Cell.Plain(color);
    }

    /// <summary>The spots of a way straight up from a knot to a ball that stays, but for the balls that fall with it.</summary>
    List<Spot> Cord(Spot knot, HashSet<Spot> cut, HashSet<Spot> falls)
    {
        List<Spot> links = [];
        for (var spot = knot; spot.Row > 0;)
        {
            var above = spot.Neighbours.Where(other => other.Row < spot.Row).ToList();
            if (above.Any(other => sketch.Has(other) && !falls.Contains(other) && !cut.Contains(other)))
                break;
            spot = above.MinBy(other => (Math.Abs(other.X - knot.X), other.Side));
            if (!sketch.Has(spot) || cut.Contains(spot))
                links.Add(spot);
        }
        return links;
    }
}
