namespace Zephan.Flow;

/// <summary>The levels at which features open, where remote configuration may move them.</summary>
static class OpenLevels
{
    public static long PersonRace => Remote(Constant.RemoteConfig.Openlevel_Zephanachery, 22);

    public static long DailyTask => Remote(Constant.RemoteConfig.Openlevel_Dailytask, 15);

    public static long Pinata => Remote(Constant.RemoteConfig.Openlevel_Pinata, 28);

    public static long MapTask => Remote(Constant.RemoteConfig.Openlevel_MapTask, 6);

    public static long Team => Remote(Constant.RemoteConfig.Openlevel_Team, 21);

    public static long Promotion => Remote(Constant.RemoteConfig.Promotion_StartLevel, 20);

    /// <summary>The remote value names the last level before it.</summary>
    public static long Rating => Remote(Constant.RemoteConfig.ShowRateLevel, 6) + 1;

    public static bool HasReached(long level) => GameManager.PlayerData.NowLevel >= level;

    static long Remote(string key, long fallback) => GameManager.Firebase.GetLong(key, fallback);
}
