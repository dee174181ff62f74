/*
 * Offers the coins bank for sale, with figures taken from SaveBoxManager when OnInit runs; nothing
 * here refreshes them while the popup is open. OnInit fills the controls that Build has assigned,
 * so the tree must exist first. The main button gets one of two roles there: below the threshold
 * it closes the popup and opens the level menu, from the threshold on it starts the purchase.
 * SetBuying blocks input while a purchase runs.
 */
namespace Zephan.Rewards;

/// <summary>Shows how full the bank is, and sells it once it holds enough.</summary>
public sealed class SaveBoxMenuManager : PopupMenuForm
{
    const float BarWidth = 660;

    Sprite safe = null!;
    SimpleSlider slider = null!;
    Label coinText = null!, middleText = null!, totalText = null!;
    TextLocalize discountText = null!, tipText = null!;
    DelayButton mainButton = null!;
    Node discount = null!, middleMark = null!, rewardEffect = null!;

    static SaveBoxManager Bank => GameManager.Activity.SaveBoxManager;

    /// <summary>
    /// The first arm that fits wins, so the order counts. The offer for level 0 is reached only by
    /// a bank that holds its capacity, and a full bank of a higher level falls through to the last
    /// arm.
    /// </summary>
    static string Tip => Bank switch
    {
        { CanBeBought: false } => "CoinsBank.Play levels to collect {0} coins to the safe and get them at a great price!",
        { HoldsCapacity: false } => "CoinsBank.Good job! Now you can buy the safe or keep collecting coins!",
        { BoxLevel: 0 } => "CoinsBank.Special offer for you! Only one chance",
        _ => "CoinsBank.The safe is full! Hurry and buy it at a great price!",
    };

    public override void OnInit(object? userData = null)
    {
        var tier = Bank.Tier;
        (slider.TotalNum, slider.CurrentNum, slider.SliderText.Text) = (tier.Capacity, Bank.CurrentCoinNum, "");
        (coinText.Text, middleText.Text, totalText.Text) = ($"{Bank.CurrentCoinNum}", $"{tier.Threshold}", $"{tier.Capacity}");
        // The bar is centred on 0, so half is taken off the share: a threshold at three quarters
        // of the capacity gives 660 * (0.75 - 0.5) = 165. The cast keeps the fraction. At level 0
        // the bank opens full, so the mark is hidden.
        middleMark.At(BarWidth * ((float)tier.Threshold / tier.Capacity - 0.5f), 0).Active = Bank.BoxLevel > 0;
        middleMark.Require<Sprite>().Show(Bank.CanBeBought ? "icon_check" : "icon_lock");
        safe.Show(Bank.HoldsCapacity ? "safe_full" : "safe");
        discount.Active = Bank.CanBeBought;
        discountText.ClearTerm();
        discountText.Target.Text = $"{tier.Discount}%";
        tipText.SetTerm(Tip, tier.Threshold);
        if (Bank.CanBeBought)
            mainButton.ShowPrice(Bank.Product);
        else
            mainButton.Caption.SetTerm("Common.OK");
        mainButton.SetListener(Bank.CanBeBought ? Buy : PlayOn);
        // Also sets the first state of the halo, which shows only for a full bank.
        SetBuying(false);
        base.OnInit(userData);
    }

    public override void OnClose() => Close("AutoShowCoinsBankPopup");

    protected override Node Build()
    {
        var popup = Kit.Popup("CoinsBank.Coins Bank", out var closeButton,
            Ui.Group(
                Kit.Glow(900, Palette.Cream),
                RewardEffects.Halo(900).As(out rewardEffect),
                Ui.Icon("safe", 500, out safe).At(0, 10),
                Kit.Counter("Coin", out coinText, 320, 92).At(14, -220),
                OfferForm.Seal(out discountText).At(290, 140).As(out discount),
                Kit.PictureButton("icon_info", out var rulesButton).Named("Rules").At(-360, 220)).Sized(Kit.PageWidth, 530),
            Kit.Page(
                Ui.Group(Kit.Bar(out slider, BarWidth, 70, Tone.Amber).At(0, 36).With(
                    Mark("icon_lock", out middleText).As(out middleMark),
                    Mark("Coin", out totalText).At(BarWidth / 2 - 14, 0))).Sized(Kit.TextWidth, 150),
                Kit.Text("", out tipText, 46)),
            Kit.Button("Common.OK", Tone.Green, out mainButton, 520).Named("Main"));
        closeButton.OnInit(OnClose);
        rulesButton.OnInit(() => Popups.Open(nameof(CoinsBankRules)));
        return popup;

        static Node Mark(string icon, out Label number) => Ui.Icon(icon, 86).With(Kit.Plain("", out number, 38).At(0, -76));
    }

    void PlayOn()
    {
        OnClose();
        Popups.Open("LevelStartMenu");
    }

    void Buy()
    {
        SetBuying(true);
        // Joined delegates run in order, so the popup closes before the purchase is handled. A
        // failure leaves it open and gives the input back.
        GameManager.Purchase.BuyProduct(Bank.Product, (Action)OnClose + GameManager.Activity.PurchaseSaveBoxSuccess, _ => SetBuying(false));
    }

    void SetBuying(bool isBuying) => (Node.Interactable, rewardEffect.Active) = (!isBuying, !isBuying && Bank.HoldsCapacity);
}
