using Zephan.Board;

namespace Zephan.Tools;

// Targets and elements go where they matter, in mirrored pairs, and spread over the height of the board.
partial class Composer
{
    /// <summary>The rows of a zone. Its first row stays free, so that what blocks in two zones never joins up to a wall.</summary>
    const int ZoneRows = 6;

    const float Whim = 1.5f;

    void Furnish(int firstPictureRow)
    {
        var zones = Spot.InRows(sketch.Rows).GroupBy(spot => spot.Row / ZoneRows)
            .Select(zone => zone.Where(spot => spot.Row % ZoneRows > 0).ToArray()).Reverse().ToList();
        var belowCeiling = zones.ConvertAll(zone => Array.FindAll(zone, spot => spot.Row > 1 && spot.Row < firstPictureRow));

        if (brief.Goal is LevelTargetType.CollectGems or LevelTargetType.Bonus)
        {
            var (target, pairs) = brief.Goal == LevelTargetType.Bonus ? (Element.Egg, 5) : (Element.Gem, 2);
            foreach (var zone in zones.SelectMany(zone => Enumerable.Repeat(zone, pairs)))
                Place(target, zone);
        }

        foreach (var (order, element) in brief.Elements.Index())
        {
            // Elements take turns from zone to zone. One that is alone, and no great help, is in every zone.
            var stride = Math.Max(brief.Elements.Length > 1 ? 2 : 1, element.Rarity);
            var placed = belowCeiling.Where((_, index) => index % stride == order % stride).Count(zone => Place(element, zone));
            if (placed == 0)
                Place(element, [.. belowCeiling.SelectMany(zone => zone)]);
        }

        // Adaptive difficulty works through the random cells.
        foreach (var zone in belowCeiling)
            Place(Element.Chance, zone);
        AbsorbStrays(firstPictureRow);
    }

    bool Place(Element element, Spot[] zone)
    {
        var sites = zone.Where(spot => sketch[spot].IsPlain)
            .Select(spot => (Spot: spot, Merit: element.Site(sketch, spot)))
            .Where(site => site.Merit > 0).ToList();
        if (sites.Count == 0)
            return false;

        var best = sites.MaxBy(site => site.Merit + dice.Range(0, Whim)).Spot;
        var spots = element.Extent(sketch, best).Where(spot => zone.Contains(spot) && sketch[spot].IsPlain).ToList();
        var mirrored = spots.Where(spot => sketch[spot.Mirror] == sketch[spot]).Select(spot => spot.Mirror);
        foreach (var (spot, cell) in spots.Union(mirrored).Select(spot => (spot, element.Make(sketch, spot))).ToList())
            sketch[spot] = cell;
        return true;
    }

    /// <summary>A lone ball at the rim of a pattern looks like a mistake, and costs two shots. It joins its neighbours.</summary>
    void AbsorbStrays(int firstPictureRow)
    {
        foreach (var spot in sketch.Balls.Where(spot => spot.Row < firstPictureRow && sketch[spot].IsPlain))
        {
            var isEye = spot.Neighbours.Count(sketch.Has) == 6 && spot.Neighbours.DistinctBy(other => sketch[other].Color).Count() == 1;
            if (isEye || spot.Neighbours.Any(other => sketch[other].Color == sketch[spot].Color))
                continue;
            if (sketch.ColorBeside(spot) is not BallColor.NONE and var color)
                sketch[spot] = Cell.Plain(color);
        }
    }
}
