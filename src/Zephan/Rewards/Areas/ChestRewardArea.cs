namespace Zephan.Rewards;

/// <summary>An area whose icons are thrown out of a chest into their places above it.</summary>
public class ChestRewardArea : RewardArea
{
    const float Overshoot = 35, SettleSeconds = 0.6f;

    /// <summary>Where the icons leave the chest.</summary>
    public Node StartPos { get; } = new("Mouth");

    /// <summary>The pause before the first icon comes out.</summary>
    public float DelayTime { get; init; } = 0.4f;

    /// <summary>How far the usual layout is lifted.</summary>
    public float DeltaY { get; init; } = 200;

    /// <summary>The pause between two icons.</summary>
    protected virtual float Interval => 0;

    public override void OnShow(Action? callback) => StartRoutine(ShowChestRewardAnim(callback));

    public override Vector2 GetRewardLocalPosition(int index) => base.GetRewardLocalPosition(index) + new Vector2(0, DeltaY);

    protected override Node Build() => base.Build().With(StartPos);

    IEnumerator<Wait> ShowChestRewardAnim(Action? callback)
    {
        yield return Wait.Seconds(DelayTime);
        GameManager.Sound.PlayAudio("SFX_chest_open");
        for (var i = 0; i < rewardFlyObjects.Count; i++)
        {
            if (i > 0 && Interval > 0)
                yield return Wait.Seconds(Interval);
            Throw(rewardFlyObjects[i].Node, GetRewardLocalPosition(i));
        }

        yield return Wait.Seconds(SettleSeconds);
        callback?.Invoke();
    }

    void Throw(Node icon, Vector2 place)
    {
        var scale = icon.Scale;
        (icon.Scale, icon.WorldPosition, icon.Active) = (scale / 2, StartPos.WorldPosition, true);
        new Sequence()
            .Append(icon.MoveTo(place + FlyReward.Direction(icon.Position, place) * Overshoot, 0.2f))
            .Join(icon.ScaleTo(scale, 0.15f))
            .Append(icon.MoveTo(place, 0.2f))
            .For(icon);
    }
}
