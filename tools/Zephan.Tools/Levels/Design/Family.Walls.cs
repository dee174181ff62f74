/*
 * Makes the motifs that give a tone to each spot and leave no gaps; Composer.Outline cuts those
 * afterwards. Tones add up pattern numbers and may be negative or exceed the palette, since
 * Composer.Paint wraps them. Family.All takes each family's name from its method, and Composer
 * draws the partner by that name, so renaming a method can change levels.
 */
namespace Zephan.Tools;

// Patterns that fill the width of the board.
partial record Family
{
    /// <summary>
    /// An even count lets the next motif, which begins on an even row, follow without a row
    /// between.
    /// </summary>
    static int WallRows(Dice dice) => dice.Pick([8, 8, 10]);

    static int Sign(Dice dice) => dice.Pick([-1, 1]);

    static Motif Chevrons(Dice dice)
    {
        var (slope, fold, width) = (Sign(dice), dice.Pick([0, 0, 4, 6]), dice.Pick([4, 4, 6]));
        // With slope -1 the sum drops below zero, where Band still rounds down: -1 at width 4 is
        // band -1, while integer division would give 0 and a double band.
        return new(WallRows(dice), spot =>
            Band(Math.Abs(spot.Side - fold) + slope * spot.Row, width) + (spot.Side > (fold == 0 ? 5 : fold) ? 2 : 0));
    }

    static Motif Stripes(Dice dice)
    {
        var (width, shift) = (dice.Pick([5, 6, 7]), dice.Range(2, 4));
        // Every other pair of rows is shifted like bricks: with width 5 and shift 2, joints fall
        // at sides 4 and 9, then at 2 and 7.
        return new(WallRows(dice), spot => spot.Row / 2 * 2 + Band(spot.Side + spot.Row / 2 % 2 * shift + 1, width));
    }

    static Motif Diamonds(Dice dice)
    {
        var (size, phase) = (dice.Pick([4, 6, 6]), 2 * dice.Range(0, 3));
        return new(WallRows(dice), spot =>
            Band(spot.Row + spot.Side + phase, size) + 2 * Band(spot.Row - spot.Side + phase, size));
    }

    static Motif Blossoms(Dice dice)
    {
        Spot[] hearts = dice.Chance(0.5f)
            ? [new(0, 2), new(8, 2), new(5, 5), new(0, 8), new(8, 8)]
            : [new(3, 1), new(9, 1), new(0, 4), new(6, 4), new(3, 7), new(9, 7)];
        var hasEyes = dice.Chance(0.6f);
        return new(10, spot => Nearest(spot, hearts) switch
        {
            (var flower, 0) when hasEyes => flower + 2,
            (var flower, <= 1) => flower,
            _ => spot.Row / 3 + 3,
        });
    }

    static Motif Triangles(Dice dice)
    {
        var (size, phase) = (dice.Pick([3, 4, 4]), dice.Range(0, 2));
        // The row term cuts the diamonds of the two diagonals into triangles. The phase moves no
        // edge, as it shifts by whole bands; it changes only the tones.
        return new(size == 3 ? 9 : 8, spot => Band(spot.Row + spot.Side + phase * 2 * size, 2 * size) * 2
            + Band(spot.Row - spot.Side, 2 * size) + spot.Row / size * (1 + phase));
    }

    static Motif Waves(Dice dice)
    {
        var (height, pitch, cut) = (dice.Range(0.9f, 1.6f) * Sign(dice), dice.Range(0.4f, 0.7f), dice.Range(3, 7));
        return new(WallRows(dice), spot => Band(spot.Row + height * MathF.Cos(spot.X * pitch), 2) + (spot.Side > cut ? 2 : 0));
    }

    static Motif StainedGlass(Dice dice)
    {
        // The panes are drawn into an array here, so the ink compares each spot with the same
        // nine.
        Spot[] panes = [.. Enumerable.Range(0, 9).Select(pane =>
            Spot.At(pane / 3 * 3 + dice.Range(0, 3), 5 + pane % 3 * 2 - dice.Range(0, 2)))];
        return new(9, spot => Nearest(spot, panes).Index is var pane ? pane % 3 + pane / 3 * 2 : null);
    }

    static Motif Sunburst(Dice dice)
    {
        var (row, rays) = (dice.Pick([0, 4, 8]), dice.Range(4, 7));
        // From row 4 the bearing runs up to 1, and 0.99 keeps straight down in the last ray. From
        // row 0 or 8 it spans only half as much, so 1.6 spreads the rays.
        return new(9, spot => spot.Steps(0, row) switch
        {
            <= 1 => 0,
            var steps => 1 + Band(Bearing(spot.Folded.From(0, row)) * (row == 4 ? 0.99f : 1.6f), 1f / rays) + (steps > 4 ? 2 : 0),
        });
    }

    static Motif Scales(Dice dice)
    {
        var (pitch, phase) = (dice.Pick([6, 8]), dice.Range(0, 2));
        return new(WallRows(dice), spot =>
        {
            // A scale overlaps those below it, so the first one that covers the spot is seen.
            for (var tier = 0; ; tier++)
            {
                var shift = (tier + phase) % 2 * pitch / 2;
                var scale = Band(spot.Side - shift + pitch / 2f, pitch);
                if (spot.Folded.From(scale * pitch + shift, tier * 2 - 0.5f).Length() <= pitch / 4f + 0.1f)
                    return tier * 2 + scale + (tier + phase) % 2;
                // Ends the search for spots that no scale covers: row 3 stops at tier 2 at the
                // latest.
                if (tier * 2 > spot.Row)
                    return tier * 2 + scale;
            }
        });
    }

    static Motif Braids(Dice dice)
    {
        var (swing, length) = (dice.Range(2, 4), dice.Range(3, 6));
        return new(WallRows(dice), spot =>
            Band(spot.Side + Math.Abs(spot.Row % (2 * swing) - swing), 4) + spot.Row / length * 2);
    }

    static Motif Slants(Dice dice)
    {
        var (slope, length) = (Sign(dice), dice.Range(3, 5));
        // The lean flips every few rows: with length 4, rows 0-3 go one way, 4-7 the other, and
        // 8-9 the first again.
        return new(2 * length + 2, spot =>
            Band(spot.X + (spot.Row / length % 2 * 2 - 1) * slope * spot.Row, 4) + spot.Row / length * 2);
    }
}
