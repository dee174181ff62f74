using System.Globalization;

namespace Zephan.Rewards;

/// <summary>The one thing that a narrow bar of the shop sells, with its amount or its name beside it.</summary>
public sealed class ShopItemSlot() : PicturedItemSlot(200)
{
    const float AmountSize = 65, NameSize = 50;

    static readonly NumberFormatInfo InThrees = new() { NumberGroupSeparator = " " };

    TextLocalize name = null!;

    /// <summary>As a shop writes it: coins in groups of three digits, such as "12 500".</summary>
    public static string AmountText(TotalItemType type, int num) =>
        type == TotalItemType.Coin ? num.ToString("N0", InThrees) : GameExtension.ItemText(num, type);

    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        if (type == TotalItemType.Coin)
            LoadPicture(GameUtility.GetCoinSpriteKey(num), "ShopAtlas");
        else
            ShowItem(type, num);

        view.InfiniteMark.Active = type.IsInfiniteBoost;
        view.Amount.Text = AmountText(type, num);
        name.Node.Active = type == TotalItemType.RemoveAds;
        view.Amount.Node.Active = !name.Node.Active;
    }

    protected override Node Build()
    {
        var node = base.Build().Sized(620, 200);
        ItemImage.Node.Sized(270, 190).At(-175, 6);
        view.InfiniteMark.At(-240, 60);
        view.Amount.Style = TextPresets.White(AmountSize, MaterialPresetName.Shop_Brown) with { FootColor = Palette.Gold };
        view.Amount.Node.Sized(320, 100).At(145, 4).Aligned(Anchor.Left);
        return node.With(Kit.Text("Shop.Remove Pop-up Ads", out name, NameSize).Sized(370, 140).At(115, 4).Hidden());
    }
}
