namespace Zephan.Ranks;

sealed class RankShortcuts : DebugShortcuts
{
    RankShortcuts()
    {
        Add("Add 1000 drop", AddThousandDrops);
        Add("Restart DropRush", () => GameManager.Activity.RestartRushRank());
        Add("Refresh CoinsBank Coins", () => GameManager.Activity.CoinBankCheckOnLevelFinished());
    }

    // A read of the row is a copy, so the changed row is stored.
    static void AddThousandDrops()
    {
        var own = RushRankModel.Instance.LocalPlayerData;
        own.Score += 1000;
        RushRankModel.Instance.LocalPlayerData = own;
    }
}
