namespace Zephan.Board;

/// <summary>The plain balls and the gems of each colour, their bursts, and what the bonus levels pay out.</summary>
sealed class BoardCatalogue : Catalogue
{
    public static readonly (BallColor Color, string Name, int Tint)[] Colors =
    [
        (BallColor.RED, "Red", 0xff4752), (BallColor.YELLOW, "Yellow", 0xffd92e), (BallColor.GREEN, "Green", 0x5ddc40),
        (BallColor.BLUE, "Blue", 0x3f8cff), (BallColor.VIOLET, "Violet", 0xb05cff), (BallColor.PINK, "Pink", 0xff8ccd),
        (BallColor.ORANGE, "Orange", 0xff962b), (BallColor.LIGHTBLUE, "LightBlue", 0x63ecf7),
    ];

    public BoardCatalogue()
    {
        foreach (var (color, name, tint) in Colors)
        {
            Add($"{name}Ball", () => new OrdinaryBall(OrdinaryBall.PictureOf(color)));
            Add($"{name}GemBall", () => new GemBall(color));
            Add(BallBurst.KeyOf(color), () => new BallBurst(Color.Hex(tint), Color.Hex(tint)));
        }

        Add(BallBurst.KeyOf(BallColor.NONE), () => new BallBurst(Color.White, Color.White));
        Add<EnergySpark>(EnergySpark.Asset);
        Add<BonusCoin>();
        Add<BonusProp>();
    }

    /// <summary>The colour of a ball's shards, paint and sparks.</summary>
    public static Color TintOf(BallColor color) => Color.Hex(Array.Find(Colors, it => it.Color == color).Tint);
}
