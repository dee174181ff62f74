namespace Zephan.Rewards;

/// <summary>A view that flying lives travel to.</summary>
public interface ILifeFlyReceiver
{
    Vector2 LifeFlyTargetPos { get; }

    void OnLifeFlyHit();

    void OnLifeFlyEnd();
}
