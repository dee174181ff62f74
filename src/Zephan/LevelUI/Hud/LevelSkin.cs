namespace Zephan.LevelUI;

/// <summary>The pictures and colours by which the panels of a level tell how hard it is.</summary>
public sealed record LevelSkin(string Family, string PanelRim, Color PanelTop, Color PanelFoot, MaterialPresetName Preset)
{
    static readonly LevelSkin Normal =
        new("Ordinary", "img_normal_top", new(0.27f, 0.4f, 1), new(0.27f, 0.33f, 0.92f), MaterialPresetName.Title_Blue);

    static readonly LevelSkin Hard =
        new("Hard", "img_hard_top", new(0.478f, 0.26f, 0.976f), new(0.4f, 0.216f, 0.82f), MaterialPresetName.Title_Purple);

    static readonly LevelSkin Heroic =
        new("Heroic", "img_heroic_top", new(0.71f, 0.176f, 0.23f), new(0.6f, 0.14f, 0.196f), MaterialPresetName.Title_Red);

    static readonly LevelSkin League =
        new("dianfeng", "img_heroic_top2", new(0.58f, 0.125f, 0.384f), new(0.592f, 0.1098f, 0.318f), MaterialPresetName.Title_Red)
        {
            Banner = "battle_dianfeng_Tip",
            SkillButton = Heroic.SkillButton,
        };

    static bool IsLeague => GameManager.Activity.PeekRankManager.CheckIsOpen();

    /// <summary>The page of the level last loaded, for the popups that open over it.</summary>
    public static Skin Page => Skin.Of(GameManager.Level.LevelDifficulty, IsLeague);

    /// <summary>While the league is open, its look wins over the difficulty.</summary>
    public static LevelSkin Current => GameManager.Level.LevelDifficulty switch
    {
        _ when IsLeague => League,
        LevelDifficulty.HARD => Hard,
        LevelDifficulty.HEROIC => Heroic,
        _ => Normal,
    };

    public string Top => $"battle_{Family}_Top";

    public string InfoBg => $"battle_{Family}_InfoBg";

    public string Banner { get; private init; } = $"battle_{Family}_Banner";

    public string SkillButton { get; private init; } = $"battle_{Family}_SkillButton";
}
