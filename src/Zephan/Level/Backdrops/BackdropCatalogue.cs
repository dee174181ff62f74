/*
 * Registers a form under each backdrop's name and picks the name that a level gets. The rows of
 * ByGoal serve both ends: the constructor registers their assets and Choose searches them by goal,
 * so one new row is enough for a new goal.
 */
namespace Zephan.Level;

/// <summary>The backdrops of the levels, and which one a level gets.</summary>
public sealed class BackdropCatalogue : Catalogue
{
    /// <summary>
    /// For a goal without a row, Array.Find returns a default tuple whose Asset is null, and Choose
    /// falls back to GameNormalBg.
    /// </summary>
    static readonly (LevelTargetType Goal, string Asset, string Land)[] ByGoal =
    [
        (LevelTargetType.AllEliminate, "GameBallEliminationBg", "meadow"),
        (LevelTargetType.CollectGems, "GameCollectGemBg", "lake"),
        (LevelTargetType.Flee, "GameFleeBg", "grove"),
        (LevelTargetType.Bonus, "GameBonusLevelBg", "fair"),
    ];

    /// <summary>
    /// Choose tests for a league first, so a league level gets one of these whatever its goal or
    /// difficulty.
    /// </summary>
    const string League = "GamePeekRankBg", LeagueByGoal = "GamePeekRankBg2";

    public BackdropCatalogue()
    {
        Add<GameNormalBg>();
        Add<GameHardBg>();
        Add<GameHeroicBg>();
        Add(League, () => new LevelBackdrop("castle"));
        Add(LeagueByGoal, () => new LevelBackdrop("castle"));
        foreach (var (_, asset, land) in ByGoal)
            Add(asset, () => new LevelBackdrop(land));
    }

    /// <param name="byGoal">The goal chooses the backdrop; otherwise the difficulty does.</param>
    public static string Choose(bool byGoal, bool isLeague, LevelTargetType goal, LevelDifficulty difficulty) => difficulty switch
    {
        _ when isLeague => byGoal ? LeagueByGoal : League,
        _ when byGoal => Array.Find(ByGoal, row => row.Goal == goal).Asset ?? nameof(GameNormalBg),
        LevelDifficulty.HARD => nameof(GameHardBg),
        LevelDifficulty.HEROIC => nameof(GameHeroicBg),
        _ => nameof(GameNormalBg),
    };
}
