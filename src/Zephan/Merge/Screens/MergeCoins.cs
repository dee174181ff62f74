namespace Zephan.Merge;

/// <summary>How the merge screens take coins: all of the price, or none and the way to the shop.</summary>
public static class MergeCoins
{
    /// <returns>Whether the coins were taken; a player with too few is sent to the main shop.</returns>
    public static bool TryPay(int price, object sender)
    {
        var data = GameManager.MergePlayerData;
        if (data.CoinNum < price)
        {
            Popups.Open("ShopMenu");
            GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_ShopNotenoughCoin);
            return false;
        }

        data.ConsumeCoin(price);
        GameManager.Event.Fire(sender, CoinNumChangeEventArgs.Create(-price));
        FirebaseExtension.RecordCoinSpend(GameManager.Firebase, data.CoinSource, price);
        return true;
    }
}
