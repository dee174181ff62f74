using static Zephan.Core.TotalItemType;

namespace Zephan.LevelUI;

/// <summary>The chest of a winning streak of one, two, or three and more levels: its look and its boosts.</summary>
/// <param name="LastFlightSeconds">How long the level waits after the last boost has set off.</param>
sealed record StreakTier(string Clip, string TipBg, MaterialPresetName Preset, float LastFlightSeconds, params StreakTier.Icon[] Icons)
{
    static readonly StreakTier[] All =
    [
        new("active_Blue", "NormalStreakTipBg", MaterialPresetName.Title_Blue, 0.5f,
            new Icon(Boost1, 1.4f, new(-84.63f, 4), new(-84.63f, 330))),
        new("active_Purple", "HardStreakTipBg", MaterialPresetName.Title_Purple, 0.7f,
            new(Boost1, 1.07f, new(-45.93f, 18.18f), new(57, 330)),
            new(Boost1, 1.2f, new(-122.93f, -39.82f), new(-219, 330))),
        new("active_Red", "HeroicStreakTipBg", MaterialPresetName.Title_Red, 1.1f,
            new(Boost1, 0.87f, new(-112.33f, 47.68f), new(-316, 260)),
            new(Boost1, 0.92f, new(2.97f, 20.98f), new(174, 260)),
            new(Boost3, 1, new(-103, -43), new(-80, 457))),
    ];

    public string CloseClip => $"{Clip}_close";

    /// <summary>Without a streak the chest is empty.</summary>
    public static StreakTier Of(int streak) => streak > 0 ? All[Math.Min(streak, All.Length) - 1] : All[0] with { Icons = [] };

    /// <summary>A boost, where it lies in the chest, and where it is thrown to.</summary>
    public readonly record struct Icon(TotalItemType Item, float Scale, Vector2 Place, Vector2 Target);
}
