/*
 * Runs the luxury wheel, where a spin is paid for with coins or through a store purchase. Both
 * ways end in the inherited ShowSpinAnim, which draws by TurntablePick.Luxury, asks SpinOf for the
 * length of the spin and pays the prize after landing. isSpinByCoin carries the way of paying
 * through to the analytics, and isBuying blocks other taps while the store is at work. Closing
 * also decides whether the lucky wheel beneath stays open.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>
/// The luxury wheel, opened from the lucky one: a spin costs 8000 coins, a few times a day, or a purchase. The first paid
/// spin of a player's life is the jackpot.
/// </summary>
public sealed partial class SpecialTurntable : TurntableForm
{
    public const int CoinPrice = 8000;
    /// <summary>
    /// Both exceed the base form's 2160 and 7, so a jackpot spin goes further and lasts longer.
    /// </summary>
    const float JackpotTurns = 2880, JackpotSeconds = 9;

    int todayCoinPurchaseTime;
    bool isSpinByCoin, isBuying;

    static PlayerDataComponent Data => GameManager.PlayerData;

    /// <summary>
    /// The limit comes from the remote config, with 1 passed as the default; at 1, a single coin
    /// spin greys the button.
    /// </summary>
    static long CoinSpinsPerDay => GameManager.Firebase.GetLong(Constant.RemoteConfig.LuxurySpin_ForCoin, 1);

    protected override string TableName => "DTSpecialTurntable";

    protected override string Source => isSpinByCoin ? "LuxurySpinByCoin" : "LuxurySpin";

    protected override bool IsIdle => base.IsIdle && !isBuying;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        todayCoinPurchaseTime = Data.GetInt(Key.DailyCoinLuxuryTurntableTimes);
        var price = GameManager.Purchase.GetPrice(ProductNameType.LuxurySpin);
        (buyText.Active, priceText.Node.Active, priceText.Text) = (price == "", price != "", price);
        (isSpinByCoin, isBuying) = (false, false);
        SetEffects(jackpot: false, spinning: false);
        // SpinOf turns the effects on, and this action, handed to the wheel, turns them off.
        wheel.landing = () => SetEffects(jackpot: false, spinning: false);
        RefreshLayout();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.StopMusic(1);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        GameManager.Sound.PlayMusic("music_map");
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReveal()
    {
        UIComponent.Instance.ShowBlackBg(Popups.DimFade, true, 0);
        base.OnReveal();
    }

    public override void OnPause() => SetButtons(false);

    public override void OnResume() => SetButtons(true);

    /// <summary>While its guide has not been shown, the lucky wheel stays open beneath; afterwards both close together.</summary>
    public override void OnClose()
    {
        if (!IsIdle)
            return;

        // The lucky wheel reads this mark in its OnReveal and starts its guide if that has not
        // been shown.
        GameManager.DataNode.SetData("RevealFromLuxuryTurntable", true);
        // Decides the whole closing: with the guide already shown, the lucky wheel is hidden first
        // and the waiting processes end here. Otherwise it stays open and ends them when it closes
        // itself.
        var closesBoth = Data.GetBool(NormalTurntable.LuxuryGuideShown);
        if (closesBoth && UIComponent.Instance.GetUIForm(nameof(NormalTurntable), UIGroups.Popup) is { } lucky)
            UIComponent.Instance.HideUIForm(lucky);
        Close();
        if (!closesBoth)
            return;
        GameManager.Process.EndProcess("AutoShowTurntable");
        GameManager.Process.EndProcess("CheckTurntableUnlock");
    }

    public override TurntableReward? GetRandomTurntableReward(bool isCoinSpin) => TurntablePick.Luxury(Rows);

    protected override (float Turns, float Seconds) SpinOf(TurntableReward reward)
    {
        // The row with index 1 gets the long spin and the full effects. The base form picks the
        // reward panel by another test, the number of prize kinds, so a change to the table has to
        // suit both.
        var isJackpot = reward.Index == 1;
        SetEffects(isJackpot, spinning: true);
        return isJackpot ? (JackpotTurns, JackpotSeconds) : (Turns, SpinSeconds);
    }

    protected override void OnPresented(bool isJackpot)
    {
        // The prize may hold coins, so the coin bar is read again after it is collected.
        RefreshLayout();
        base.OnPresented(isJackpot);
    }

    void RefreshLayout()
    {
        coinBar.RefreshCoinText();
        var isUsedUp = todayCoinPurchaseTime >= CoinSpinsPerDay;
        (coinButton.Node.Grey, greyText.Active) = (isUsedUp, isUsedUp);
    }

    void OnCoinPurchaseButtonClick()
    {
        if (!IsIdle)
            return;
        if (todayCoinPurchaseTime >= CoinSpinsPerDay)
        {
            GameManager.UI.ShowWeakHint("Turntable.Come back tomorrow to spin again!");
            return;
        }

        if (Data.CoinNum < CoinPrice)
        {
            OnPause();
            Popups.Open("ShopMenu", _ => OnResume(), OnResume);
            return;
        }

        // Set before the spin because Source reads it when the prize is paid, long after this
        // method has returned.
        isSpinByCoin = true;
        // As on the lucky wheel, coins and the daily count are touched only after a spin has
        // really started.
        if (!ShowSpinAnim(isCoinSpin: true))
            return;
        Data.ConsumeCoinNum(CoinPrice);
        Data.SetInt(Key.DailyCoinLuxuryTurntableTimes, ++todayCoinPurchaseTime);
        GameManager.Firebase.RecordMessageByEvent("Coin_For_LuxurySpin");
        GameManager.Firebase.RecordCoinSpend("LuxurySpinByCoin", CoinPrice);
        RefreshLayout();
    }

    /// <summary>The purchase is the spin: it starts inside the store's success, so that its promise is saved with the payment.</summary>
    void OnPurchaseButtonClick()
    {
        if (!IsIdle)
            return;

        OnPause();
        // Keeps IsIdle false until the store answers; both callbacks clear it, or the form could
        // no longer be closed.
        isBuying = true;
        GameManager.Purchase.BuyProduct(ProductNameType.LuxurySpin, () =>
        {
            (isBuying, isSpinByCoin) = (false, false);
            OnResume();
            // This form's draw and spin count ignore the argument, so true serves a purchase too;
            // isSpinByCoin is what tells the two apart.
            ShowSpinAnim(isCoinSpin: true);
        }, reason =>
        {
            isBuying = false;
            OnResume();
            Log.Warning("Luxury spin purchase failed: {0}", reason);
        });
    }

    /// <summary>
    /// A jackpot spin lights all three, any other spin just nonJackpotEffect, and without a spin
    /// all are off.
    /// </summary>
    void SetEffects(bool jackpot, bool spinning) =>
        (bigLights.Active, jackpotEffect.Active, nonJackpotEffect.Active) = (jackpot && spinning, jackpot && spinning, spinning);

    void SetButtons(bool interactable)
    {
        foreach (var button in (DelayButton[])[closeButton, buyButton, coinButton])
            button.Interactable = interactable;
    }
}
