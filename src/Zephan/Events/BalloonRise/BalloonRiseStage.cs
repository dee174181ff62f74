/*
 * Shows one stage of the ladder and animates its bar from the count last shown to the count saved.
 * Init binds the cell to a data row and puts everything in place without animation; RefreshLayout
 * then compares the bar with the saved progress and lets FillBar run it. Both end in Refresh,
 * which picks the waiting or passed look and slides the claim button out through ShowClaimButton.
 * Release stops the tweens and drops the row and the menu, so Init must run again before the cell
 * is used.
 */
using static Zephan.Events.BalloonRiseConstant;

namespace Zephan.Events;

/// <summary>One stage of the ladder: a chest on its branch, a bar of the stage's cookies, and its claim button.</summary>
public sealed partial class BalloonRiseStage : Component
{
    const float PerCookie = 0.7f, MostSeconds = 2.1f, DownSlower = 1.5f, FillSeconds = 0.4f;
    /// <summary>
    /// The claim button moves along x inside a clipping slot: ClaimHidden lies beyond the slot's
    /// left edge, ClaimOut is its rest, and ClaimOvershoot is the point it passes before settling
    /// back.
    /// </summary>
    const float ClaimOut = -16, ClaimHidden = -308, ClaimOvershoot = -7, TipAfter = 1.4f, TipStep = 0.13f, TipDelay = 0.15f;
    const int MostRewards = 4;

    int stage;
    /// <summary>
    /// Null from Release until the next Init; the click handlers do nothing in that time.
    /// </summary>
    DRBalloonRiseStage? data;
    BalloonRiseMenu? balloonRiseMenu;
    /// <summary>
    /// True while the claim button is out or sliding out, so that repeated calls of Refresh do not
    /// restart its slide.
    /// </summary>
    bool isShowClaimButton;
    /// <summary>
    /// The bare name is the animation played on claiming; with "_1" it is the loop of a claimed
    /// chest, with "_2" that of an unclaimed one.
    /// </summary>
    string chestAnimName = "03";

    static BalloonRiseComponent Balloon => GameManager.BalloonRise;

    public int Stage => stage;

    public bool CheckInitComplete() => true;

    public void Init(DRBalloonRiseStage stageData, BalloonRiseMenu menu)
    {
        (data, stage, balloonRiseMenu) = (stageData, stageData.Id, menu);
        chestButton.SetListener(OnChestButtonClick);
        claimButton.SetListener(OnClaimButtonClick);
        stageText.Text = $"{Balloon.GetTotalCookieCost(stage)}";
        // These nodes hold the stage and count to start from, while RefreshLayout reads the
        // current ones from BalloonRiseComponent. The gap between the two is what the bar later
        // runs through.
        var shownStage = GameManager.DataNode.GetData(BalloonRiseCurrentStage, 1);
        var cost = Balloon.GetCookieCost(stage);
        // At least 1, so that a cost of zero cannot make the bar's share a division by zero.
        slider.TotalNum = Math.Max(cost, 1);
        slider.CurrentNum = stage == shownStage ? GameManager.DataNode.GetData(BalloonRiseCurrentCollectCookieNum, 0)
            : stage < shownStage ? cost : 0;
        foreach (var (i, split) in splits.Index())
            split.Active = i + 2 == cost;

        // Any chest type other than 0 and 1 takes the last look. The platform's height is lowered
        // by PlatformDrop below, so type 0 lands at 297 - 367 = -70.
        var (family, chestX, platform, platformY) = stageData.ChestType switch
        {
            0 => ("03", -232f, "platform_1", 297f),
            1 => ("02", -237f, "platform_2", 292.3f),
            _ => ("01", -193f, "platform_3", 272.1f),
        };
        chestAnimName = family;
        chestButton.Node.AnchoredPosition = new Vector2(chestX * Squeeze, ChestY);
        platformImage.Show($"BallonRiseAtlas[{platform}]");
        platformImage.Node.AnchoredPosition = new Vector2(PlatformX * Squeeze, platformY - PlatformDrop);
        chestSkeleton.Play($"{family}{(BalloonRiseComponent.IsStageClaimed(stage) ? "_1" : "_2")}", loop: true);
        branchImage.Active = stage % 2 == 0;
        // Must be cleared before Refresh, or ShowClaimButton would return early and leave a reused
        // cell's button as it was.
        isShowClaimButton = false;
        Refresh(slider.Value >= 1, isSkipAnim: true);
    }

    /// <summary>Brings the bar from what it shows to the saved cookies; returns how long that takes.</summary>
    public float RefreshLayout(bool isSkipAnim)
    {
        // The value is the share of the bar now on screen, which may lag behind the saved cookies
        // or be ahead of them.
        var (realStage, cost, value) = (BalloonRiseComponent.CurrentStage, Math.Max(Balloon.GetCookieCost(stage), 1), slider.Value);
        if (stage > realStage)
        {
            slider.CurrentNum = 0;
            Refresh(false, isSkipAnim);
            return 0;
        }

        if (stage == realStage)
        {
            var saved = BalloonRiseComponent.CollectedCookies;
            var target = (float)saved / cost;
            // Shares are floats, so a tiny difference counts as equal and starts no tween.
            if (MathF.Abs(value - target) < 1e-4f)
            {
                Refresh(value >= 1, isSkipAnim);
                return 0;
            }

            // The share is turned back into cookies to time the run. With a cost of 4, going from
            // 0.25 to 3 saved cookies is 2 cookies, or 1.4 seconds; three or more reach the cap of
            // 2.1. A falling bar takes that time divided by 1.5.
            var goesDown = saved < value * cost;
            var seconds = MathF.Min(MathF.Abs(saved - value * cost) * PerCookie, MostSeconds) / (goesDown ? DownSlower : 1);
            return FillBar(target, seconds, goesDown ? Ease.OutExpo : Ease.Linear, isSkipAnim);
        }

        // Only stages below the current one get here, so the bar ends full whatever the saved
        // count is, as that count belongs to the current stage.
        if (isSkipAnim || value >= 1)
        {
            slider.CurrentNum = slider.TotalNum;
            Refresh(true, isSkipAnim);
            return 0;
        }

        return FillBar(1, MathF.Min((1 - value) * cost * PerCookie, MostSeconds), Ease.Linear, isSkipAnim: false);
    }

    float FillBar(float target, float seconds, Ease ease, bool isSkipAnim)
    {
        if (isSkipAnim)
        {
            slider.CurrentNum = target * slider.TotalNum;
            Refresh(target >= 1, true);
            return seconds;
        }

        // Tied to this component so that Release can stop it. At the end the count is rounded to a
        // whole cookie, which removes the float error of the tween.
        Tween.Value(slider.Value, target, seconds, fill => slider.Value = fill).Eased(ease).For(this)
            .Then(() =>
            {
                slider.CurrentNum = MathF.Round(target * slider.TotalNum);
                Refresh(target >= 1, false);
            });
        return seconds;
    }

    /// <summary>The passed or waiting look: the green count, and the claim button or the tick.</summary>
    public void Refresh(bool isFinished, bool isSkipAnim)
    {
        if (!isFinished)
            finishIcon.FillAmount = 0;
        else if (isSkipAnim)
            finishIcon.FillAmount = 1;
        else
            finishIcon.FillTo(1, FillSeconds).For(this);
        stageText.SetMaterialPreset(isFinished ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Blue);
        if (!isFinished)
        {
            claimMask.Active = tick.Active = false;
            return;
        }

        var claimed = BalloonRiseComponent.IsStageClaimed(stage);
        tick.Active = claimed;
        if (claimed)
            claimMask.Active = false;
        else
            ShowClaimButton(isSkipAnim);
    }

    public void ShowClaimButton(bool isSkipAnim)
    {
        if (isShowClaimButton)
            return;

        (isShowClaimButton, claimMask.Active, claimButton.Interactable) = (true, true, true);
        // Stops a slide still under way, such as the one after a claim, whose end would hide the
        // button again.
        claimMask.KillTweens();
        if (isSkipAnim)
        {
            claimMask.AnchoredPosition = new Vector2(ClaimOut, claimMask.AnchoredPosition.Y);
            return;
        }

        claimMask.AnchoredPosition = new Vector2(ClaimHidden, claimMask.AnchoredPosition.Y);
        new Sequence()
            .Wait(0.4f)
            .Append(claimMask.MoveXTo(ClaimOvershoot, 0.5f))
            .Append(claimMask.MoveXTo(ClaimOut, 0.2f))
            .For(claimMask);
    }

    public void Release()
    {
        // The bar and the check are tweened for the component but the claim button for its own
        // node, so both need stopping.
        this.KillTweens();
        claimMask.KillTweens();
        isShowClaimButton = false;
        data = null;
        balloonRiseMenu = null;
    }

    void OnChestButtonClick()
    {
        if (balloonRiseMenu is { } menu && data is { } row)
            menu.ShowRewardTip(stage, row.Reward, row.RewardNum, chestButton.Node.WorldPosition);
    }

    void OnClaimButtonClick()
    {
        if (data is not { } row)
            return;

        // Switched off before the reward is claimed, so that the button takes no second click
        // while it slides away.
        claimButton.Interactable = false;
        chestSkeleton.Play(chestAnimName, ended: () => chestSkeleton.Play($"{chestAnimName}_1", loop: true));
        Balloon.ClaimStageReward(stage);
        claimMask.MoveXTo(ClaimHidden, 0.3f).For(claimMask).Then(() => claimMask.Active = false);
        var from = chestButton.Node.WorldPosition + new Vector2(0, 0.08f);
        // The delayed task works on local copies of the menu, the row and the chest's position,
        // because Release may clear the fields before the task runs.
        var menu = balloonRiseMenu;
        GameManager.Task.AddDelayTriggerTask(TipAfter, () =>
        {
            // At most MostRewards tips appear, centred on the chest: three stand at -0.13, 0 and
            // 0.13, each starting 0.15 seconds after the one before.
            var count = Math.Min(row.Reward.Length, MostRewards);
            for (var i = 0; i < count; i++)
            {
                var at = from + new Vector2((i - (count - 1) / 2f) * TipStep, 0);
                menu?.ShowRewardGetTip(row.Reward[i], row.RewardNum[i], at, i * TipDelay);
            }

            // The task is not tied to the stage, so the node may be gone by the time it runs.
            if (!tick.IsDestroyed)
                tick.Active = true;
        });
        isShowClaimButton = false;
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, null));
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(0, null));
    }
}
