namespace Zephan.Board;

/// <summary>Fetches level texts from any of their three sources, and turns them into levels that can be built.</summary>
static class LevelTexts
{
    const string ResourceFolder = "Levels/";
    const string TestSuffix = "-test";

    /// <summary>
    /// Answers at once, or in a later frame for asset keys; with null, after an error log, if there is no sound text.
    /// </summary>
    public static void Load(LevelDataLoadType source, string name, Action<LevelData?> done)
    {
        if (source != LevelDataLoadType.LoadByAssetKeys)
            done(Parse(name, Read(source, name)));
        else if (!GameManager.Firebase.GetBool(Constant.RemoteConfig.Use_Test_Level, false))
            LoadAsset(name, done);
        else
            GameUtility.HasAsset(name + TestSuffix, result =>
                LoadAsset(result == HasAssetResult.AssetOnDisk ? name + TestSuffix : name, done));
    }

    /// <summary>
    /// Reads a level that its asset key alone names, with no test level standing in, in a later frame, as <see
    /// cref="Load"/> would, and hands it on with its text; nothing where it is not so, or where it is missing or
    /// rejected, which is left for <see cref="Load"/> to tell.
    /// </summary>
    public static void ReadAhead(LevelDataLoadType source, string name, Action<string, LevelData> done)
    {
        if (!IsPlainAsset(source))
            return;

        Assets.Load<string>(name).Then(handle =>
        {
            if (handle.Result is not { } text)
                return;
            try
            {
                done(text, Checked(new LevelData(name, text)));
            }
            catch (FormatException)
            {
            }
        });
    }

    /// <summary>The text of a level that <see cref="ReadAhead"/> would read now, to tell whether one that it read is still so.</summary>
    public static string? TextNow(LevelDataLoadType source, string name) => IsPlainAsset(source) ? Assets.Find<string>(name) : null;

    static bool IsPlainAsset(LevelDataLoadType source) =>
        source == LevelDataLoadType.LoadByAssetKeys && !GameManager.Firebase.GetBool(Constant.RemoteConfig.Use_Test_Level, false);

    public static void CheckAvailable(LevelDataLoadType source, string name, Action<bool> answer)
    {
        if (source == LevelDataLoadType.LoadByAssetKeys)
            Stage.Later(() => answer(Assets.Exists(name)));
        else
            answer(!string.IsNullOrEmpty(Read(source, name)));
    }

    static void LoadAsset(string key, Action<LevelData?> done) =>
        GameUtility.LoadAssetAsync<string>(key, text => done(Parse(key, text)), () => done(Parse(key, null)));

    static string? Read(LevelDataLoadType source, string name)
    {
        switch (source)
        {
            case LevelDataLoadType.LoadByResources:
                return Assets.Find<string>(ResourceFolder + name);
            case LevelDataLoadType.LoadByLevelEditor:
                return ReadFile(Path.Combine(LevelEditor.fileDir, name + ".txt"));
            default:
                Log.Error("Unset Level Data Load Type");
                return null;
        }
    }

    static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static LevelData Checked(LevelData level)
    {
        level.CheckCells(index => BoardTables.FindBall(index) != null, index => BoardTables.FindAttachment(index) != null);
        return level;
    }

    static LevelData? Parse(string name, string? text)
    {
        if (text is null)
        {
            Log.Error("load level asset fail");
            return null;
        }

        try
        {
            return Checked(new LevelData(name, text));
        }
        catch (FormatException exception)
        {
            Log.Error("Level {0} is rejected: {1}", name, exception.Message);
            return null;
        }
    }
}
