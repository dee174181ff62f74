/*
 * Collects a jackpot with a coin bar that the area builds hidden for itself. ShowGetRewardAnim
 * fills and shows the bar before the base class starts the flights, OnFrame drives it while it is
 * active, and HideCoinBar puts it away before the caller's callback runs, or on release.
 */
namespace Zephan.Rewards;

/// <summary>The area of a turntable's jackpot. The turntable hides the usual receivers, so it has a coin bar of its own.</summary>
public sealed class JackpotRewardArea : ChestRewardArea
{
    CoinBar coinBar = null!;

    protected override float Interval => 0.1f;

    public override void ShowGetRewardAnim(Action? onGetRewardComplete)
    {
        if (IconOf(TotalItemType.Coin) is { } coins)
            ShowCoinBar(coins.RewardNum);
        base.ShowGetRewardAnim(HideCoinBar + onGetRewardComplete);
    }

    public override void OnRelease()
    {
        HideCoinBar();
        base.OnRelease();
    }

    protected override Vector2? AimAtButton(TotalItemType type) => null;

    protected override Node Build() => base.Build().With(Ui.View(out coinBar).Pinned(Anchor.TopLeft, 230, -110).Hidden());

    protected override void OnFrame()
    {
        if (coinBar.Node.Active)
            coinBar.OnUpdate(Time.Delta, Time.Step);
    }

    void ShowCoinBar(int prize)
    {
        coinBar.LeadsToShop = false;
        coinBar.OnInit();
        // Starts the count short of the balance by the prize: with 1200 coins and a prize of 200
        // it reads 1000.
        coinBar.SetCoinText(GameManager.PlayerData.CoinNum - prize);
        coinBar.Node.Active = true;
    }

    void HideCoinBar()
    {
        coinBar.OnReset();
        coinBar.Node.Active = false;
    }
}
