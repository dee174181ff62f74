/*
 * Fills one place of the pass from a list of items and a parallel list of amounts. The single-item
 * OnInit goes through the list version, which hides the slot for a lone None, shows one item with
 * its amount, or shows a chest for several. The fields isZephanReward and emptyImg are read while
 * it runs, so the holder sets them first.
 */
namespace Zephan.Rewards;

/// <summary>A reward of the season pass: one item, a chest for several, or nothing.</summary>
public sealed class ZephanItemSlot() : PicturedItemSlot(200)
{
    const float ItemScale = 0.4f;

    /// <summary>It stands on the paid side.</summary>
    public bool isZephanReward;

    /// <summary>What its holder shows in its place when there is no reward.</summary>
    public Node? emptyImg;

    public override void OnInit(TotalItemType type, int num) => OnInit([type], [num]);

    public override void OnInit(TotalItemType[] types, int[] nums)
    {
        if (types is not [var first, ..] || nums is not [var num, ..])
        {
            Log.Error("ZephanItemSlot init data is invalid");
            return;
        }

        base.OnInit(types, nums);
        // Only a list of exactly one None hides the slot; None among several items still gives a
        // chest.
        Node.Active = types is not [TotalItemType.None];
        emptyImg?.Active = !Node.Active;
        view.Amount.Node.Active = types.Length == 1;
        if (types.Length > 1)
            ShowChest();
        else if (Node.Active)
            ShowSingle(first, num);
    }

    protected override Node Build()
    {
        var node = base.Build().Sized(280, 180);
        ItemImage.Node.Sized(0, 0);
        view.InfiniteMark.Sized(56, 56).At(-96, 58);
        view.Amount.FontSize = 55;
        view.Amount.Node.Sized(130, 70).At(62, 8);
        return node;
    }

    void ShowSingle(TotalItemType type, int num)
    {
        ShowItem(type, num);
        ItemImage.Node.Scaled(ItemScale).At(isZephanReward ? -51 : -72, 12);
    }

    void ShowChest()
    {
        LoadPicture(isZephanReward ? "ZephanPassChest2" : "ZephanPassChest1");
        ItemImage.Node.Scaled(isZephanReward ? 0.9f : 1).At(isZephanReward ? new Vector2(12.5f, 24) : new Vector2(-9, 10));
        // The chest does not go through ShowItem, so a mark left by an earlier single item is
        // switched off here.
        view.InfiniteMark.Active = false;
    }
}
