namespace Zephan.Level;

/// <summary>Short ways to what a level keeps turning to: the player's data, the data nodes and the analytics.</summary>
public static class LevelPlay
{
    /// <summary>The parameter by which nearly every analytics event of a level names it.</summary>
    public const string LevelNum = "LevelNum";

    public static PlayerDataComponent Player => GameManager.PlayerData;

    public static DataNodeComponent Data => GameManager.DataNode;

    public static void Record(string analyticsEvent, params ReadOnlySpan<Parameter> parameters) =>
        GameManager.Firebase.RecordMessageByEventWithParameter(analyticsEvent, parameters);

    /// <summary>Returns the life that starting the level took, if it took one.</summary>
    public static void GiveLifeBack()
    {
        if (Player.InfiniteLifeTime <= 0)
            Player.AddLifeNum(1);
    }

    /// <summary>Raises a count and returns it.</summary>
    public static int Increment(this DataNodeComponent data, string path, int by = 1)
    {
        var count = data.GetData(path, 0) + by;
        data.SetData(path, count);
        return count;
    }

    /// <inheritdoc cref="Increment(DataNodeComponent, string, int)"/>
    public static int Increment(this PlayerDataComponent player, string key, int by = 1)
    {
        var count = player.GetInt(key) + by;
        player.SetInt(key, count);
        return count;
    }
}
