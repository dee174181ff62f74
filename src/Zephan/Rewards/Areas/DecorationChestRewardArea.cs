namespace Zephan.Rewards;

/// <summary>The area of a finished decoration: a few rewards stand in an arch over the chest.</summary>
public sealed class DecorationChestRewardArea : ChestRewardArea
{
    // The places for one reward, for two, and so on.
    static readonly Vector2[][] Arches =
    [
        [new(0, 260)],
        [new(-190, 240), new(190, 240)],
        [new(-320, 170), new(0, 320), new(320, 170)],
        [new(-380, 60), new(-150, 310), new(150, 310), new(380, 60)],
        [new(-390, 0), new(-260, 270), new(0, 390), new(260, 270), new(390, 0)],
    ];

    public override Vector2 GetRewardLocalPosition(int index) =>
        rewardFlyObjects.Count <= Arches.Length ? Arches[rewardFlyObjects.Count - 1][index] : base.GetRewardLocalPosition(index);
}
