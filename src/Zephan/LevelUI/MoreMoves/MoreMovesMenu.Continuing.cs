/*
 * Decides what going on costs, when an advert may replace the coins, and what each way gives. Both
 * ways meet in AddMovesAndClose, which raises the move counts and closes the menu, and then fire
 * the continue event. The coin way counts its purchases in the level's data, and that count sets
 * the next price and bonus. The daily number of adverts is kept with the player instead, so it
 * outlasts the level.
 */
using System.Globalization;
using static Zephan.Level.LevelPlay;
using Remote = Zephan.Core.Constant.RemoteConfig;

namespace Zephan.LevelUI;

// The two ways on. What was bought or watched in a level is remembered from one offer to the next.
partial class MoreMovesMenu
{
    protected const string AdWasUsed = "isFreeMoveLimit";

    const string ContinuesBought = "MoremoveTimes_Coin", MovesWereAdded = "isAddMoveLimit";
    const int MovesForCoins = 5, MovesForAd = 3;
    const int FirstPrice = 900, SecondPrice = 1200, ThirdPrice = 1500;
    const int UsualDailyAds = 5, NoLimit = -1;
    const SkillPropType BonusProp = SkillPropType.Transverse_Elimination;

    int coinBuyPrice;

    protected static int Bought => Data.GetData(ContinuesBought, 0);

    /// <summary>
    /// The advert is offered only before the first coin purchase, once per level's data, and above
    /// the minimum level: with a minimum of 10, level 10 is refused and 11 passes. With a daily
    /// limit of 5 the fifth advert is still offered and the sixth is not; a limit of -1 switches
    /// that test off.
    /// </summary>
    protected static bool IsAdOffered =>
        Bought == 0 && GameManager.Ads.CheckRewardedAdIsLoaded() && !Data.GetData(AdWasUsed, false)
        && Player.NowLevel > GameManager.Firebase.GetLong(Remote.Has_Ads_Step_Min_Level, 0)
        && (DailyAds == NoLimit || AdsToday < DailyAds);

    protected abstract string AdPlacement { get; }

    static long DailyAds => GameManager.Firebase.GetLong(Remote.GetMove_ByAds, UsualDailyAds);

    static int AdsToday => Player.GetInt(Constant.PlayerData.TodayShowedFreeMoveLimit);

    /// <param name="laterPrices">The second and the third price, joined by a comma. Anything else is ignored.</param>
    public static int PriceAfter(int bought, string laterPrices)
    {
        // Both parts must parse, or both fall back: "1300,1700" gives 1300 and 1700, while
        // "1300,x" gives 1200 and 1500.
        var (second, third) = laterPrices.Split(',', StringSplitOptions.RemoveEmptyEntries) is [var one, var other]
            && int.TryParse(one, CultureInfo.InvariantCulture, out var lower)
            && int.TryParse(other, CultureInfo.InvariantCulture, out var higher)
                ? (lower, higher)
                : (SecondPrice, ThirdPrice);
        // The first price is fixed at 900, and the third holds for every later purchase.
        return bought switch { 0 => FirstPrice, 1 => second, _ => third };
    }

    protected abstract void RecordAdPress();

    void OnCoinContinue()
    {
        // A layout may hold several coin buttons, so the payment is given the first one that is
        // live. If it fails, nothing has been changed yet.
        if (!Popups.TryPay(coinBuyPrice, coinButtons.Find(each => each.Button.Node.IsLive).Button))
            return;

        GameManager.Firebase.RecordCoinSpend("MoreMove", coinBuyPrice);
        Data.SetData(MovesWereAdded, true);
        AddMovesAndClose(MovesForCoins);
        ContinueWithBonus(Data.Increment(ContinuesBought));
        GameManager.Level.ChangeBehaviourScore(ScoreChangeBehaviourType.ContinueLevelByCoin);
        Record("Get_Moves_By_Coin", new Parameter(LevelNum, GameManager.Level.LevelName));
        OnMovesBought();
    }

    protected virtual void OnMovesBought() { }

    protected virtual void OnRewardAdEarned()
    {
        // The in-level advert button is hidden if it is there, since its moves come from an advert
        // as well.
        UIComponent.Instance.GetUIForm(Hud.ExtraMovesForm, UIGroups.Bottom)?.Hide();
        AddMovesAndClose(MovesForAd);
        Continue();
        GameManager.Level.ChangeBehaviourScore(ScoreChangeBehaviourType.ContinueLevelByAds);
        Record(Constant.AnalyticsEvent.Ad_For_Reward, new Parameter("ID", 1));
    }

    static void ArmBonusProp()
    {
        Hud.Launcher?.SetSkillProp(BonusProp);
        GameManager.Sound.PlayAudio("SFX_Get_ingameprop");
        Data.SetData("HideSkillPropCancelBtn", true);
        Hud.SkillPanel?.ShowCancelPanel(BonusProp);
    }

    void RefreshCoinBuyPrice()
    {
        // The price depends on the purchases already made, and every coin button gets the same
        // figure that OnCoinContinue will charge.
        coinBuyPrice = PriceAfter(Bought, GameManager.Firebase.GetString(Remote.GetMove_ByCoin, ""));
        foreach (var (_, price) in coinButtons)
            price.Text = $"{coinBuyPrice}";
    }

    // The offer is spent by the press, whatever becomes of the advert.
    void OnAdContinue()
    {
        Data.SetData(AdWasUsed, true);
        Data.SetData(MovesWereAdded, true);
        Player.Increment(Constant.PlayerData.TodayShowedFreeMoveLimit);
        RecordAdPress();
        WatchAd(AdPlacement);
    }

    void AddMovesAndClose(int moves)
    {
        // Both counts grow by the same amount before the launcher refreshes, so it draws the new
        // number.
        GameManager.Level.CurrentStepLimit += moves;
        GameManager.Level.AddStoredStepLimit(moves);
        Hud.Launcher?.stepLimitManager.OnRefresh();
        Close();
    }

    /// <summary>
    /// The first purchase has no bonus, the second gives Boost3, and from the third on each arms
    /// BonusProp. RefreshLayout announces the same bonuses from the count before payment, so the
    /// two must change together.
    /// </summary>
    void ContinueWithBonus(int purchase)
    {
        if (purchase == 2)
        {
            // The level waits for the boost menu here: both callbacks fire the continue event, so
            // it must not be fired below as well.
            UIComponent.Instance.ShowUIForm("GameShowBoostMenu", UIGroups.Popup, PlaceCannon, Continue);
            return;
        }

        Continue();
        if (purchase > 2)
            ArmBonusProp();
    }

    void PlaceCannon(UIForm form)
    {
        var boosts = (GameShowBoostMenuManager)form;
        boosts.ShowBoost([BoostType.Boost3]);
        // The boost menu hides itself when its animation is over, but the level goes on without
        // waiting for that.
        boosts.After(Wait.Until(() => boosts.IsShowBoostAnimFinished), () => boosts.Hide());
        Continue();
    }

    void Continue() => GameManager.Event.Fire(this, GameContinueEventArgs.Create());
}
