/*
 * Turns a level back into the text that its constructor reads, header lines before grid rows,
 * working from the two maps, so ToText must run before ReleaseDataMap drops them.
 */
using System.Diagnostics;

namespace Zephan.Board;

partial class LevelData
{
    public static string ConvertBallIndexToColorString(int ballIndex) =>
        string.Concat(ColorLetters.Where(letter => ConvertColorCharToBallIndex(letter) == ballIndex));

    /// <summary>The level as a text that reads back the same. Rows below the lowest ball are left out.</summary>
    public string ToText(string lineEnd = "\r\n")
    {
        Debug.Assert(BallDataMap is not null && AttachDataMap is not null, "The maps have been released.");
        var (balls, attachments) = (BallDataMap, AttachDataMap);
        // With 11 columns and the last ball at cell 25, this gives 25 / 11 + 1 = 3 rows; a board
        // without balls still gets one.
        var rows = Math.Max(0, Array.FindLastIndex(balls, ball => ball > 0)) / MaxCols + 1;
        var cells = balls.Zip(attachments, (ball, attachment) => attachment == 0 ? $"{ball}" : $"{ball}/{attachment}");
        var grid = cells.Chunk(MaxCols).Take(rows).Select(row => string.Join(' ', row));
        return string.Join(lineEnd, HeaderLines(rows).Concat(grid));
    }

    /// <summary>
    /// The lines follow the order of Headers, since the reader only searches forward. SIZE takes
    /// the rows without the spare ones, which ReadSize adds again.
    /// </summary>
    IEnumerable<string> HeaderLines(int rows)
    {
        yield return $"MODE {(int)LevelTargetType}";
        yield return $"SIZE {MaxCols}/{rows}";
        if (LevelDifficulty != LevelDifficulty.NORMAL)
            yield return $"DIFFICULT {(int)LevelDifficulty}";
        // The reader takes only the second number.
        yield return $"LIMIT 0/{StepLimitAmount}";
        yield return "COLOR LIMIT 4";
        yield return $"STARS {OneStarScore}/{TwoStarScore}/{ThreeStarScore}";
        yield return $"POWERUPS {string.Join('/', PowerUps)}";
        yield return $"RANDOMCOLOR {string.Join('/', RandomColors)}";
        if (OrderColors is [_, ..])
            yield return $"OrderColor {string.Concat(OrderColors.Select(ConvertBallIndexToColorString))}";
        if (PreloadObjects is [_, ..])
            yield return $"PreloadObjects {string.Join('/', PreloadObjects)}";
    }
}
