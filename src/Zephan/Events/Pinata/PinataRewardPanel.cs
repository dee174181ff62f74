/*
 * Plays a break clip chosen by the pinata's stage, then reveals the burst, the title and the
 * rewards. The clip's ended callback drives the reveal, so onShowComplete is passed to the reward
 * area only after the pinata has broken.
 */
namespace Zephan.Events;

/// <summary>The pinata breaks, and its rewards spill out of it.</summary>
public sealed class PinataRewardPanel : RewardPanel
{
    Rig breakAnim = null!;
    Node explodeEffect = null!;
    PinataRewardArea customRewardArea = null!;

    public override RewardArea? CustomRewardArea => customRewardArea;

    protected override string Title => "Pinata.Piñata Party";

    public override void OnShow(RewardArea rewardArea, Action? onShowComplete)
    {
        ShowDim();
        // Stages 2 and 3 have their own clips; stage 1 and any other value play "01".
        var clip = GameManager.Task.PinataTaskManager.CurrentTargetStage switch { 2 => "02", 3 => "03", _ => "01" };
        (breakAnim.Node.Active, titleText.Active, tipText.Active) = (true, false, false);
        breakAnim.Play(clip, ended: () =>
        {
            breakAnim.Node.Active = false;
            explodeEffect.Active = true;
            Pop(titleText);
            if (!autoGetReward)
                Pop(tipText);
            rewardArea.OnShow(onShowComplete);
        });
    }

    public override void OnHide(bool quickHide, Action? onHideComplete)
    {
        explodeEffect.Active = breakAnim.Node.Active = false;
        base.OnHide(quickHide, onHideComplete);
    }

    protected override Node? BuildStage() => new Node("Stage",
        Ui.Rig("PinataBreak", out breakAnim).At(0, 120),
        RewardEffects.Halo(900).As(out explodeEffect).Hidden());

    protected override Node Build()
    {
        // Made ahead of base.Build, so that CustomRewardArea is not null for anything that runs in
        // there.
        customRewardArea = Create<PinataRewardArea>();
        return base.Build();
    }
}
