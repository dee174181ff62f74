/*
 * Sells a pack of three of one boost, and is opened by a boost's toggle when the player owns none.
 * Open leaves the boost's type in the data node and OnInit reads it back from there, so the type
 * has to be stored before the popup opens. After that the popup ends in one of three ways: a paid
 * purchase, the close button, or a reveal that finds the boost running on infinite time.
 */
namespace Zephan.LevelUI;

/// <summary>Sells three of one boost for coins.</summary>
public sealed class BoostShopMenuManager : PopupMenuForm
{
    public const string FormName = "BoostShopMenu";

    const string ClickBoostType = "ClickBoostType";
    const int Amount = 3;

    Sprite boostImage = null!;
    DelayButton coinBuyButton = null!;
    PopupFrame frame = null!;
    TextLocalize describeText = null!;
    Label priceText = null!;
    CoinBar coinBar = null!;
    Boost boost = null!;

    public static void Open(Boost boost, Action<UIForm>? onShown = null)
    {
        GameManager.DataNode.SetData(ClickBoostType, (int)boost.Type);
        Popups.Open(FormName, onShown);
    }

    public override void OnInit(object? userData = null)
    {
        // The second argument, 0, is the value of Boost1 in BoostType.
        boost = Boost.Of((BoostType)GameManager.DataNode.GetData(ClickBoostType, 0));
        boostImage.Show(boost.Picture);
        (frame.Title.Term, describeText.Term, priceText.Text) = (boost.Title, boost.Description, $"{boost.Price}");
        frame.SetSkin(LevelSkin.Page);
        Listen(coinBuyButton, OnCoinBuyClick);
        Listen(frame.CloseButton, OnClose);
        coinBar.OnInit();
        AtReset(coinBar.OnReset);
        base.OnInit(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        coinBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        // Leaving without buying also clears the recommended-boost flag. OnCoinBuyClick calls
        // Close directly instead, so a purchase leaves the flag as it was.
        GameManager.DataNode.SetData(Boost.UseRecommendedBoost, false);
        Close();
    }

    public override void OnReveal()
    {
        if (!isInit)
            return;

        // The main shop may just have sold this boost on infinite time.
        if (boost.IsInfinite)
        {
            Hide();
            return;
        }

        UIComponent.Instance.ShowBlackBg(0);
        base.OnReveal();
    }

    protected override Node Build() => Kit.Form(
        Kit.Frame(out frame, "",
            Kit.Page(
                Ui.Gap(10),
                Kit.Showcase(Ui.Icon(null, 300, out boostImage).With(
                    Kit.Number($"x{Amount}", out _, 96).Pinned(Anchor.BottomRight, 0, 30))),
                Ui.Gap(4),
                Kit.Text("", out describeText, 46)),
            Kit.PriceButton("Common.Buy", out coinBuyButton, out priceText)),
        Ui.View(out coinBar).Pinned(Anchor.TopLeft, 200, -100));

    void OnCoinBuyClick()
    {
        // Payment comes first: when TryPay returns false, no stock is added, the choice stays as
        // it was and no purchase is recorded here.
        if (!Popups.TryPay(boost.Price, coinBuyButton))
            return;

        GameManager.PlayerData.ChangeBoostNum(boost.Type, Amount);
        // MenuBoostItem.OnInit treats any choice but None as selected, so the bought boost counts
        // as picked for the level.
        boost.Choice = BoostChoice.FromStock;
        Close();
        LevelPlay.Record(Constant.AnalyticsEvent.Buy_Boost_Success, new Parameter("BoostName", $"{boost.Type}"));
        GameManager.Firebase.RecordCoinSpend(boost.SpendSource, boost.Price);
        GameManager.Firebase.RecordLevelToolsGet("Coin", GameUtility.BoostTypeToTotalItemType(boost.Type), Amount);
    }
}
