namespace Zephan.Merge;

/// <summary>A prop of the day in the merge shop: its picture, how many are left today, and its price.</summary>
public sealed class MergeSupplyCell : Component
{
    Sprite picture = null!;
    Label left = null!, price = null!;
    DelayButton buy = null!, info = null!;

    public DelayButton Buy => buy;

    public DelayButton Info => info;

    public void Show(string prop, string leftText, int cost, bool canBuy)
    {
        picture.Show(prop);
        (left.Text, price.Text) = (leftText, $"{cost}");
        buy.Node.Active = canBuy;
    }

    protected override Node Build() => Ui.Group(
            Ui.Picture("merge_task_card").Sized(220, 250),
            Ui.Icon(null, 120, out picture).At(0, 40),
            Kit.PictureButton("icon_info", out info, 50).At(82, 100).Named("Info"),
            Kit.Number("", out left, 30).At(-70, 100),
            Kit.PriceButton(null, out buy, out price, 190, 84).At(0, -72))
        .Sized(220, 250);
}
