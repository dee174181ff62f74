namespace Zephan.Pass;

/// <summary>What both of the pass's offers do: show the store's price, sell the pass, and celebrate it once bought.</summary>
public abstract class ZephanPassOffer : PopupMenuForm
{
    public const string SuccessMenu = "ZephanPassPurchaseSuccessMenu";

    protected DelayButton buyButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        Listen(buyButton, OnBuyButtonClick);
        Listen(closeButton, OnClose);
        buyButton.ShowPrice(ProductNameType.ZephanPass);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();

    /// <summary>A refused or failed purchase leaves the offer open for another try; the store says why.</summary>
    public void OnBuyButtonClick() => GameManager.Purchase.BuyProduct(ProductNameType.ZephanPass, OnBought);

    protected virtual void OnBought()
    {
        ZephanPassSeason.Activate();
        Close();
        ShowSuccess();
    }

    /// <summary>The celebration, over a dim laid right beneath it.</summary>
    public static void ShowSuccess() =>
        Popups.Open(SuccessMenu, dimFade: 0, onFail: () => UIComponent.Instance.HideBlackBg());
}
