using System.Globalization;

namespace Zephan.Events;

/// <summary>
/// A spin is paid for at once but lands seconds later. What it will pay is saved when its segment is drawn, so that a
/// game closed meanwhile grants it at the next start.
/// </summary>
public static class UnpaidSpin
{
    const string Key = "PlayerData.TurntableUnpaidSpin";

    /// <summary>What the fifth spin of a day adds.</summary>
    public static readonly (TotalItemType Kind, int Amount)[] DailyGift =
        [(TotalItemType.InfiniteLife, 30), (TotalItemType.Coin, 500), (TotalItemType.Bomb, 1)];

    static PlayerDataComponent Data => GameManager.PlayerData;

    public static void Save(string wheel, int index, bool giftDue) =>
        Data.SetString(Key, string.Join('|', wheel, index.ToString(CultureInfo.InvariantCulture), giftDue ? "1" : "0"));

    /// <summary>The spin has been paid out, or its gift: the saved promise is dropped.</summary>
    public static void Clear(bool keepGift = false)
    {
        if (keepGift && Read() is { GiftDue: true } spin)
            Save(spin.Wheel, 0, true);
        else
            Data.DeleteKey(Key);
    }

    /// <summary>At start, once the tables are read: pays a spin that never landed.</summary>
    public static void GrantUnpaid()
    {
        if (Read() is not { } spin)
            return;

        Data.DeleteKey(Key);
        if (spin.Index > 0 && GameManager.DataTable.GetDataTable<DTNormalTurntable>(spin.Wheel)?.GetDataRow(0) is { } table
            && spin.Index <= table.turntableRewardData.Count)
        {
            foreach (var (kind, amount) in table.GetRewards(spin.Index - 1).Zip(table.GetRewardsNum(spin.Index - 1)))
                Grants.Give(kind, amount, isPrestore: false);
        }

        if (spin.GiftDue)
        {
            foreach (var (kind, amount) in DailyGift)
                Grants.Give(kind, amount, isPrestore: false);
        }

        Log.Info("Granted the spin of {0} that had not landed", spin.Wheel);
    }

    static (string Wheel, int Index, bool GiftDue)? Read() =>
        Data.GetString(Key).Split('|') is [var wheel, var index, var gift] && int.TryParse(index, CultureInfo.InvariantCulture, out var at)
            ? (wheel, at, gift == "1")
            : null;
}
