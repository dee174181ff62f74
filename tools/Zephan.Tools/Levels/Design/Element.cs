using Zephan.Board;
using static Zephan.Board.AttachmentType;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Tools;

/// <summary>Something other than a plain ball: when the player gets to know it, and where a level puts it.</summary>
/// <param name="Is">Recognises it in a finished level.</param>
sealed record Element(int FirstLevel, Func<Sketch, Spot, float> Site, Func<Sketch, Spot, Cell> Make, Func<Cell, bool> Is)
{
    public static readonly Element Gem = Colored(showCollectGemsGuideLevel, BallIndexes.Gem);
    public static readonly Element Egg = Ball(Sites.Heart, BallIndexes.Egg);

    /// <summary>A cell of random colour, which may turn out a firework.</summary>
    public static readonly Element Chance = Ball(showFireworkBallGuideLevel, Sites.Border, BallIndexes.RandomColor);

    /// <summary>All that may turn up in a level of any goal.</summary>
    public static readonly Element[] All =
    [
        Colored(LevelOf(BallIndexes.Elf(BallColor.RED)), BallIndexes.Elf),
        Ball(Sites.Underside, BallIndexes.Stone) with { Extent = Shelf },
        Ball(Sites.Hub, BallIndexes.Bomb),
        Cover(Sites.Patch, Cloud) with { Extent = Patch },
        Ball(Sites.RowEnd, BallIndexes.ArrowRight, BallIndexes.ArrowLeft) with { Rarity = 2 },
        Ball(Sites.DiagonalFoot, BallIndexes.ArrowTopRight, BallIndexes.ArrowTopLeft) with { Rarity = 2 },
        Ball(Sites.Border, BallIndexes.ColorChange) with { Extent = Shelf },
        Cover(Sites.Axle, Spider) with { Rarity = 2 },
        new(LevelOf(BallIndexes.RandomTwoColor), Sites.Border, (sketch, spot) => sketch[spot].SharedWith(sketch.ColorBeside(spot)),
            cell => cell.Ball == BallIndexes.RandomTwoColor || Cell.TwoColorBalls.Contains(cell.Ball))
        {
            Extent = Shelf, Name = "TwoColor",
        },
        Cover(Sites.Neck, Chain) with { Extent = Shelf },
        Ball(Sites.Hub, BallIndexes.SuperElf) with { Rarity = 3 },
        Ball(Sites.Patch, BallIndexes.Bubble) with { Extent = Patch },
        Ball(Sites.Hub, BallIndexes.Windmill) with { Rarity = 2 },
        Ball(Sites.Underside, BallIndexes.Snow) with { Extent = Shelf },
        Ball(Sites.Underside, BallIndexes.PlusOne, BallIndexes.SubtractOne),
        Ball(Sites.Elbow, BallIndexes.SnailLeft, BallIndexes.SnailRight) with { Rarity = 2 },
        Ball(Sites.Border, BallIndexes.Ring),
        Cover(Sites.Patch, Ice) with { Extent = Patch },
        Ball(Sites.Underside, BallIndexes.PlusFive) with { Rarity = 4 },
        Cover(Sites.Underside, BearMouseOpen, BearMouseClose) with { Extent = Shelf },
        Ball(Sites.RowEnd, BallIndexes.Rocket) with { Rarity = 2 },
        Cover(Sites.Hub, BlackCloud) with { Rarity = 2 },
        Ball(Sites.Hub, BallIndexes.SmallFireworks) with { Rarity = 2 },
        Cover(Sites.Underside, Helmet) with { Extent = Shelf },
        Ball(Sites.Border, BallIndexes.Crystal) with { Rarity = 2 },
        Cover(Sites.Underside, Dove),
        Ball(Sites.Axle, BallIndexes.Gear) with { Rarity = 2 },
        Cover(Sites.Underside, Dragonfly) with { Rarity = 2 },
        Ball(Sites.Hub, BallIndexes.CountDownBomb) with { Rarity = 2 },
        Ball(Sites.Hub, BallIndexes.Rainbow) with { Rarity = 2 },
    ];

    /// <summary>The spots that it takes around its site.</summary>
    public Func<Sketch, Spot, IEnumerable<Spot>> Extent { get; init; } = (_, spot) => [spot];

    /// <summary>It is in at most one zone of so many.</summary>
    public int Rarity { get; init; } = 1;

    /// <summary>Its own name among the elements, which stays when others are added, so that each level draws its cast by it.</summary>
    public required string Name { get; init; }

    /// <summary>The first level that may hold such a cell.</summary>
    public static int FirstLevelOf(Cell cell) => cell.Ball == BallIndexes.Fairy
        ? LevelOf(BallIndexes.Fairy)
        : All.Concat([Gem, Egg, Chance]).Where(element => element.Is(cell)).Max(element => (int?)element.FirstLevel) ?? 1;

    /// <summary>The level that brings a board element, as the element itself tells.</summary>
    static int LevelOf(int ball) => BoardElements.OfBall(ball)!.Level;

    /// <summary>A board element's balls, from the level that the element gives.</summary>
    static Element Ball(Func<Sketch, Spot, float> site, params int[] balls) => Ball(LevelOf(balls[0]), site, balls);

    /// <param name="balls">The one for the left half of the board, and the one for the right if that differs.</param>
    static Element Ball(int firstLevel, Func<Sketch, Spot, float> site, params int[] balls) =>
        new(firstLevel, site, (_, spot) => new Cell(spot.X < 0 ? balls[0] : balls[^1]), cell => balls.Contains(cell.Ball))
        {
            Name = $"Ball{balls[0]}",
        };

    static Element Cover(Func<Sketch, Spot, float> site, params AttachmentType[] covers) =>
        Cover(BoardElements.OfAttachment(covers[0])!.Level, site, covers);

    static Element Cover(int firstLevel, Func<Sketch, Spot, float> site, params AttachmentType[] covers) => new(
        firstLevel, site, (sketch, spot) => sketch[spot] with { Attachment = spot.X < 0 ? covers[0] : covers[^1] },
        cell => covers.Contains(cell.Attachment))
    {
        Name = covers[0].ToString(),
    };

    static Element Colored(int firstLevel, Func<BallColor, int> ballOf) => new(
        firstLevel, Sites.Heart, (sketch, spot) => sketch[spot] with { Ball = ballOf(sketch[spot].Color) },
        cell => Enum.GetValues<BallColor>().Skip(1).Any(color => ballOf(color) == cell.Ball))
    {
        Name = $"Colored{ballOf(BallColor.RED)}",
    };

    static IEnumerable<Spot> Shelf(Sketch sketch, Spot spot) =>
        Spot.InRow(spot.Row).Where(other => Math.Abs(other.X - spot.X) <= 2 && (spot.X == 0 || other.Side <= spot.Side));

    static IEnumerable<Spot> Patch(Sketch sketch, Spot spot) =>
        sketch.Cluster(spot) is { Count: <= 8 } cluster ? cluster : spot.Neighbours.Append(spot);
}
