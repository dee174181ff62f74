namespace Zephan.Rewards;

/// <summary>A view that flying coins travel to.</summary>
public interface ICoinFlyReceiver
{
    Vector2 CoinFlyTargetPos { get; }

    void Show();

    void OnCoinFlyHit();

    void OnCoinFlyEnd();
}
