/*
 * Builds the sheet that stands in for a store's own dialog, with the goods, the price and two
 * buttons. Each button closes the sheet and passes its answer, false for cancel and true for buy,
 * along with Close.
 */
namespace Zephan.Rewards;

/// <summary>Asks whether to buy a product, and says that it costs nothing.</summary>
public sealed class StoreStandIn(string price, IReadOnlyList<ItemData> items, Action<bool> answered) : StandIn
{
    const int MostInARow = 5;

    protected override Node BuildSheet()
    {
        var popup = Kit.Popup("Shop.Store",
            Kit.Page(Goods(), Kit.Plain(price, out _, 84).Named("Price"), Kit.Text("Shop.No money is charged", 44)),
            Kit.Row(
                Kit.Button("Common.Cancel", Tone.Amber, out var cancelButton),
                Kit.Button("Common.Buy", Tone.Green, out var buyButton)));
        cancelButton.OnInit(() => Close(() => answered(false)));
        buyButton.OnInit(() => Close(() => answered(true)));
        return popup;
    }

    /// <summary>
    /// The arm for RemoveAds must stay ahead of the one for any single item, which would match it
    /// too. An empty list gets a gift icon.
    /// </summary>
    Node Goods() => items switch
    {
        [] => Ui.Icon("icon_gift", 240),
        [{ type: TotalItemType.RemoveAds }] => Ui.Icon("RemoveAds", 240),
        [var only] => Kit.Item(only.type, only.num, 240),
        _ => Kit.Inset(Ui.Grid(MostInARow, new Vector2(6, 12), [.. items.Select(item => Kit.Item(item.type, item.num, 130))])),
    };
}
