namespace Zephan.UI;

/// <summary>The view that every reward without a bar of its own flies to.</summary>
public interface IRewardFlyReceiver
{
    Vector2 RewardFlyTargetPos { get; }

    void OnRewardFlyEnd();
}
