/*
 * Sells a new draw of the shop's props for coins or for a watched advert. Both ways end in
 * RefreshMergeShopProps, which has the open shop draw its offers again and then closes this popup.
 * The advert count is kept in the settings, so it does not depend on this form staying open.
 */
namespace Zephan.Merge;

/// <summary>Draws the shop's offers of the day again, for coins or an advert (three a day).</summary>
public sealed class MergeRefreshMenu : PopupMenuForm
{
    const int AdsBuyMaxTime = 3, m_CurCoinBuyPrice = 100;
    const string Placement = "MergeShopRefresh";

    DelayButton m_CloseButton = null!, m_AdsBuyButton = null!, m_CoinBuyButton = null!;
    Label m_AdsBuyTimeText = null!, m_CoinPriceText = null!;

    static int AdRefreshes
    {
        get => GameManager.Setting.GetInt(MergeConstant.PlayerData.MergeShopRefreshByAdsTime);
        set => GameManager.Setting.SetInt(MergeConstant.PlayerData.MergeShopRefreshByAdsTime, value);
    }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        Listen(m_CoinBuyButton, () =>
        {
            // When TryPay returns false nothing is drawn and the popup stays open.
            if (MergeCoins.TryPay(m_CurCoinBuyPrice, this))
                RefreshMergeShopProps();
        });
        // The press only starts the advert; the count and the new offers wait for the callback
        // given to ListenForAd below.
        Listen(m_AdsBuyButton, () =>
        {
            if (!GameManager.Ads.CheckRewardedAdIsLoaded())
                GameManager.UI.ShowWeakHint("Common.Ad is still loading...");
            else if (AdRefreshes < AdsBuyMaxTime)
                WatchAd(Placement);
        });
        ListenForAd(Placement, () =>
        {
            // Counted before ShowCount, which reads the stored number again.
            AdRefreshes++;
            ShowCount();
            RefreshMergeShopProps();
        });
        m_CoinPriceText.Text = $"{m_CurCoinBuyPrice}";
        ShowCount();
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>
    /// Shows what is left, not what was used: after one advert the text is 2/3.
    /// </summary>
    void ShowCount() => m_AdsBuyTimeText.Text = $"{AdsBuyMaxTime - AdRefreshes}/{AdsBuyMaxTime}";

    void RefreshMergeShopProps()
    {
        (UIComponent.Instance.GetUIForm(MergeShopMenu.FormName, UIGroups.Popup) as MergeShopMenu)?.RefreshMergeShopProps();
        OnClose();
    }

    protected override Node Build() =>
        Kit.Popup("Merge.Refresh", out m_CloseButton,
                Kit.Page(
                    Ui.Icon("merge_shop", 200),
                    Kit.Text("Merge.RefreshText", 44)),
                Kit.Row(
                    Kit.PriceButton(null, out m_CoinBuyButton, out m_CoinPriceText, 360).Named("RefreshByCoins"),
                    Ui.Column(6, Kit.AdButton("Merge.Free", out m_AdsBuyButton, 360).Named("RefreshByAd"), Kit.Plain("", out m_AdsBuyTimeText, 34))))
            .WithFox(FoxClip.Point);
}
