namespace Zephan.Rewards;

/// <summary>The chest for a finished area. It ducks as it opens, to make room for its rewards.</summary>
public sealed class DecorationChestRewardPanel()
    : ChestPanel("GardenChest", new DecorationChestRewardArea { DelayTime = OpenAt - SpreadAt }, Floor + Drop)
{
    const float TitleAt = 0.8f, SpreadAt = TitleAt + PopSeconds, OpenAt = 2, Drop = 200;

    protected override string Title => "Reward.Well done!";

    protected override string Ribbon => "ribbon_green";

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim();
        chest.Node.At(0, Floor + Drop);
        Open(chest, "active");
        Later(TitleAt, () => Pop(titleText));
        Later(SpreadAt, () => Spread(rewardArea, onShowComplete));
        Later(OpenAt, () =>
        {
            Burst();
            chest.Node.MoveYTo(Floor, 0.2f);
        });
    }
}
