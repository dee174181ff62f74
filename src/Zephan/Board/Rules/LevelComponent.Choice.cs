namespace Zephan.Board;

// Which level opens next.
partial class LevelComponent
{
    /// <summary>The data node of the level that the next start opens; 0 means the player's own.</summary>
    public const string TargetOpenLevelNumber = "TargetOpenLevelNumber";

    /// <summary>The data node of the replay level in progress; a win sets it to 0.</summary>
    public const string CurrentRandomLevel = "CurrentRandomLevel";

    public const string LastRandomLevel = "LastRandomLevel";

    const string PlayedRandomLevels = "PlayedRandomLevels";

    public int GetTargetLevel()
    {
        var level = GameManager.DataNode.GetData(TargetOpenLevelNumber, 0);
        if (level == 0)
            level = GameManager.PlayerData.NowLevel;
        if (level <= Constant.GameConfig.MaxLevel && !IsLeagueOpen)
            return level;

        // Past the last level, or while the league is open, the player plays replays: the way there, not a fault.
        Log.Info("Target level {0} is past the levels in play; a replay opens", level);
        level = GetRandomLevel();
        GameManager.DataNode.SetData(TargetOpenLevelNumber, level);
        return level;
    }

    /// <summary>
    /// The level that the next start opens, where that is known without choosing a replay; null where <see
    /// cref="GetTargetLevel"/> would choose one now.
    /// </summary>
    public int? PeekTargetLevel()
    {
        var level = GameManager.DataNode.GetData(TargetOpenLevelNumber, 0);
        if (level == 0)
            level = GameManager.PlayerData.NowLevel;
        return level <= Constant.GameConfig.MaxLevel && !IsLeagueOpen ? level : null;
    }

    /// <summary>The replay level: chosen once, and the same until it is won.</summary>
    public int GetRandomLevel()
    {
        var level = GameManager.DataNode.GetData(CurrentRandomLevel, 0);
        if (level != 0)
            return level;

        var played = ReplayLevels.ReadHistory(GameManager.PlayerData.GetString(PlayedRandomLevels));
        level = ReplayLevels.Draw(
            played, IsLeagueOpen ? GameManager.Activity.PeekRankManager.unlockLevel : Constant.GameConfig.MaxLevel);
        GameManager.PlayerData.SetString(PlayedRandomLevels, ReplayLevels.WriteHistory(played.Append(level)));
        GameManager.DataNode.SetData(CurrentRandomLevel, level);
        GameManager.DataNode.SetData(LastRandomLevel, level);
        return level;
    }

    public bool CheckIfCompleteAllLevel() => GameManager.PlayerData.NowLevel > Constant.GameConfig.MaxLevel;

    public void CheckLevelAvailable(int levelNumber, Action<bool>? successAction) =>
        LevelTexts.CheckAvailable(DataLoadType, $"{levelNumber}", exists => successAction?.Invoke(exists));

    internal static bool IsLeagueOpen => GameManager.Activity.PeekRankManager.CheckIsOpen();
}
