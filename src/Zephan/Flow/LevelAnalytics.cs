/*
 * Builds the analytics messages for a level's start, restart and end from data nodes, player data
 * and the camera, and hands them to Firebase. ProcedureGame calls RecordStart on entering a level
 * and RecordEnd on quitting, before the level is released. The counts live in data nodes, which
 * ProcedureGame sets to zero through Counters when it leaves a level.
 */
using Event = Zephan.Core.Constant.AnalyticsEvent;

namespace Zephan.Flow;

/// <summary>The analytics events at a level's start and end. A failure here never stops the level.</summary>
static class LevelAnalytics
{
    const string ContinuesBought = "MoremoveTimes_Coin";

    static readonly BoostType[] Boosts = [BoostType.Boost1, BoostType.Boost2, BoostType.Boost3];

    /// <summary>
    /// RecordEnd sends bare counts in this order, so moving a name changes what each position of
    /// PropUse means; Skill_2 stands before Skill_1.
    /// </summary>
    static readonly string[] PropUses =
        ["EnergySkill_2", "EnergySkill_4", "Skill_2", "Skill_1", "Skill_3", "Skill_4", "LevelTurnbackTime"];

    /// <summary>The data nodes that count what the player used in this level.</summary>
    public static IEnumerable<string> Counters => [ContinuesBought, .. PropUses];

    static DataNodeComponent Data => GameManager.DataNode;

    public static void RecordStart(int level) => Guard("Level_Begin record error", () =>
    {
        Record(Event.Level_Start, new Parameter("LevelNum", level));
        // CoinNum is rounded to the nearest hundred: 1249 gives 1200 and 1250 gives 1300.
        Record(Event.Level_Begin,
            new("LvNum", level),
            new("BoostUse", List([.. BoostUses(infinite: false), .. BoostUses(infinite: true)])),
            new("CoinNum", (GameManager.PlayerData.CoinNum + 50L) / 100 * 100),
            new("Restart", Data.GetData("IsRestartGame", false).ToString()));
    });

    public static void RecordRestart() => Record(Event.Level_Restart, new Parameter("LevelNum", GameManager.PlayerData.NowLevel));

    /// <summary>
    /// MoremoveTimes joins two values: "1,2" means the free-move flag is set and the continue
    /// counter stands at 2.
    /// </summary>
    public static void RecordEnd() => Guard("Level_End record error", () => Record(Event.Level_End,
        new("LvNum", GameManager.Level.LevelName),
        new("LvResult", Data.GetData("LvResult", "")!),
        new("MoremoveTimes", $"{Bit(Data.GetData("isFreeMoveLimit", false))},{Data.GetData(ContinuesBought, 0)}"),
        new("AlmostWin", Bit(Camera.Position.Y >= 0)),
        new("PropUse", List(PropUses.Select(counter => Data.GetData(counter, 0))))));

    /// <summary>
    /// With only Boost2 used, BoostUse is [0,1,0,0,0,0], or [0,0,0,0,1,0] if its infinite time is
    /// still running.
    /// </summary>
    static IEnumerable<int> BoostUses(bool infinite) => Boosts.Select(boost =>
        Bit(Data.GetData($"Used{boost}", 0) > 0 && GameManager.PlayerData.GetInfiniteBoostTime(boost) > 0 == infinite));

    static int Bit(bool value) => value ? 1 : 0;

    static string List(IEnumerable<int> values) => $"[{string.Join(',', values)}]";

    static void Record(string name, params ReadOnlySpan<Parameter> parameters) =>
        GameManager.Firebase.RecordMessageByEventWithParameter(name, parameters);

    /// <summary>
    /// The parameters are built inside the delegate, so a failure while reading them is caught as
    /// well.
    /// </summary>
    static void Guard(string complaint, Action record)
    {
        try
        {
            record();
        }
        catch (Exception exception)
        {
            Log.Error("{0}: {1}", complaint, exception);
        }
    }
}
