/*
 * Holds one numbered level of a folder in memory and moves it between there and its text file.
 * Load puts a blank level on the desk first and replaces it only if the file can be read and fits
 * the grid. Indexes without a sprite are replaced on the way, and needSave then has the result
 * written back. SaveLevel obeys CanSave, which Load clears when reading fails. The folder is
 * static and must be set before maxLevel is counted or a level is loaded.
 */
namespace Zephan.Board;

// Which level is on the desk, and the way to and from its file.
public sealed partial class LevelEditor
{
    const string FolderKey = "fileDir";

    bool needSave;

    public LevelEditor()
    {
        if (Platform.Preferences.GetString(FolderKey) is { Length: > 0 } folder)
            fileDir = folder;
        maxLevel = GetMaxLevel();
        Log.Info("maxLevel" + maxLevel);
        Load(Math.Max(Platform.Preferences.GetInt(Constant.PlayerData.NowLevel, 1), 1));
    }

    /// <summary>The folder of the level files.</summary>
    public static string fileDir { get; private set; } = "Assets/Resources/Levels/";

    public int maxLevel { get; private set; }
    public int currentSelectLevel { get; private set; }

    /// <summary>False for a file that could not be read: nothing is ever saved over it.</summary>
    public bool CanSave { get; private set; }

    /// <summary>How the last load or save went.</summary>
    public string Status { get; private set; } = "";

    public void SetFolder(string folder)
    {
        Platform.Preferences.SetString(FolderKey, fileDir = folder);
        maxLevel = GetMaxLevel();
        Load(currentSelectLevel);
    }

    /// <summary>
    /// The upper bound is at least 1 because maxLevel is 0 in a folder without levels, and
    /// Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    public void Step(int by) => Load(Math.Clamp(currentSelectLevel + by, 1, Math.Max(maxLevel, 1)));

    public void Load(int level)
    {
        (currentSelectLevel, currentLevelData, CanSave, needSave) = (level, Blank(), true, false);
        Status = Directory.Exists(fileDir) ? $"Level {level} has no file yet." : "Choose a folder of levels.";
        try
        {
            // Both values are assigned only after reading and checking have succeeded, so a
            // failure leaves the blank level in place.
            if (Exists(level))
                (currentLevelData, Status) = (OnTheDesk(new LevelData($"{level}", File.ReadAllText(PathOf(level)))), $"Opened {level}.txt.");
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            (CanSave, Status) = (false, $"{level}.txt cannot be read and will not be changed: {error.Message}");
        }

        if (needSave)
            SaveLevel();
        Changed?.Invoke();
    }

    public void NewLevel()
    {
        if (Exists(currentSelectLevel))
            SaveLevel();

        var level = maxLevel + 1;
        // An empty file does not count as a level, and maxLevel can lie below a gap in the
        // numbers, so numbers whose file is already there are skipped.
        while (File.Exists(PathOf(level)))
            level++;
        (selectBallIndex, selectAttachmentIndex) = (0, 0);
        Load(level);
        SaveLevel();
    }

    public bool SaveLevel()
    {
        var saved = CanSave && TryWrite();
        Changed?.Invoke();
        return saved;
    }

    static string PathOf(int level) => Path.Combine(fileDir, $"{level}.txt");

    static bool Exists(int level) => File.Exists(PathOf(level)) && new FileInfo(PathOf(level)).Length > 0;

    /// <summary>Halves its way down to a level that exists, then counts down from above it.</summary>
    static int GetMaxLevel()
    {
        // With levels 1 to 100, halving reaches 127 and stops there because 63 exists; counting
        // down from 127 then finds 100. Without levels the result is 0.
        var level = int.MaxValue;
        while (level > 1 && !Exists(level / 2))
            level /= 2;
        while (level > 0 && !Exists(level))
            level--;
        return level;
    }

    bool TryWrite()
    {
        try
        {
            File.WriteAllText(PathOf(currentSelectLevel), currentLevelData.ToText());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Status = $"Not saved: {error.Message}";
            return false;
        }

        Log.Info("Save Level Success");
        (maxLevel, Status) = (Math.Max(maxLevel, currentSelectLevel), $"Saved {currentSelectLevel}.txt.");
        return true;
    }

    LevelData OnTheDesk(LevelData level)
    {
        const int Squares = defaultEditRow * defaultEditCol;
        // The grid has 205 × 11 = 2255 squares. A longer ball map passes if it holds only 0 from
        // index 2255 on, since the resize cuts that part off; a shorter map is padded with 0.
        if (level is not { MaxCols: defaultEditCol, BallDataMap: { } balls, AttachDataMap: { } attachments }
            || Array.FindLastIndex(balls, ball => ball != 0) >= Squares)
            throw new FormatException($"It does not fit {defaultEditCol} columns and {defaultEditRow} rows.");

        Array.Resize(ref balls, Squares);
        Array.Resize(ref attachments, Squares);
        (level.BallDataMap, level.AttachDataMap) = (Array.ConvertAll(balls, CorrectBallIndex), Array.ConvertAll(attachments, CorrectAttachmentIndex));
        return level;
    }

    int CorrectBallIndex(int index) => Correct(BallTextureType.BasicTexture, index, BallIndexes.RandomColor, "Ball Index {0} is invalid");

    int CorrectAttachmentIndex(int index) => Correct(BallTextureType.AttachTexture, index, 0, "Attachment Index {0} is invalid");

    int Correct(BallTextureType type, int index, int replacement, string complaint)
    {
        // 0 is an empty square and needs no sprite.
        if (index == 0 || EditorResourceManager.Instance.Has(type, index))
            return index;

        Log.Warning(complaint, index);
        // Load reads this once the maps are converted, and saves if it is set.
        needSave = true;
        return replacement;
    }
}
