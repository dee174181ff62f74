/*
 * Names the ball kinds by their index and finds the plain, elf or gem ball of a colour. The
 * lookups use the colour's enum value as a position in an array, so the arrays must keep the order
 * of BallColor, with NONE first.
 */
namespace Zephan.Board;

/// <summary>The rows of the ball table that the rules name.</summary>
public static class BallIndexes
{
    public const int SuperElf = 6;
    public const int RandomColor = 7;
    public const int Windmill = 16;
    public const int Stone = 17;
    public const int Snow = 18;
    public const int SnailLeft = 19;
    public const int SnailRight = 20;
    public const int PlusOne = 25;
    public const int PlusFive = 26;
    public const int SubtractOne = 27;
    public const int RandomTwoColor = 29;
    public const int Bubble = 33;
    public const int ArrowTopLeft = 34;
    public const int ArrowTopRight = 35;
    public const int ArrowLeft = 36;
    public const int ArrowRight = 37;
    public const int ColorChange = 42;
    public const int Bomb = 43;
    public const int Rocket = 47;
    public const int Crystal = 55;
    public const int Rainbow = 58;
    public const int Ring = 59;
    public const int Gear = 60;
    public const int CountDownBomb = 61;
    public const int Egg = 96;
    public const int SmallFireworks = 97;

    /// <summary>
    /// A skill prop's ball is this plus its <c>SkillPropType</c>. Rows beyond are found by index, not by position.
    /// </summary>
    public const int SkillProps = 1000;

    public const int Fairy = 10000;

    /// <summary>
    /// A new colour needs an entry at its place in all three arrays; the plain numbers also stand
    /// in BallUtility's colour table.
    /// </summary>
    static readonly int[] PlainBalls = [0, 1, 2, 3, 4, 5, 62, 63, 64];
    static readonly int[] ElfBalls = [0, 23, 41, 40, 39, 89, 90, 91, 92];
    static readonly int[] GemBalls = [0, 11, 12, 13, 14, 15, 93, 94, 95];

    /// <summary>
    /// PINK has the value 6 and gives 62. A value outside the array gives 0, the same as NONE,
    /// instead of throwing.
    /// </summary>
    public static int Plain(BallColor color) => PlainBalls.ElementAtOrDefault((int)color);

    public static int Elf(BallColor color) => ElfBalls.ElementAtOrDefault((int)color);

    public static int Gem(BallColor color) => GemBalls.ElementAtOrDefault((int)color);
}
