using Key = Zephan.Merge.MergeConstant.PlayerData;

namespace Zephan.Merge;

/// <summary>
/// A cell of the merge shop: a prop of the day with how many are left today and its price, or a good of a pack, which is
/// only shown.
/// </summary>
public sealed class MergeShopItemSlot : Component
{
    const float PriceGrowth = 1.1f;

    static readonly Vector2 CountCorner = new(-70, 100), CountBelow = new(0, -50), CellSize = new(220, 250), GoodSize = new(200, 170);
    static readonly Vector2 PictureForSale = new(0, 40), PictureOfGood = new(0, 20);

    Sprite m_PropImage = null!;
    Label m_PropNumText = null!, m_BuyText = null!;
    DelayButton m_InfoButton = null!, m_BuyButton = null!;
    Node m_Card = null!;
    MergeItemType m_Type;
    int m_Id, m_Num, m_Price, m_Index;

    /// <summary>Ten per cent dearer for every one bought today, in single precision and cut to whole coins.</summary>
    public static int Price(int basePrice, int bought) => (int)(basePrice * MathF.Pow(PriceGrowth, bought));

    /// <param name="index">The place among the props of the day, from 1; 0 for a cell that is only shown.</param>
    /// <param name="numText">The count shown, for a cell that is only shown.</param>
    /// <param name="picture">The picture of a good that is not a prop.</param>
    public void OnSpawn(int id, int num, int price, MergeItemType type, int index, string? numText = null, string? picture = null)
    {
        (m_Id, m_Num, m_Type, m_Index) = (id, num, type, index);
        Node.Active = true;
        var left = Left;
        var row = type == MergeItemType.Prop ? MergeTables.Prop(id) : null;
        m_PropImage.Show(row is not null ? Prop.Picture(row.AssetName) : picture);
        m_PropNumText.Text = numText ?? (num > 0 ? $"{left}/{num}" : "");
        m_Price = Price(price, num - left);
        m_BuyText.Text = $"{m_Price}";
        var isForSale = index > 0 && type == MergeItemType.Prop;
        (m_Card.Active, m_BuyButton.Node.Active) = (isForSale, isForSale && left > 0);
        m_PropNumText.Node.Position = isForSale ? CountCorner : CountBelow;
        (Node.Size, m_PropImage.Node.Position) = isForSale ? (CellSize, PictureForSale) : (GoodSize, PictureOfGood);
        m_InfoButton.Node.Active = row is not null;
        m_InfoButton.SetListener(() => Popups.Open(nameof(MergeRouteMenu), userData: m_Id));
        m_BuyButton.SetListener(OnBuyButtonClick);
    }

    public void OnUnspawn()
    {
        m_InfoButton.SetListener(null);
        m_BuyButton.SetListener(null);
        Node.Active = false;
    }

    int Left => m_Index > 0 ? GameManager.Setting.GetInt(Key.MergeSupplyLimitTime + m_Index, m_Num) : m_Num;

    void OnBuyButtonClick()
    {
        var left = Left;
        if (m_Type != MergeItemType.Prop || m_Id <= 0 || left < 1 || m_Index == 0 || !MergeCoins.TryPay(m_Price, this))
            return;

        GameManager.MergePlayerData.AddAdditionalPropIdLast(m_Id);
        GameManager.Event.Fire(this, AdditionalPropAddEventArgs.Create(true, "Shop"));
        GameManager.Setting.SetInt(Key.MergeSupplyLimitTime + m_Index, --left);
        m_PropNumText.Text = $"{left}/{m_Num}";
        m_Price = (int)(m_Price * PriceGrowth);
        m_BuyText.Text = $"{m_Price}";
        m_BuyButton.Node.Active = left > 0;
        MergeShopUnit.ShowMergePropGetTip(Node, m_Id, 1, false, m_PropImage.Node.WorldPosition, 0);
        GameManager.Firebase.RecordMessageByEventWithParameter(MergeConstant.MergeConfig.Merge_ShopBuy, new Parameter("PropID", m_Id));
    }

    protected override Node Build() => Ui.Group(
            Ui.Picture("merge_task_card").Sized(CellSize.X, CellSize.Y).As(out m_Card),
            Ui.Icon(null, 120, out m_PropImage).At(PictureForSale),
            Kit.PictureButton("icon_info", out m_InfoButton, 50).At(82, 100).Named("Info"),
            Kit.Number("", out m_PropNumText, 34).At(CountCorner),
            Kit.PriceButton(null, out m_BuyButton, out m_BuyText, 190, 84).Named("Buy").At(0, -72))
        .Sized(CellSize.X, CellSize.Y);
}
