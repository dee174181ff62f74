namespace Zephan.Tools;

/// <summary>A kind of shape, which comes out a little differently each time that it is made.</summary>
/// <param name="IsWall">It fills the board from side to side, and is given an outline afterwards.</param>
sealed partial record Family(string Name, Func<Dice, Motif> Make, bool IsWall = false)
{
    public const string Pictures = nameof(Pictures);

    public static Family[] All { get; } =
    [
        .. Array.ConvertAll<Func<Dice, Motif>, Family>(
            [Chevrons, Stripes, Diamonds, Blossoms, Triangles, Waves, StainedGlass, Sunburst, Scales, Braids, Slants],
            make => new(make.Method.Name, make, IsWall: true)),
        .. Array.ConvertAll<Func<Dice, Motif>, Family>(
            [
                Arches, Spirals, Chambers, Islands, Medallions, Hourglasses, Ladders, Curtains, Stalactites, Firs, Hoops, Kites,
                Ledges, Trellises, Garlands,
            ],
            make => new(make.Method.Name, make)),
        .. Drawing.Motifs.Select(drawings => new Family(drawings.Key, dice => dice.Pick([.. drawings]).ToMotif())),
    ];

    /// <summary>The number of the band that a value lies in, also below zero.</summary>
    static int Band(float value, float width) => (int)MathF.Floor(value / width);

    /// <summary>The centre that is nearest to a spot or to its mirror image, by its place in the list.</summary>
    static (int Index, int Steps) Nearest(Spot spot, Spot[] centres) =>
        centres.Select((centre, index) => (index, Steps: spot.Folded.Steps(centre.X, centre.Row))).MinBy(near => near.Steps);

    /// <summary>From 0 straight up, through 0.5 at the right, to 1 straight down; negative on the left.</summary>
    static float Bearing(Vector2 way) => MathF.Atan2(way.X, -way.Y) / MathF.PI;
}
