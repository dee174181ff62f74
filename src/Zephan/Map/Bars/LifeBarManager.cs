/*
 * Chooses between endless lives, a wait for the next life and full lives, all in Refresh, which
 * runs in OnInit, on LifeNumChangeEventArgs and when a countdown ends. CountDown starts the clock
 * that leads back to Refresh, so the bar steps from one life to the next by itself. From OnInit to
 * OnReset it is also registered with RewardManager as a receiver of flying lives.
 */
namespace Zephan.Map;

/// <summary>The player's lives: their number, and the time until the next one or until endless lives run out.</summary>
public sealed partial class LifeBarManager : BarForm, ILifeFlyReceiver
{
    public const string AssetName = "LifeBar";

    public override string Name => AssetName;

    public Vector2 LifeFlyTargetPos => life.WorldPosition;

    public override void OnInit(object? userData = null)
    {
        // Off the map the bar only shows: no click is hooked up, and Refresh keeps the plus
        // hidden.
        if (IsOnMap)
            button.OnInit(OnAddButtonClick);
        Refresh();
        RewardManager.Instance.RegisterLifeFlyReceiver(this);
        Listen<LifeNumChangeEventArgs>(Refresh);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        RewardManager.Instance.UnregisterLifeFlyReceiver(this);
        countdownTimer.OnReset();
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        countdownTimer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public void OnLifeFlyHit() => life.Dent(0.3f, 0.2f);

    public void OnLifeFlyEnd() => punchEffect.Play();

    public void Refresh()
    {
        var player = GameManager.PlayerData;

        // Asking for the time to the next life is what hands out those that are due, so it comes before the count.
        var (endless, recovery) = (player.InfiniteLifeTime, player.GetRecoverLifeTime());
        var (lives, isEndless) = (player.LifeNum, endless > 0);
        (infiniteImage.Active, lifeText.Node.Active) = (isEndless, !isEndless);
        (lifeText.Text, lifeText.FontSize) = ($"{lives}", lives < 10 ? OneDigitSize : TwoDigitSize);
        addImage.Active = !isEndless && lives < player.FullLifeNum && IsOnMap;
        // The endless time is in minutes: 90 takes the smaller font for hours, 60 still takes the
        // larger one.
        counter.TimeText.FontSize = endless > TimeSpan.MinutesPerHour ? HoursSize : MinutesSize;
        counter.Node.Stretched(addImage.Active ? TextMargins with { Right = PlusRoom } : TextMargins);
        CountDown(isEndless ? endless : recovery);
    }

    /// <summary>
    /// Zero or fewer minutes mean that there is nothing to wait for, so the full text takes the
    /// clock's place.
    /// </summary>
    void CountDown(float minutes)
    {
        countdownTimer.OnReset();
        fullText.Active = minutes <= 0;
        if (fullText.Active)
        {
            counter.OnHide();
            return;
        }

        counter.OnShow();
        countdownTimer.CountdownOver += (_, _) => Refresh();
        countdownTimer.StartCountdown(Clock.Now.AddMinutes(minutes));
    }

    void OnAddButtonClick() => OpenPopup("FreeLifeShop");
}
