/*
 * Shows the sign when AdCoins is ready, and checks again when an advert loads, a pause ends or
 * ShopAdsCoinBar has paid.
 */
namespace Zephan.Rewards;

/// <summary>A sign on the map's coin bar that is up while the shop has coins for an advert.</summary>
public sealed class ShopAdsCoinReadyWarner : Component
{
    readonly CountdownTimer countdownTimer = new();
    Node warningSign = null!;

    public void CheckShowWarningSign()
    {
        warningSign.Active = AdCoins.AreReady;
        countdownTimer.OnReset();
        // A countdown is needed only when adverts are left and a pause runs; otherwise time alone
        // changes nothing here.
        if (!AdCoins.AreLeft || !AdCoins.IsPausing)
            return;

        countdownTimer.CountdownOver += (_, _) => CheckShowWarningSign();
        countdownTimer.StartCountdown(AdCoins.PauseEnd);
    }

    protected override Node Build() => Ui.Group(warningSign = Ui.Icon("icon_warning", 48).Breathing().Hidden());

    protected override void OnStarted() => CheckShowWarningSign();

    protected override void OnEnabled() => GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);

    /// <summary>
    /// Looks the event component up and accepts null, so disabling still works when there is none
    /// to unsubscribe from.
    /// </summary>
    protected override void OnDisabled() => GameEntry.GetComponent<EventComponent>()?.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);

    protected override void OnFrame() => countdownTimer.OnUpdate(Time.Delta, Time.Step);

    void OnRewardAdLoaded(object? sender, GameEventArgs e) => CheckShowWarningSign();
}
