/*
 * Makes the motifs that leave part of the board empty. Each method first draws its measures from
 * the dice and then returns an ink function that reads only those, so a spot gives the same tone
 * however often it is asked. Composer.Paint wraps the tone into the palette and skips null.
 * Composer adds side posts before painting and cords to loose parts afterwards. The dice is seeded
 * and shared, so one more draw here shifts the later ones.
 */
namespace Zephan.Tools;

// Shapes with air in and around them: they hang by little, and leave lanes for a bounce.
partial record Family
{
    static Motif Arches(Dice dice)
    {
        var (centre, rows) = dice.Pick([(0, 9), (0, 8), (5, 7), (6, 8)]);
        var (opening, stones) = (centre == 0 ? dice.Range(2.2f, 3.2f) : 1.3f, dice.Range(2, 4));
        return new(rows, spot =>
        {
            var way = spot.Folded.From(centre, rows - 2);
            // Below the centre only the sideways distance counts, so the opening runs down between
            // straight legs instead of closing into a circle.
            var reach = (way with { Y = MathF.Min(way.Y, 0) }).Length() - opening;
            return reach < 0 ? null : Band(reach, 1.5f) * 2 + Band(MathF.Abs(Bearing(way)), 0.62f / stones);
        });
    }

    static Motif Spirals(Dice dice)
    {
        var (turn, start, isOpen) = (Sign(dice), dice.Range(0f, 2f), dice.Chance(0.6f));
        return new(11, spot =>
        {
            var way = spot.From(0, 5);
            var angle = Maths.Wrap(turn * Bearing(way) + start, 2) / 2;
            var coil = way.Length() / 2.6f - angle;
            var isGap = way.Length() > 5.2f || (isOpen && way.Length() > 1 && Maths.Wrap(coil, 1) > 0.64f);
            // The coil is above -1, so the sum is never negative and its square keeps rising.
            // Squaring shortens the bands outwards, where a turn is longer: they end at 0.84, 1.18
            // and 1.45.
            return isGap ? null : Band(MathF.Pow(MathF.Floor(coil) + angle + 1, 2), 0.7f);
        });
    }

    static Motif Chambers(Dice dice)
    {
        var (centre, size) = dice.Pick([(0, 3), (0, 2), (6, 2), (4, 1), (6, 1)]);
        var hasDoor = dice.Chance(0.6f);
        // Size 3 has a core up to 1 step and a hollow at 2 and 3. The stem above row 4 holds the
        // core; size 1 has neither. The door comes after the hollow, so it only cuts the shell
        // below.
        return new(9, spot => spot.Folded.Steps(centre, 4) switch
        {
            var steps when steps < size - 1 || (steps == 0 && size == 2) => 0,
            var steps when steps <= size => spot.Row < 4 && Math.Abs(spot.Side - centre) <= 1 && size > 1 ? 0 : null,
            _ when hasDoor && spot.Row > 4 && Math.Abs(spot.Side - centre) <= 1 => null,
            _ => 1 + spot.Row / 3 + Band(spot.Side, 6) * 2,
        });
    }

    static Motif Islands(Dice dice)
    {
        Spot[] islands = dice.Pick<Spot[]>(
        [
            [new(0, 2), new(7, 3), new(4, 8)], [new(6, 2), new(0, 4), new(7, 7), new(0, 10)],
            [new(4, 2), new(9, 5), new(0, 6), new(5, 9)], [new(8, 2), new(0, 2), new(5, 7)],
        ]);
        // The last island must be the lowest, because the row count is taken from it.
        return new(islands[^1].Row + 2, spot => Nearest(spot, islands) is (var island, <= 1)
            ? island + (spot.Row < islands[island].Row ? 0 : 2)
            : null);
    }

    static Motif Medallions(Dice dice)
    {
        var (centre, size) = dice.Pick([(0, 4), (0, 4), (6, 2), (0, 5)]);
        // Rounding up to an even row puts the centre where columns 0 and 6 hold balls: size 5
        // gives row 6.
        var (middle, sectors) = (size + size % 2, dice.Range(2, 4));
        return new(middle + size + 1, spot => spot.Folded.Steps(centre, middle) switch
        {
            var ring when ring > size => null,
            <= 1 => 0,
            var ring => ring / 2 + Band(MathF.Abs(Bearing(spot.Folded.From(centre, middle))), 1.01f / sectors) % 2 * 2,
        });
    }

    static Motif Hourglasses(Dice dice)
    {
        var (waist, flare, width) = (dice.Range(1, 3), dice.Pick([1.5f, 2]), dice.Range(4, 7));
        // Row 5 is the narrowest and holds only odd columns, so a waist of 1 still leaves two
        // balls to carry the lower half.
        return new(11, spot => spot.Side > waist + flare * Math.Abs(spot.Row - 5)
            ? null
            : (spot.Row + 2) / 2 + Band(spot.Side + 1, width) * 2);
    }

    static Motif Ladders(Dice dice)
    {
        var (rail, spacing) = (dice.Pick([5, 7, 9]), dice.Range(3, 5));
        // With spacing 3 the rungs take rows 0-1, 3-4 and 6-7.
        return new(2 * spacing + 2, spot =>
            Math.Abs(spot.Side - rail) <= 1 ? spot.Row / 3
            : spot.Side < rail && spot.Row % spacing < 2 ? spot.Row / spacing + 2
            : null);
    }

    static Motif Curtains(Dice dice)
    {
        var (phase, bead, slope) = (dice.Pick([1, 4]), dice.Range(2, 4), dice.Range(-2, 3));
        return new(10, spot =>
        {
            var strand = (spot.Side + phase) / 6;
            // The first two rows stay whole to hold the strands. With slope 2, strand 0 ends at
            // row 6 and strand 1 at row 8.
            var isGap = spot.Row > 1 && ((spot.Side + phase) % 6 > 2 || spot.Row > 8 + slope * (strand - 1));
            return isGap ? null : strand + (spot.Row < 2 ? 0 : 1 + (spot.Row - 2) / bead);
        });
    }

    static Motif Stalactites(Dice dice)
    {
        var tips = dice.Pick<Spot[]>([[new(0, 8), new(8, 6)], [new(5, 9)], [new(0, 6), new(7, 9)], [new(3, 7), new(9, 5)]]);
        var layer = dice.Range(2, 4);
        // A cone reaches 0.5 columns sideways at its tip and 0.6 more per row upwards; one row
        // below the tip the limit is -0.1, which no spot meets.
        return new(tips.Max(tip => tip.Row) + 1, spot =>
            Array.FindIndex(tips, tip => Math.Abs(spot.Side - tip.X) <= (tip.Row - spot.Row) * 0.6f + 0.5f) is >= 0 and var tip
                ? tip * 2 + spot.Row / layer
                : spot.Row < 2 ? 3 : null);
    }

    static Motif Firs(Dice dice)
    {
        var (tier, growth, isUpright) = (dice.Range(3, 5), dice.Range(1, 3), dice.Chance(0.6f));
        return new(3 * tier, spot =>
        {
            var row = isUpright ? spot.Row : 3 * tier - 1 - spot.Row;
            // With tier 3 and growth 1 the half widths are 2, 4, 6, then 3, 5, 7, then 4, 6, 8.
            return spot.Side > 2 + row % tier * 2 + row / tier * growth ? null : row / tier + (spot.Side > 3 ? 2 : 0);
        });
    }

    static Motif Hoops(Dice dice)
    {
        Spot[] hoops = dice.Pick<Spot[]>([[new(6, 2), new(0, 6)], [new(0, 2), new(6, 6)], [new(4, 2), new(6, 8)]]);
        var isFilled = dice.Chance(0.5f);
        return new(hoops[^1].Row + 3, spot => Nearest(spot, hoops) switch
        {
            (var hoop, 2) => hoop * 2 + (spot.Row < hoops[hoop].Row ? 0 : 1),
            (var hoop, < 2) when isFilled => hoop * 2 + 2,
            _ => null,
        });
    }

    static Motif Kites(Dice dice)
    {
        Spot[] kites = dice.Pick<Spot[]>(
            [[new(0, 2), new(8, 2), new(4, 6), new(0, 10)], [new(4, 2), new(0, 6), new(8, 6)], [new(6, 2), new(2, 6), new(8, 8)]]);
        var hasTails = dice.Chance(0.5f);
        // The sum of 2 makes a diamond of nine balls, as neighbours in a row are two columns
        // apart.
        return new(kites[^1].Row + 3, spot =>
            Array.FindIndex(kites, kite => Math.Abs(spot.Side - kite.X) + Math.Abs(spot.Row - kite.Row) <= 2) is >= 0 and var kite
                ? kite + (hasTails && spot.Row > kites[kite].Row ? 2 : 0)
                : null);
    }

    static Motif Ledges(Dice dice)
    {
        var (first, reach, width) = (Sign(dice), dice.Range(0, 5), dice.Range(5, 8));
        return new(10, spot =>
        {
            var ledge = spot.Row / 4;
            var fromWall = spot.X * (ledge % 2 == 0 ? first : -first) + Spot.Edge;
            // Ledges grow from alternate walls past the middle, so the middle column in the rows
            // between joins each to the next.
            var isLedge = spot.Row % 4 < 2 && fromWall <= Spot.Edge + reach + 2;
            return isLedge ? ledge + fromWall / width : Math.Abs(fromWall - Spot.Edge) <= 2 ? ledge + 3 : null;
        });
    }

    static Motif Trellises(Dice dice)
    {
        var (mesh, phase) = (dice.Pick([6, 8]), 2 * dice.Range(0, 4));
        return new(9, spot =>
        {
            // A ball's row and side are both even or both odd, so their sum is even. The phase
            // must be even too, or no sum would be a multiple of the even mesh.
            var (down, up) = (spot.Row + spot.Side + phase, spot.Row - spot.Side + phase + 2 * mesh);
            return down % mesh == 0 ? down / mesh : up % mesh == 0 ? up / mesh + 2 : spot.Row == 0 ? 1 : null;
        });
    }

    static Motif Garlands(Dice dice)
    {
        var (centre, sag, bead) = (dice.Pick([0, 0, 5]), dice.Range(3f, 5f), dice.Range(4, 6));
        return new(10, spot =>
        {
            var across = (spot.Side - centre) / (float)(Spot.Edge - centre);
            // The sag is full at the centre and none at the wall: with centre 0 and sag 4, the
            // upper string takes rows 4-5 in the middle and 0-1 at the wall.
            var depth = spot.Row - sag * (1 - across * across) * (centre == 0 ? 1 : 0.7f) + 0.5f;
            var isString = depth is >= 0 and < 2 or >= 4 and < 6;
            return isString ? Band(spot.Side + 2, bead) + Band(depth, 4) * 2 : spot.Side >= 9 && spot.Row < 5 ? 1 : null;
        });
    }
}
