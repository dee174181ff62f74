/*
 * Presents the jackpot in one of two looks, chosen by a flag in the data node. BuildStage adds a
 * second chest and a group of rays and sparkles to the base stage, which only the luxury look
 * uses. The normal look drops the first chest from the wheel and opens it on landing, while the
 * luxury one opens its chest in place and then lets it fall. Both hand onShowComplete to Open, not
 * to Spread.
 */
namespace Zephan.Rewards;

/// <summary>The jackpot of a turntable: the lucky one's chest jumps out of the wheel, the luxury one's opens in the air.</summary>
public sealed class JackpotRewardPanel() : ChestPanel("JackpotChest", new JackpotRewardArea())
{
    /// <summary>The data node in which a turntable says which of the two looks is wanted.</summary>
    public const string IsLuxuryNode = "JackpotRewardPanelIsLuxury";

    const float JumpHeight = 500, JumpSeconds = 0.5f, SlotHeight = 239, LowFloor = -450;
    const float NormalOpenAfter = 1.25f, NormalTitleAfter = 1.5f, LuxuryOpenAt = 2.5f;

    Rig chestSpecial = null!;
    Node chestBeforeEffect = null!;

    protected override string Title => "Reward.Jackpot!";

    protected override string Ribbon => "banner2";

    public override void OnReset()
    {
        tipText.Active = false;
        base.OnReset();
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        // Both go dark at once, even in a slow hide. The manager hides a panel as soon as it has
        // loaded, so they are also off before the first show.
        chestSpecial.Node.Active = chestBeforeEffect.Active = false;
        base.OnHide(quickHide, onHideComplete);
    }

    protected override void Present(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim(PopSeconds);
        // Without the node the answer is false, so the normal look runs.
        if (GameManager.DataNode.GetData(IsLuxuryNode, false))
            ShowLuxuryTurntablePanel(rewardArea, onShowComplete);
        else
            ShowNormalTurntablePanel(rewardArea, onShowComplete);
    }

    /// <summary>
    /// While the manager forbids it, the dim stays up and the fade is ignored.
    /// </summary>
    protected override void HideDim(float fade)
    {
        if (!RewardManager.Instance.ForbidHideRewardPanelBg)
            blackBg.OnHide(fade);
    }

    protected override Node BuildStage() => base.BuildStage().With(
        Ui.Group(Kit.Rays(1100), Kit.Sparkles(700, 700)).At(0, 150).As(out chestBeforeEffect),
        Ui.Rig("LuxuryChest", out chestSpecial));

    void ShowNormalTurntablePanel(RewardArea rewardArea, Action? onShowComplete)
    {
        chestRewardArea.StartPos.At(0, LowFloor);
        chest.Stop();
        chest.Node.At(0, SlotHeight).Scaled(0.45f).Active = true;

        // The chest seems to leave the wheel's first slot.
        UIComponent.Instance.GetUIForm("NormalTurntable", UIGroups.Popup)?.Node.GetBelow<JackpotItemSlot>()?.Node.Scaled(0);
        chest.Node.ScaleTo(1, 0.4f);
        // The delays inside count from the landing at 0.5 seconds, so the burst and the rewards
        // come 1.75 seconds after the start and the title after 2.
        chest.Node.JumpTo(new Vector2(0, Floor), JumpHeight, 1, JumpSeconds).Then(() =>
        {
            Open(chest, "active", onShowComplete);
            Later(NormalOpenAfter, Burst);
            Later(NormalOpenAfter, () => Spread(rewardArea));
            Later(NormalTitleAfter, () => Pop(titleText));
        });
    }

    void ShowLuxuryTurntablePanel(RewardArea rewardArea, Action? onShowComplete)
    {
        chestRewardArea.StartPos.At(0, 0);
        chestSpecial.Node.At(0, 0);
        chestBeforeEffect.Active = true;
        Open(chestSpecial, "active", onShowComplete);
        Pop(titleText);
        Later(LuxuryOpenAt, () =>
        {
            chestSpecial.Node.JumpTo(new Vector2(0, LowFloor), JumpHeight, 1, JumpSeconds);
            Burst();
            Spread(rewardArea);
        });
    }
}
