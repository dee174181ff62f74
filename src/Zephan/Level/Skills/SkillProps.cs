using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Level;

/// <summary>The fixed facts about each skill prop.</summary>
public static class SkillProps
{
    static readonly Dictionary<SkillPropType, (int UnlockLevel, int PowerUp, string Description)> Facts = new()
    {
        [SkillPropType.Transverse_Elimination] = (showTransversePropGuideLevel, 2, "Prop.Smash everything in a row!"),
        [SkillPropType.Bomb] = (showBombPropGuideLevel, 0, "Prop.Explode a chunk of the surrounding area!"),
        [SkillPropType.Wild_Card] = (showWildPropGuideLevel, 3, "Prop.Make a wise color match!"),
        [SkillPropType.Straight_Punch] = (showStraightPropGuideLevel, 1, "Prop.Clear everything in the direction!"),
    };

    /// <summary>The level that introduces the prop.</summary>
    public static int UnlockLevel(SkillPropType type) => Facts[type].UnlockLevel;

    /// <summary>The term that says what the prop does.</summary>
    public static string? Description(SkillPropType type) => Facts.GetValueOrDefault(type).Description;

    /// <summary>The player has not come far enough, or the level in play does not allow the prop.</summary>
    public static bool IsLocked(SkillPropType type) =>
        !Facts.TryGetValue(type, out var facts) || GameManager.PlayerData.NowLevel < facts.UnlockLevel
        || GameManager.Level.PowerUps.ElementAtOrDefault(facts.PowerUp) != 1;

    public static void Record(string analyticsEvent, SkillPropType type) =>
        LevelPlay.Record(analyticsEvent, new(LevelPlay.LevelNum, GameManager.Level.LevelName), new("PropID", $"{type}"));
}
