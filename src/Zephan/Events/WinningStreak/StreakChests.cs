using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>The streak as the displays show it: capped at three, with a chest that grows with it.</summary>
public static class StreakChests
{
    public const int Cap = 3;

    public static int Streak => Math.Min(GameManager.PlayerData.GetInt(Key.WinningStreak), Cap);

    public static string ChestOf(int streak) => streak is >= 1 and <= Cap ? $"streakChest{streak + 1}" : "streakChest1";

    public static string Count(int streak) => $"{streak}/{Cap}";
}
