namespace Zephan.Rewards;

/// <summary>One offer in the shop's list.</summary>
public abstract class ShopBar : Component
{
    protected const float Width = 1010;

    protected DelayButton buyButton = null!;
    protected List<ItemData> itemDatas = [];

    Node root = null!;

    /// <summary>The name of its asset.</summary>
    public string BarName => GetType().Name;

    public ProductNameType Product { get; private set; }

    protected virtual RewardPanelType Panel => RewardPanelType.DefaultRewardPanel;

    /// <summary>Comes from the right, a little too far, and back.</summary>
    public static void SlideIn(Node node, float from, float past, float delay)
    {
        node.KillTweens();
        node.Position = node.Position with { X = from };
        new Sequence().Wait(delay).Append(node.MoveXTo(past, 0.2f)).Append(node.MoveXTo(0, 0.2f)).For(node);
    }

    public virtual void OnInit(ShopPackageData shopPackageData)
    {
        (Product, itemDatas) = (shopPackageData.Type, shopPackageData.GetItemDatas() ?? []);
        root.Name = $"{Product}";
        buyButton.ShowPrice(Product);
    }

    public virtual void OnReset() => itemDatas = [];

    public virtual void OnRelease() { }

    public void OnShow(float delayTime)
    {
        Node.Active = true;
        SlideIn(root, from: Width, past: -40, delayTime);
    }

    public void OnHide()
    {
        root.KillTweens();
        Node.Active = false;
    }

    /// <summary>The bar itself, with its size and its <see cref="buyButton"/>.</summary>
    protected abstract Node BuildCard();

    protected sealed override Node Build()
    {
        root = BuildCard();
        buyButton.OnInit(OnBuyButtonClick);
        return Ui.Group(root).Sized(root.Width, root.Height).Hidden();
    }

    protected Node BuyButton() => Kit.Button("Common.Buy", Tone.Green, out buyButton, 330, 124);

    /// <summary>Not while the goods of the last purchase are still being handed over, which could not show the new ones.</summary>
    protected virtual void OnBuyButtonClick()
    {
        if (RewardManager.Instance.GettingRewardCount == 0)
            GameManager.Purchase.BuyProduct(Product, OnBuySuccess);
    }

    void OnBuySuccess()
    {
        var popup = ShopMenuManager.AsPopup;
        if (Product == ProductNameType.SpecialOffer)
            NewPlayerPackageMenu.MarkBought();

        if (Product is ProductNameType.Remove_ads or ProductNameType.Remove_ads_discount)
        {
            Leave();
            Popups.Open("RemovePopupAdsBuySuccessMenu");
            return;
        }

        // The popup leaves the screen now, but stays in its group so that what lies beneath it keeps waiting.
        RewardManager.Instance.ShowNeedGetRewards(Panel, onGetRewardComplete: Leave);
        if (popup is { Available: true })
            popup.OnHide();

        void Leave()
        {
            if (popup is not null)
                popup.OnClose();
            else
                ShopMenuManager.OnMap?.RefreshShopBars();
        }
    }
}
