namespace Zephan.Rewards;

/// <summary>The chest at the end of a map task. It jumps down from the task bar, whose own dim lies behind it.</summary>
public sealed class MapTaskChestRewardPanel() : ChestPanel("TaskChestLight", new ChestRewardArea { DelayTime = 0 })
{
    const float JumpHeight = 700, JumpSeconds = 0.65f, GrowSeconds = 0.5f, OpenAfter = 2;

    Node chestObj = null!;
    Rig chestTop = null!;

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        chestTop.Node.Active = false;
        base.OnHide(quickHide, onHideComplete);
    }

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim(isVisible: false);
        var (colour, startScale) = chestRewardArea.RewardTypeCount switch
        {
            >= 5 => ("white", 0.34f),
            4 => ("yellow", 0.34f),
            _ => ("purple", 0.36f),
        };

        chest.Speed = chestTop.Speed = 0;
        chest.Node.Active = true;
        chest.Play($"{colour}_1", ended: onShowComplete);
        Open(chestTop, $"{colour}_2");
        // The chest starts from the task's reward, on the bar or lifted from it into the reward area.
        if ((UIComponent.Instance.GetUIForm("MapTaskBar", UIGroups.Top)?.Node.GetBelow<TaskFlyReward>()
                ?? RewardManager.Instance.RewardArea.Node.GetBelow<TaskFlyReward>()) is { } onBar)
            chestObj.WorldPosition = onBar.rewardImage.Node.WorldPosition;

        chestTop.Node.Scaled(startScale).ScaleTo(1, GrowSeconds).Eased(Ease.InOutQuad);
        chestObj.JumpTo(new Vector2(0, Floor), JumpHeight, 1, JumpSeconds).Eased(Ease.InOutQuad).Then(() =>
        {
            chest.Speed = chestTop.Speed = 1;
            Later(OpenAfter, Burst);
            Later(OpenAfter, () => Spread(rewardArea));
        });
    }

    protected override void HideDim(float fade) => blackBg.OnHide();

    protected override Node BuildStage() =>
        base.BuildStage().With(Ui.Group(chest.Node.At(0, 0), Ui.Rig("TaskChest", out chestTop)).At(0, Floor).As(out chestObj));
}
