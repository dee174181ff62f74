namespace Zephan.UI;

/// <summary>The pictures and the title outline that tell how hard a level is.</summary>
public sealed record Skin(string Base, string Top, string Banner, MaterialPresetName Preset, Tone Tone)
{
    public static readonly Skin Normal = new("bg_base", "bg_top", "banner1", MaterialPresetName.Title_Blue, Tone.Blue);

    public static readonly Skin Hard = new("bg_base2", "bg_top2", "banner2", MaterialPresetName.Title_Purple, Tone.Purple);

    public static readonly Skin Heroic = new("bg_base3", "bg_top3", "banner3", MaterialPresetName.Title_Red, Tone.Red);

    public static readonly Skin League = Heroic with { Base = "PeekRankAtlas[bg_base]", Top = "PeekRankAtlas[bg_top]" };

    /// <summary>While the league is open, its look wins over the difficulty.</summary>
    public static Skin Of(LevelDifficulty difficulty, bool isLeagueOpen = false) => difficulty switch
    {
        _ when isLeagueOpen => League,
        LevelDifficulty.HARD => Hard,
        LevelDifficulty.HEROIC => Heroic,
        _ => Normal,
    };
}
