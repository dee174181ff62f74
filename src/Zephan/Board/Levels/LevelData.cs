/*
 * Parses a level's text in one pass and holds the result for the board to be built from.
 * InitLevelData takes the lines in turn: one that matches a key in Headers goes to that entry's
 * delegate, which fills a property, and any other is read as the next grid row. SIZE has to come
 * before the first row, because it allocates the two maps that ReadRow fills. CheckCells tests the
 * filled maps against the caller's predicates, and ReleaseDataMap drops both.
 */
using System.Globalization;

namespace Zephan.Board;

/// <summary>A level read from its text: header lines in a fixed order, then a line for each row of the grid.</summary>
public sealed partial class LevelData : ILevelData
{
    /// <summary>Empty rows below a level's own, for shots to stick in.</summary>
    public const int SpareRows = 5;

    const int DefaultStepLimitAmount = 40;

    /// <summary>The letters of the "OrderColor" line, in the order of <see cref="BallColor"/>.</summary>
    const string ColorLetters = "rygbpfol";

    /// <summary>
    /// Order matters, as each search starts after the last match. A null Read marks a line that is
    /// recognised and skipped; without its entry the line would be taken for a grid row and
    /// rejected.
    /// </summary>
    static readonly (string Key, Action<LevelData, string>? Read)[] Headers =
    [
        ("MODE ", (level, value) => level.LevelTargetType = (LevelTargetType)Number(value)),
        ("SIZE ", (level, value) => level.ReadSize(Numbers(value, atLeast: 2))),
        ("DIFFICULT ", (level, value) => level.LevelDifficulty = (LevelDifficulty)Numbers(value, atLeast: 1)[0]),
        ("LIMIT ", (level, value) => level.StepLimitAmount = Numbers(value, atLeast: 2)[1]),
        ("COLOR LIMIT ", null),
        ("STARS ", (level, value) => level.ReadStars(Numbers(value, atLeast: 3))),
        ("POWERUPS ", (level, value) => level.PowerUps = Numbers(value, atLeast: 4)[..4]),
        ("RANDOMCOLOR ", (level, value) => level.ReadRandomColors(Numbers(value))),
        ("OrderColor", (level, value) => level.OrderColors = [.. value.Select(ConvertColorCharToBallIndex)]),
        ("PreloadObjects", (level, value) => level.PreloadObjects = Numbers(value)),
        ("WebProperty ", null),
        ("UseEnergy ", null),
    ];

    /// <exception cref="FormatException">The text is malformed.</exception>
    public LevelData(string levelName, string levelDataText)
    {
        LevelName = levelName;
        InitLevelData(levelDataText);
    }

    public string LevelName { get; }

    public int[]? BallDataMap { get; set; }

    public int[]? AttachDataMap { get; set; }

    public int StepLimitAmount { get; set; } = DefaultStepLimitAmount;

    public LevelTargetType LevelTargetType { get; set; }

    public int OneStarScore { get; set; }

    public int TwoStarScore { get; set; }

    public int ThreeStarScore { get; set; }

    public LevelDifficulty LevelDifficulty { get; set; }

    public int MaxCols { get; set; }

    public int MaxRows { get; set; }

    public int[] PowerUps { get; set; } = new int[4];

    /// <summary>1 for each colour, from red on, that a random cell may take.</summary>
    public int[] RandomColors { get; set; } = new int[ColorLetters.Length];

    /// <summary>The ball indexes that the launcher deals first.</summary>
    public int[]? OrderColors { get; set; }

    public int[]? PreloadObjects { get; set; }

    /// <summary>
    /// The letter 'g' is at 2, so it gives the plain ball of colour 3; a letter that is not listed
    /// gives colour 0, because IndexOf returns -1.
    /// </summary>
    public static int ConvertColorCharToBallIndex(char letter) =>
        BallIndexes.Plain((BallColor)(ColorLetters.IndexOf(letter) + 1));

    /// <summary>
    /// LoadLevel takes a missing ball map as the sign that the level must be fetched again.
    /// </summary>
    public void ReleaseDataMap() => BallDataMap = AttachDataMap = null;

    /// <exception cref="FormatException">
    /// The level has no grid, or a cell names a ball or an attachment that there is not.
    /// </exception>
    public void CheckCells(Predicate<int> isBall, Predicate<int> isAttachment)
    {
        if (BallDataMap is null || AttachDataMap is null)
            throw new FormatException("It has no size.");

        for (var i = 0; i < BallDataMap.Length; i++)
        {
            // 0 means an empty square or no attachment, so it passes without asking the
            // predicates.
            var (ball, attachment) = (BallDataMap[i], AttachDataMap[i]);
            if ((ball != 0 && !isBall(ball)) || (attachment != 0 && !isAttachment(attachment)))
                throw new FormatException($"The cell {ball}/{attachment} in row {i / MaxCols}, column {i % MaxCols} is unknown.");
        }
    }

    /// <summary>
    /// Surrounding white space is allowed, so the '\r' that a split at '\n' leaves on a row's last
    /// cell does no harm.
    /// </summary>
    static int Number(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"'{text}' is not a number.");

    static int[] Numbers(string text, int atLeast = 0)
    {
        var numbers = Array.ConvertAll(text.Split('/', StringSplitOptions.RemoveEmptyEntries), entry => Number(entry));
        return numbers.Length >= atLeast ? numbers : throw new FormatException($"'{text}' holds fewer than {atLeast} numbers.");
    }

    void InitLevelData(string text)
    {
        var (nextHeader, row) = (0, 0);
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var found = Array.FindIndex(Headers, nextHeader, header => line.StartsWith(header.Key, StringComparison.Ordinal));
            if (found < 0)
            {
                ReadRow(row++, line);
                continue;
            }

            var (key, read) = Headers[found];
            // Trim also removes a trailing '\r', which OrderColor would otherwise turn into one
            // more ball index.
            read?.Invoke(this, line[key.Length..].Trim());
            nextHeader = found + 1;
        }
    }

    void ReadSize(int[] size)
    {
        // The sum and the product are taken as long, so that huge sizes reach the check instead of
        // overflowing. SIZE 11/0 passes and leaves only the 5 spare rows.
        var (cols, rows) = (size[0], size[1] + (long)SpareRows);
        if (cols < 2 || rows < SpareRows || cols * rows > Array.MaxLength)
            throw new FormatException($"No grid has {cols} columns and {size[1]} rows.");

        (MaxCols, MaxRows) = (cols, (int)rows);
        BallDataMap = new int[MaxCols * MaxRows];
        AttachDataMap = new int[MaxCols * MaxRows];
    }

    void ReadStars(int[] scores) => (OneStarScore, TwoStarScore, ThreeStarScore) = (scores[0], scores[1], scores[2]);

    void ReadRandomColors(int[] flags)
    {
        // Fewer than 8 flags leave the remaining colours at 0; more do not fit and are rejected.
        if (!flags.AsSpan().TryCopyTo(RandomColors))
            throw new FormatException($"There are only {RandomColors.Length} colours.");
    }

    void ReadRow(int row, string line)
    {
        if (BallDataMap is null || AttachDataMap is null || row >= MaxRows)
            throw new FormatException($"Row {row} lies outside the level's size: '{line}'.");

        var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Odd rows hold one cell fewer: with 11 columns, row 1 reads at most 10 and leaves its
        // last place at 0. Surplus cells are ignored and missing ones stay 0.
        for (var col = 0; col < Math.Min(cells.Length, MaxCols - row % 2); col++)
        {
            // A cell "12/3" is ball 12 with attachment 3; "12" alone has attachment 0.
            var indexes = Numbers(cells[col], atLeast: 1);
            BallDataMap[row * MaxCols + col] = indexes[0];
            AttachDataMap[row * MaxCols + col] = indexes.Length > 1 ? indexes[1] : 0;
        }
    }
}
