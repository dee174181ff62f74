/*
 * Draws the bank's fill on its map button and plays the arrival of new coins. The bank holds two
 * counts, and the gap between shown and current is what the player has yet to see. OnInit draws
 * the shown count and registers a flight for the gap; on arrival OnCoinsArrived counts up, levels
 * the two and ends the fly event.
 */
namespace Zephan.Rewards;

/// <summary>The bank's button on the map. The coins of the last level fly into it, and it counts them.</summary>
public sealed class SaveBoxEntranceBtnManager : OfferEntrance
{
    const int FlightPriority = 5;
    const float CountAfter = 0.4f, CountSeconds = 0.4f, ReachSeconds = 0.9f;

    Sprite safe = null!;
    SimpleSlider slider = null!;
    Node fullText = null!, reachEffect = null!;

    protected override string OfferForm => "SaveBoxMenu";

    static SaveBoxManager Bank => GameManager.Activity.SaveBoxManager;

    public override void OnInit(object? userData = null)
    {
        if (!GameManager.PlayerData.GetBool(Constant.PlayerData.SaveBoxActivityInited) && Bank.CheckActivityIsOpen())
            Bank.RestartActivity();

        Show(Bank.ShownCoinNum);
        Listen<PurchaseCoinsBankSuccessEventArgs>(purchase =>
        {
            if (purchase.PurchaseSuccess)
                Hide();
        });
        // With 1200 current and 900 shown, 300 coins fly; when the counts are equal, nothing is
        // registered.
        if (Bank.CurrentCoinNum - Bank.ShownCoinNum is > 0 and var added)
        {
            EntranceFlyObjectManager.Instance?.RegisterEntranceFlyEvent(
                "GeneralAtlas[Coin]", added, FlightPriority, new Vector2(-200, 0), default, Node, null, OnCoinsArrived, false);
        }
    }

    protected override Node Build() => Entrance(Tone.Amber,
        Ui.Icon("safe", 116, out safe).At(0, 6),
        RewardEffects.Stars(out _).Hidden().As(out reachEffect),
        Kit.Bar(out slider, 140, 48, Tone.Amber).At(0, -78)
            .With(Kit.Heading("Shop.Full", 30, MaterialPresetName.Bar_Black).Sized(116, 42).As(out fullText)));

    void Show(int coins)
    {
        (slider.TotalNum, slider.CurrentNum) = (Bank.Tier.Capacity, coins);
        // Fullness is asked of the bank and not worked out from the argument, so a full bank shows
        // the label instead of a number even during the count.
        slider.SliderText.Text = Bank.HoldsCapacity ? "" : $"{coins}";
        fullText.Active = Bank.HoldsCapacity;
        safe.Show(Bank.HoldsCapacity ? "safe_full" : "safe");
    }

    void OnCoinsArrived()
    {
        reachEffect.Active = true;
        // The three scalings take 0.4 seconds, when the count starts; it ends at 0.8, ahead of the
        // closing call at 0.9.
        new Sequence()
            .Append(safe.Node.ScaleTo(1.15f, 0.15f).Eased(Ease.OutCubic))
            .Append(safe.Node.ScaleTo(0.85f, 0.15f))
            .Append(safe.Node.ScaleTo(1, 0.1f))
            .Insert(CountAfter, Tween.Value(Bank.ShownCoinNum, Bank.CurrentCoinNum, CountSeconds, coins => Show((int)coins)))
            .CallAt(ReachSeconds, () =>
            {
                reachEffect.Active = false;
                // Stores the current count as shown, so the next OnInit finds no gap and does not
                // fly the same coins again.
                Show(Bank.ShownCoinNum = Bank.CurrentCoinNum);
                EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
            })
            .For(this);
    }
}
