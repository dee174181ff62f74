using static Zephan.Core.Constant.AnalyticsEvent;

namespace Zephan.PlayerData;

/// <summary>The analytics of the economy: where coins and tools come from, and where coins go.</summary>
public static partial class FirebaseExtension
{
    public static void RecordCoinGet(this FirebaseComponent firebase, string source, int num) =>
        firebase.RecordCoins(Coin_Get, source, num);

    public static void RecordCoinSpend(this FirebaseComponent firebase, string source, int num) =>
        firebase.RecordCoins(Coin_Spend, source, num);

    public static void RecordLevelToolsGet(this FirebaseComponent firebase, string source, TotalItemType itemType, int num)
    {
        if (num > 0)
            firebase.RecordMessageByEventWithParameter(
                Level_Tools_Get, [new("ID", (int)itemType), new("Source", source), new("Num", num)]);
    }

    // Amounts between two tens count as their middle, which keeps the number of distinct values small.
    static void RecordCoins(this FirebaseComponent firebase, string eventName, string source, int num)
    {
        var rounded = num % 10 == 0 ? num : num / 10 * 10 + 5;
        if (num > 0)
            firebase.RecordMessageByEventWithParameter(eventName, [new("Source", source), new("Num", rounded)]);
    }
}
