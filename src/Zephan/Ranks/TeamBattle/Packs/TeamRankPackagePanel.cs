/*
 * Sells one team pack within the menu. OnInit sets the price, the listeners and the clock, and
 * shows either the buy button or the check mark. SetSelling switches the button between green and
 * a disabled grey as the term runs or ends. A purchase pauses the whole menu until it succeeds or
 * fails.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>One pack of the menu: its goods, its price and the time left to buy it in this term.</summary>
public sealed partial class TeamRankPackagePanel(TeamRankPackageType packType) : Component
{
    static readonly Dictionary<TeamRankPackageType, ProductNameType> Products = new()
    {
        [TeamRankPackageType.Basic] = ProductNameType.BasicTeamOffer,
        [TeamRankPackageType.Advanced] = ProductNameType.AdvancedTeamOffer,
        [TeamRankPackageType.Premium] = ProductNameType.PremiumTeamOffer,
    };

    public TeamRankPackagePanel() : this(TeamRankPackageType.Basic) { }

    TeamRankPackageMenu menu = null!;
    /// <summary>
    /// True while the term runs; it also decides whether OnResume may enable buying again.
    /// </summary>
    bool onCountDown;

    public ProductNameType Product => Products[packType];

    public void OnInit(TeamRankPackageType type, TeamRankPackageMenu owner)
    {
        (packType, menu) = (type, owner);
        purchaseButton.ShowPrice(Product);
        infoButton.SetListener(() => menu.ShowPromptBox(PromptBoxShowDirection.Up, infoButton.Node.WorldPosition, packType));
        purchaseButton.SetListener(OnPurchaseButtonClick);
        purchaseButton.Node.Active = !GameManager.Activity.TeamRankManager.IsPackagePurchased(packType);
        boughtMark.Active = !purchaseButton.Node.Active;
        TeamBadge.Show(badge, BattleTeam.IconIndex);

        var end = GameManager.Activity.TeamRankManager.TrackedEndTime;
        // An end equal to the present moment already counts as over, and the pack then shows a
        // finished clock and a grey button.
        if (end > Clock.Now)
        {
            onCountDown = true;
            clock.OnReset();
            clock.CountdownOver += (_, _) => OnCountdownOver();
            clock.StartCountdown(end);
            SetSelling(true);
        }
        else
        {
            clock.SetFinishState();
            SetSelling(false);
        }
    }

    public void OnReset()
    {
        // Cleared first, so that an end raised by the clock from here on is ignored.
        onCountDown = false;
        clock.OnReset();
        infoButton.SetListener(null);
        purchaseButton.SetListener(null);
        // Puts the button back to its green, enabled look for the next use.
        SetSelling(true);
    }

    public void OnPause() => infoButton.Interactable = purchaseButton.Interactable = false;

    public void OnResume()
    {
        infoButton.Interactable = true;
        // The term may end while the menu is paused, and buying then stays disabled.
        purchaseButton.Interactable = onCountDown;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => clock.OnUpdate(elapseSeconds, realElapseSeconds);

    void OnCountdownOver()
    {
        if (!onCountDown)
            return;

        onCountDown = false;
        clock.SetFinishState();
        SetSelling(false);
    }

    void SetSelling(bool isSelling)
    {
        purchaseButton.Interactable = isSelling;
        purchaseButton.SetTone(isSelling ? UI.Tone.Green : UI.Tone.Grey);
    }

    void OnPurchaseButtonClick()
    {
        // Blocks the menu's buttons until the answer comes. Success closes the menu, hides the buy
        // button and reports the pack to the activity manager; failure only resumes the menu.
        menu.OnPause();
        GameManager.Purchase.BuyProduct(Product, () =>
        {
            menu.OnClose();
            purchaseButton.Node.Active = false;
            GameManager.Activity.PurchaseTeamRankPackageSuccess(packType);
        }, _ => menu.OnResume());
    }
}
