namespace Zephan.UI;

/// <summary>The pictures and the title outline that tell how hard a level is.</summary>
public sealed record Skin(string Base, string Top, string Banner, MaterialPresetName Preset, Tone Tone)
{
    public static readonly Skin Normal = new("bg_base", "bg_top", "banner1", MaterialPresetName.Title_Blue, Tone.Blue)
    {
        DifficultyTerm = "Level.Normal",
        Pennant = "icon_sign1",
        Ink = new(0.231f, 0.314f, 0.631f),
        FadedInk = new(0.482f, 0.53f, 0.784f),
        CaptionInk = new(0.36f, 0.42f, 0.745f),
    };

    public static readonly Skin Hard = new("bg_base2", "bg_top2", "banner2", MaterialPresetName.Title_Purple, Tone.Purple)
    {
        DifficultyTerm = "Level.Hard",
        Pennant = "icon_sign2",
        Ink = new(0.36f, 0.16f, 0.63f),
        FadedInk = new(0.65f, 0.463f, 0.83f),
        CaptionInk = new(0.54f, 0.27f, 0.77f),
    };

    public static readonly Skin Heroic = new("bg_base3", "bg_top3", "banner3", MaterialPresetName.Title_Red, Tone.Red)
    {
        DifficultyTerm = "Level.Super Hard",
        Pennant = "icon_sign3",
        Ink = new(0.49f, 0.13f, 0.13f),
        FadedInk = new(0.72f, 0.45f, 0.45f),
        CaptionInk = new(0.63f, 0.3f, 0.3f),
    };

    public static readonly Skin League =
        Heroic with { Base = "PeekRankAtlas[bg_base]", Top = "PeekRankAtlas[bg_top]", DifficultyTerm = null };

    public string? DifficultyTerm { get; private init; }

    /// <summary>The ground of the badge that tells what a win pays.</summary>
    public string Pennant { get; private init; } = "";

    /// <summary>Text on the cream page, and its two quieter forms.</summary>
    public Color Ink { get; private init; }
    public Color FadedInk { get; private init; }
    public Color CaptionInk { get; private init; }

    /// <summary>While the league is open, its look wins over the difficulty.</summary>
    public static Skin Of(LevelDifficulty difficulty, bool isLeagueOpen = false) => difficulty switch
    {
        _ when isLeagueOpen => League,
        LevelDifficulty.HARD => Hard,
        LevelDifficulty.HEROIC => Heroic,
        _ => Normal,
    };
}
