namespace Zephan.Rewards;

/// <summary>What the chest panels share: a chest, the light that bursts from it, and an area that throws the rewards out.</summary>
public abstract class ChestPanel(string rig, ChestRewardArea area, float chestHeight = ChestPanel.Floor) : RewardPanel
{
    /// <summary>The height at which a chest stands beneath its rewards.</summary>
    protected const float Floor = -410;

    protected readonly ChestRewardArea chestRewardArea = Create(area);
    protected Rig chest = null!;
    protected Node chestOpenEffect = null!;

    public override RewardArea CustomRewardArea => chestRewardArea;

    public sealed override void OnShow(RewardArea rewardArea, Action? onShowComplete)
    {
        chestOpenEffect.Active = false;
        Present(rewardArea, onShowComplete);
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        chest.Node.Active = chestOpenEffect.Active = false;
        base.OnHide(quickHide, onHideComplete);
    }

    protected abstract void Present(RewardArea rewardArea, Action? onShowComplete);

    protected override Node BuildStage()
    {
        chestRewardArea.StartPos.At(0, chestHeight + 40);
        return Ui.Group(RewardEffects.ChestBurst().At(0, Floor + 60).As(out chestOpenEffect), Ui.Rig(rig, out chest).At(0, chestHeight));
    }

    /// <summary>Hands the dimming over to the shared dim when the caller wants it to last.</summary>
    protected override void HideDim(float fade)
    {
        if (RewardManager.Instance.ForbidHideRewardPanelBg)
            UIComponent.Instance.ShowBlackBg(0);
        base.HideDim(fade);
    }

    protected static void Open(Rig chest, string clip, Action? ended = null)
    {
        chest.Node.Active = true;
        chest.Play(clip, ended: ended);
        GameManager.Sound.PlayAudio("SFX_chest_rattle");
    }

    protected void Burst() => chestOpenEffect.Active = true;

    /// <summary>Lets the rewards out, and then asks for the tap.</summary>
    protected void Spread(RewardArea rewardArea, Action? spread = null) => rewardArea.OnShow(() =>
    {
        if (!autoGetReward)
            Pop(tipText);
        spread?.Invoke();
    });
}
