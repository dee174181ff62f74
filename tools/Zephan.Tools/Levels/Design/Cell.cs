using Zephan.Board;

namespace Zephan.Tools;

/// <summary>What a level holds at one spot. The default is an empty one.</summary>
readonly record struct Cell(int Ball, BallColor Color = BallColor.NONE, AttachmentType Attachment = AttachmentType.None)
{
    /// <summary>The two-coloured balls: red with yellow, green, ... light blue, then yellow with green, and so on.</summary>
    static readonly int[][] Pairs =
    [
        [30, 31, 32, 44, 65, 70, 76], [45, 46, 49, 66, 71, 77], [50, 51, 67, 72, 78], [52, 68, 73, 79], [69, 74, 80], [75, 81], [82],
    ];

    public static IEnumerable<int> TwoColorBalls => Pairs.SelectMany(balls => balls);

    public bool IsEmpty => Ball == 0;

    public bool IsPlain => !IsEmpty && this == Plain(Color);

    public static Cell Plain(BallColor color) => new(BallIndexes.Plain(color), color);

    /// <summary>By the letters of a level's "OrderColor" line; none for any other letter.</summary>
    public static BallColor ColorOf(char letter) => (BallColor)("rygbpfol".IndexOf(letter) + 1);

    public Cell AsGem() => this with { Ball = BallIndexes.Gem(Color) };

    public Cell AsFirework() => this with { Ball = BallIndexes.Elf(Color) };

    public Cell SharedWith(BallColor other)
    {
        var (low, high) = (Math.Min((int)Color, (int)other), Math.Max((int)Color, (int)other));
        return low == 0 || low == high ? this : this with { Ball = Pairs[low - 1][high - low - 1] };
    }
}
