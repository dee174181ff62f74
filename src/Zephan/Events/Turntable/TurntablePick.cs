using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>Which segment a spin lands on: the rules of each wheel first, then the weights.</summary>
public static class TurntablePick
{
    public const int Jackpot = 0;

    public const string CoinSpinCount = "PlayerData.TurntableCoinSpinCumulativeNumber",
        GuaranteeLevel = "PlayerData.TurntableCoinSpinGuaranteeLevel",
        LuxuryPaidCount = "PlayerData.LuxuryTurntableCumulativeNumber";

    /// <summary>The segment that is a single unlimited life, for a player left without lives.</summary>
    const string LifeOnly = "3";

    static PlayerDataComponent Data => GameManager.PlayerData;

    /// <summary>Coin spins needed for the jackpot at each step of the ladder: 1, 5, 10, then 1, 1, and 30 from then on.</summary>
    public static int GuaranteeNeed(int step) => step switch
    {
        2 => 5,
        3 => 10,
        >= 6 => 30,
        _ => 1,
    };

    /// <summary>The lucky wheel: the guarantee ladder for coin spins, then the rescue of a player without lives.</summary>
    public static TurntableReward? Lucky(IReadOnlyList<TurntableReward> rows, bool isCoinSpin)
    {
        if (rows.Count == 0)
            return null;

        if (isCoinSpin)
        {
            var (spins, step) = (Data.GetInt(CoinSpinCount), Data.GetInt(GuaranteeLevel, 1));
            if (spins + 1 >= GuaranteeNeed(step))
            {
                Data.SetInt(GuaranteeLevel, step + 1);
                Data.SetInt(CoinSpinCount, 0);
                return rows[Jackpot];
            }

            Data.SetInt(CoinSpinCount, spins + 1);
        }

        if (IsOutOfLives && rows.FirstOrDefault(row => row.Rewards == LifeOnly) is { } life)
            return life;
        return Weighted(rows);
    }

    /// <summary>The luxury wheel: the first paid spin of a player's life is the jackpot.</summary>
    public static TurntableReward? Luxury(IReadOnlyList<TurntableReward> rows)
    {
        if (rows.Count == 0)
            return null;

        var paid = Data.GetInt(LuxuryPaidCount);
        Data.SetInt(LuxuryPaidCount, paid + 1);
        return paid == 0 ? rows[Jackpot] : Weighted(rows);
    }

    /// <summary>A draw on the border of two segments goes to the earlier one.</summary>
    public static TurntableReward? Weighted(IReadOnlyList<TurntableReward> rows)
    {
        var draw = Dice.Rules.Value * rows.Sum(row => row.Probability);
        foreach (var row in rows)
        {
            if (row.Probability >= draw)
                return row;
            draw -= row.Probability;
        }

        Log.Error("Get Random Spin Reward Error");
        return rows.Count > 1 ? rows[1] : rows.FirstOrDefault();
    }

    static bool IsOutOfLives => Data.LifeNum <= 0 && Data.InfiniteLifeTime <= 0;
}
