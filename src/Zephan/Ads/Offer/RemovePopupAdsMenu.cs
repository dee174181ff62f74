namespace Zephan.Ads;

/// <summary>The offer to play without interstitials, made after the first of them and then after every fifth.</summary>
public sealed partial class RemovePopupAdsMenu : PopupMenuForm
{
    /// <summary>The data node by which an interstitial makes the offer due.</summary>
    public const string DueNode = "NeedShowRemovePopupAdsMenu";

    const ProductNameType Product = ProductNameType.Remove_ads_discount;

    bool dontShowAgain;

    /// <summary>Runs once, when the player is done with the offer and with its confirmation.</summary>
    public Action? OnHideCompleteAction { get; set; }

    /// <summary>Opens the offer if an interstitial has made it due. <paramref name="then"/> runs afterwards, or else at once.</summary>
    public static void ShowIfDue(Action then)
    {
        if (!GameManager.DataNode.GetData<bool>(DueNode) || GameManager.PlayerData.GetBool(Constant.PlayerData.DontShowPopupAds))
        {
            then();
            return;
        }

        GameManager.DataNode.SetData(DueNode, false);
        Popups.Open(nameof(RemovePopupAdsMenu), form => ((RemovePopupAdsMenu)form).OnHideCompleteAction = then, then);
    }

    public override void OnInit(object? userData = null)
    {
        Listen(buyButton, () => GameManager.Purchase.BuyProduct(Product, OnBought));
        Listen(closeButton, OnClose);
        dontShowButton.SetListener(ToggleDontShow);
        tick.Active = false;
        if (GameManager.Purchase.GetPrice(Product) is { Length: > 0 } price)
        {
            buyButtonText.ClearTerm();
            buyButtonText.Target.Text = price;
        }

        base.OnInit(userData);
    }

    public override void OnReset()
    {
        dontShowButton.SetListener(null);
        dontShowAgain = false;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        TakeContinuation()?.Invoke();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => Close();

    Action? TakeContinuation()
    {
        var continuation = OnHideCompleteAction;
        OnHideCompleteAction = null;
        return continuation;
    }

    void ToggleDontShow()
    {
        tick.Active = dontShowAgain = !dontShowAgain;
        GameManager.PlayerData.SetBool(Constant.PlayerData.DontShowPopupAds, dontShowAgain);
    }

    void OnBought()
    {
        var continuation = TakeContinuation();
        Close();
        Popups.Open(nameof(RemovePopupAdsBuySuccessMenu), form => form.HideUIFormComplete += OnConfirmed, continuation);

        void OnConfirmed(object? sender, EventArgs e)
        {
            (var once, continuation) = (continuation, null);
            once?.Invoke();
        }
    }
}
