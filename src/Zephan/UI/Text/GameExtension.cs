namespace Zephan.UI;

/// <summary>How the amount of an item is written beside its icon.</summary>
public static class GameExtension
{
    const int MinutesPerHour = 60;

    /// <summary>"1500" for coins, "30m" or "2h" for timed goods, otherwise "x3".</summary>
    public static string ItemText(int num, TotalItemType type, bool tight = true) => type switch
    {
        TotalItemType.Coin => $"{num}",
        _ when IsInfinite(type) || type == TotalItemType.DoubleReward => Duration(num, "m"),
        _ => tight ? $"x{num}" : $"x {num}",
    };

    public static void SetItemText(this Label text, int num, TotalItemType type, bool tight = true) =>
        text.Text = ItemText(num, type, tight);

    /// <summary>Writes a gain: "+3", "30min" or "2h".</summary>
    public static void SetItemAddText(this Label text, int num, TotalItemType type, bool tight = true) =>
        text.Text = IsInfinite(type) ? Duration(num, "min") : tight ? $"+{num}" : $"+ {num}";

    /// <summary>Writes the number of a red badge, smaller from two digits on.</summary>
    public static void SetRedNumSignText(this Label text, int num) => (text.FontSize, text.Text) = (num < 10 ? 54 : 44, $"{num}");

    static bool IsInfinite(TotalItemType type) =>
        type is TotalItemType.InfiniteLife or (>= TotalItemType.InfiniteBoost1 and <= TotalItemType.InfiniteBoost3);

    static string Duration(int minutes, string minuteUnit) =>
        minutes >= MinutesPerHour ? $"{minutes / MinutesPerHour}h" : $"{minutes}{minuteUnit}";
}
