/*
 * Runs the popup of the life shop: the number of lives, the offers, and the badge that counts
 * lives from the team. Build makes a LifeItemArea for each row of Offers and passes the shop to
 * it, so that an offer can call Present or Hide. OnInit fills in the current values and then
 * listens for events that renew them. Once an offer is paid for, Present closes the shop and has
 * the queued rewards shown.
 */
using static Zephan.Rewards.LifeItemArea;

namespace Zephan.Rewards;

/// <summary>The popup in which lives are topped up: for an advert, for coins, from the store or from the team.</summary>
public sealed class LifeShopMenuManager : PopupMenuForm
{
    /// <summary>
    /// The rows are laid out in this order, three to a line. OfferOf returns the first row with a
    /// payment and throws if there is none, so Ads and Team need a row each, and a second one would
    /// not be found by it.
    /// </summary>
    static readonly (LifeBuyType Payment, LifeProductType Product)[] Offers =
    [
        (LifeBuyType.Ads, LifeProductType.OneLife),
        (LifeBuyType.Coin, LifeProductType.RefillLives),
        (LifeBuyType.Coin, LifeProductType.TwoHoursUnlimitedLives),
        (LifeBuyType.Team, LifeProductType.Transfer),
        (LifeBuyType.Purchase, LifeProductType.FiveLives),
        (LifeBuyType.Purchase, LifeProductType.TwoHoursUnlimitedLives),
    ];

    LifeItemArea[] lifeItemAreas = [];
    Label currentLifeText = null!, freeLivesNum = null!;
    TextLocalize describeText = null!;
    Node freeLives = null!;

    public override void OnInit(object? userData = null)
    {
        ShowLives();
        describeText.SetTerm(AreLivesFull ? "Shop.You have a full set of lives" : "Shop.Get more lives to continue!");
        RefreshOffers();
        ShowFreeLives(FreeLifeStringPrasing.Instance.GetFreeLivesNum());
        Listen<LifeNumChangeEventArgs>(ShowLives);
        Listen<FreeLifeNumEventArgs>(change => ShowFreeLives(change.FreeLifeNum));
        Listen<RewardAdLoadCompleteEventArgs>(RefreshOffers);
        // The advert's card is looked up right here, so Build must have filled lifeItemAreas
        // before.
        Listen<RewardAdEarnedRewardEventArgs>(OfferOf(LifeBuyType.Ads).OnRewardAdEarned);
        base.OnInit(userData);
    }

    public override void OnReveal()
    {
        if (isInit)
            UIComponent.Instance.ShowBlackBg();
        base.OnReveal();
    }

    public override void OnClose() => Close();

    /// <summary>Makes way for the lives that were just queued.</summary>
    internal void Present()
    {
        Close(dimFade: Popups.DimFade);
        // The event waits until the rewards have been collected, so listeners do not hear of the
        // new lives while the presentation is still running.
        RewardManager.Instance.ShowNeedGetRewards(onGetRewardComplete: () =>
            GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(1, RewardManager.Instance.LifeFlyReceiver)));
    }

    protected override Node Build()
    {
        // The cards have to exist before the badge can be put on the Team card and before the grid
        // takes them in.
        lifeItemAreas = [.. Offers.Select(offer => Create(new LifeItemArea(this, offer.Payment, offer.Product)))];
        OfferOf(LifeBuyType.Team).Node.Add(freeLives = Kit.Badge(out freeLivesNum));
        var popup = Kit.Popup("Shop.More lives", out var closeButton,
            Kit.Page(Kit.Row(
                Ui.Icon("Life", 220).Breathing().With(Kit.Number("", out currentLifeText, 100, MaterialPresetName.Title_Red).At(0, 10)),
                Kit.Text("", out describeText, 50).Sized(480, 210))).Padded(new Insets(36, 24)),
            Ui.Grid(3, new Vector2(12, 18), [.. lifeItemAreas]));
        closeButton.OnInit(OnClose);
        return popup;
    }

    LifeItemArea OfferOf(LifeBuyType payment) => lifeItemAreas.First(offer => offer.Payment == payment);

    void RefreshOffers() => Array.ForEach(lifeItemAreas, static offer => offer.Refresh());

    void ShowLives() => currentLifeText.Text = $"{GameManager.PlayerData.LifeNum}";

    /// <summary>
    /// At a count of 0 the badge is hidden, though its text is still set.
    /// </summary>
    void ShowFreeLives(int count) => (freeLives.Active, freeLivesNum.Text) = (count > 0, $"{count}");
}
