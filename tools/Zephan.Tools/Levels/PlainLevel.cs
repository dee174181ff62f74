/*
 * Makes a board from its number alone, which seeds the dice and picks goal and difficulty. The
 * draws run in a fixed order, size, then palette, then cells, so an added or moved draw changes
 * the boards. Only the left half is drawn; each cell is copied to its mirror place.
 */
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>A small, mirrored board of ordinary balls in patches, with gems or eggs where its number asks for them.</summary>
static class PlainLevel
{
    const int Cols = 11;
    const float PatchChance = 0.7f, RandomCellChance = 0.12f, TargetChance = 0.16f;

    public static LevelData Make(int number)
    {
        var dice = new Dice(number);
        // So 23 is still normal, 28 is hard and 43 heroic.
        var difficulty = number < 25 || number % 5 != 3 ? LevelDifficulty.NORMAL
            : number % 20 == 3 ? LevelDifficulty.HEROIC
            : LevelDifficulty.HARD;
        var goal = number % 25 == 0 ? LevelTargetType.Bonus
            : number % 10 == 9 ? LevelTargetType.CollectGems
            : LevelTargetType.AllEliminate;
        var (rows, colors) = (dice.Range(9, 15) + 3 * (int)difficulty, (number < 12 ? 3 : 4) + Math.Sign((int)difficulty));
        var level = new LevelData($"{number}", $"SIZE {Cols}/{rows}\nSTARS 100/200/300\nPOWERUPS 1/1/1/1")
        {
            LevelTargetType = goal,
            LevelDifficulty = difficulty,
            StepLimitAmount = goal == LevelTargetType.Bonus ? 15 : 12 + rows * colors / 3,
        };

        // Skips the first enum value, then shuffles five colours, or eight from level 30, and
        // keeps the first few.
        BallColor[] palette = [.. Enum.GetValues<BallColor>()[1..(number < 30 ? 6 : 9)].OrderBy(_ => dice.Value).Take(colors)];
        foreach (var color in palette)
            level.RandomColors[(int)color - 1] = 1;

        var above = new BallColor[Cols];
        for (var row = 0; row < rows; row++)
        {
            // The last rows taper to a point.
            var (width, margin) = (Cols - row % 2, Math.Max(0, row - rows + 5) / 2);
            // Covers the left half and any middle: columns 0 to 5 of 11, or 0 to 4 of 10. Of 12
            // rows, the last three start at 1, 1 and 2.
            for (var col = margin; col < (width + 1) / 2; col++)
            {
                // The array is overwritten from left to right, so col - 1 already holds this row's
                // left neighbour, while col still holds the row above.
                var beside = col > margin && dice.Chance(0.5f) ? above[col - 1] : above[col];
                above[col] = beside != BallColor.NONE && dice.Chance(PatchChance) ? beside : dice.Pick(palette);
                // The top middle spot is a target whatever the dice say, so a gem or bonus level
                // has at least one.
                var isTarget = dice.Chance(TargetChance) || (row, col) == (0, Cols / 2);
                level.BallDataMap![row * Cols + col] = level.BallDataMap[row * Cols + width - 1 - col] = goal switch
                {
                    LevelTargetType.CollectGems when isTarget => BallIndexes.Gem(above[col]),
                    LevelTargetType.Bonus when isTarget => BallIndexes.Egg,
                    _ => dice.Chance(RandomCellChance) ? BallIndexes.RandomColor : BallIndexes.Plain(above[col]),
                };
            }
        }
        return level;
    }
}
