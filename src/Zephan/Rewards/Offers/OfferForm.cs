namespace Zephan.Rewards;

/// <summary>A popup that sells one package: it shows the price, buys, presents the goods and lets the popup queue go on.</summary>
/// <param name="process">The queued process that may have opened it.</param>
public abstract class OfferForm(string? process = null) : PopupMenuForm
{
    protected DelayButton buyButton = null!, closeButton = null!;
    protected PackageDisplayArea displayArea = null!;

    public abstract ProductNameType ProductType { get; }

    protected virtual RewardPanelType Panel => RewardPanelType.DefaultRewardPanel;

    public override void OnInit(object? userData = null)
    {
        buyButton.SetListener(() => GameManager.Purchase.BuyProduct(ProductType, OnBought));
        closeButton.SetListener(OnClose);
        buyButton.ShowPrice(ProductType);
        displayArea.OnInit(Packages.ItemsOf(ProductType));
        base.OnInit(userData);
    }

    public override void OnClose() => Close(process);

    /// <summary>Takes the popup off the screen for the presentation.</summary>
    protected virtual void MakeWay() => Close(dimFade: Popups.DimFade);

    protected virtual void OnPresented()
    {
        if (process is not null)
            GameManager.Process.EndProcess(process);
    }

    /// <summary>A page with the package's coins over its items.</summary>
    protected Node Contents()
    {
        displayArea = Create(new PackageDisplayArea(columns: 4, itemSize: 150, coinSize: 150, "Coin1_275x271"));
        return Kit.Page(displayArea.CoinItem, Kit.Inset(displayArea).Wide(Kit.TextWidth)).Padded(new Insets(36, 22, 36, 36))
            .Where<Layout>(layout => layout.Spacing = new Vector2(8));
    }

    protected Node BuyButton() => Kit.Button("Common.Buy", Tone.Green, out buyButton, 520);

    /// <summary>A red seal that says how much is saved.</summary>
    internal static Node Seal(out TextLocalize text, int percent = 0)
    {
        var seal = Ui.Picture("tag_burst").Named("Discount").Sized(210, 210).Turned(12).OutsideLayout()
            .With(Kit.Heading("", out text, 50, MaterialPresetName.Btn_Red).Sized(140, 126));
        text.SetTerm("Shop.{0}% OFF", percent);
        return seal;
    }

    void OnBought()
    {
        MakeWay();
        RewardManager.Instance.ShowNeedGetRewards(Panel, onGetRewardComplete: () =>
        {
            GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0));
            GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(0));
            OnPresented();
        });
    }
}
