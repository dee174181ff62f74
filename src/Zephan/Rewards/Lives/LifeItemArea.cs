/*
 * Carries out one offer of the life shop and keeps its button up to date. Coins are taken at the
 * tap and lead straight to Give, which queues the reward and lets the shop present it. An advert
 * only starts at the tap, and its reward comes later through OnRewardAdEarned. A store purchase
 * gets the shop's Present as its callback, and the team offer opens another popup.
 */
namespace Zephan.Rewards;

/// <summary>One offer of the life shop: what it gives, and what it is paid with.</summary>
public sealed partial class LifeItemArea(LifeShopMenuManager shop, LifeItemArea.LifeBuyType payment, LifeItemArea.LifeProductType product)
    : Component
{
    /// <summary>
    /// It is handed over with the advert and comes back as UserData, so that OnRewardAdEarned can
    /// ignore adverts shown for other rewards.
    /// </summary>
    const string AdReward = "FreeLifeReward";
    const int RefillPrice = 300, UnlimitedPrice = 2000, UnlimitedMinutes = 120;

    public enum LifeProductType { RefillLives, FiveLives, TwoHoursUnlimitedLives, OneLife, Transfer }

    public enum LifeBuyType { Coin, Purchase, Ads, Team }

    public LifeBuyType Payment => payment;

    internal static bool AreLivesFull => Player.LifeNum >= Player.FullLifeNum;

    static PlayerDataComponent Player => GameManager.PlayerData;

    bool IsRefill => product == LifeProductType.RefillLives;

    int CoinPrice => IsRefill ? RefillPrice : UnlimitedPrice;

    /// <summary>
    /// Meant for offers with the Purchase payment: a product other than FiveLives counts as the two
    /// hours.
    /// </summary>
    ProductNameType StoreProduct =>
        product == LifeProductType.FiveLives ? ProductNameType.Five_Lives : ProductNameType.Two_Hours_Unlimited_Lives;

    /// <summary>An offer that cannot be had now turns grey, but still answers a tap with the reason.</summary>
    public void Refresh()
    {
        if (payment == LifeBuyType.Purchase)
            buyButton.ShowPrice(StoreProduct);

        // An advert offer is off until an advert is loaded, and a refill is off at full lives, say
        // 5 of 5. The other offers stay on.
        var isOff = payment == LifeBuyType.Ads ? !GameManager.Ads.CheckRewardedAdIsLoaded() : IsRefill && AreLivesFull;
        (buyButton.Body!.Grey, buyText.Active, secondBuyText.Active) = (isOff, !isOff, isOff);
    }

    public void OnRewardAdEarned(RewardAdEarnedRewardEventArgs ended)
    {
        if (ended.UserData is not AdReward)
            return;

        // Without an earned reward nothing is given, but the button is brought up to date, as
        // another advert may not be loaded yet.
        if (!ended.EarnedReward)
        {
            Refresh();
            return;
        }

        Give(TotalItemType.Life, 1, "AdForLife");
        GameManager.Firebase.RecordMessageByEvent("Life_Shop_Free_Ads_Life");
        GameManager.Firebase.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Ad_For_Reward, new Parameter("ID", 2));
    }

    void OnCoinBuyButtonClick()
    {
        // The grey button still takes taps, so this is checked again, and before TryPay, or coins
        // would go on a refill of nothing.
        if (IsRefill && AreLivesFull)
        {
            Hint("Team.Your lives are full!");
            return;
        }

        if (!Popups.TryPay(CoinPrice, buyButton))
            return;

        GameManager.Firebase.RecordCoinSpend("BuyLife", CoinPrice);
        // A refill gives just what is missing: with 2 lives of a full 5 it queues 3.
        if (IsRefill)
            Give(TotalItemType.Life, Player.FullLifeNum - Player.LifeNum, "Coin");
        else
            Give(TotalItemType.InfiniteLife, UnlimitedMinutes, "Coin");
        GameManager.Firebase.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Life_Shop_Buy, new Parameter("ID", $"{product}"));
    }

    void OnPurchaseBuyButtonClick() => GameManager.Purchase.BuyProduct(StoreProduct, shop.Present);

    void OnAdsBuyButtonClick()
    {
        // An advert that is not loaded and one that fails to show end in the same hint. Nothing is
        // given here.
        if (!GameManager.Ads.CheckRewardedAdIsLoaded() || !GameManager.Ads.ShowRewardedAd(AdReward))
            Hint("Common.Ad is still loading...");
    }

    void OnFreeLifeButtonClick()
    {
        // Either a waiting life or a stored team ID is enough to open the list. A player with
        // neither gets the invitation to join, and the shop is hidden for it.
        var hasTeamLives = FreeLifeStringPrasing.Instance.GetFreeLivesNum() > 0 || Player.HasKey(Constant.PlayerData.MyTeamID);
        if (!hasTeamLives)
            shop.Hide();
        UIComponent.Instance.ShowUIForm(hasTeamLives ? nameof(FreeLifeShowPanel) : nameof(FreeLifeJoinTeamPanel), UIGroups.Popup);
    }

    /// <summary>
    /// The reward has to be queued before Present, which shows what is in the queue.
    /// </summary>
    void Give(TotalItemType type, int num, string source)
    {
        RewardManager.Instance.AddNeedGetReward(type, num);
        GameManager.Firebase.RecordLevelToolsGet(source, type, num);
        shop.Present();
    }

    void Hint(string term) => GameManager.UI.ShowWeakHint(term, Node.WorldPosition);
}
