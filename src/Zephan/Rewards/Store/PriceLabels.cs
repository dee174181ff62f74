namespace Zephan.Rewards;

/// <summary>Writes the store's prices on buttons.</summary>
public static class PriceLabels
{
    /// <summary>Where the store names no price, the button says "Buy".</summary>
    public static void ShowPrice(this DelayButton button, ProductNameType product)
    {
        var price = GameManager.Purchase.GetPrice(product);
        if (price == "")
        {
            button.Caption.SetTerm("Common.Buy");
            return;
        }

        button.Caption.ClearTerm();
        button.Caption.Target.Text = price;
        button.Caption.Target.Wraps = false;
    }
}
