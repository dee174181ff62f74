/*
 * Shows progress through the stages and hands out the reward of a finished one. OnInit paints the
 * whole menu from the saved stage and count, then CheckCanGetReward decides between play and
 * claim, with isPause blocking OnClose in the second case. A claim queues the rewards, advances
 * the stage, refreshes the map's entrance, closes the menu and shows the reward panel. The candy
 * count is shared with the entrance through Pinata.LastShownNode.
 */
namespace Zephan.Events;

/// <summary>
/// The three pinatas of the party, their rewards and the time left. While a pinata can be broken the menu offers only
/// that, and cannot be closed.
/// </summary>
public sealed partial class PinataMenu : PopupMenuForm
{
    public const string AutoProcess = "AutoShowPinataMenu", RewardProcess = "ShowPinataRewardGet";
    static readonly Color Claimed = new(0.576f, 0.576f, 0.576f);

    /// <summary>
    /// True while a reward waits to be claimed; OnClose then does nothing.
    /// </summary>
    bool isPause;

    static PinataTaskManager Pinata => GameManager.Task.PinataTaskManager;

    static bool IsRussian => GameManager.Localization.Language == AppFramework.Localization.Language.Russian;

    /// <summary>The Russian noun for so many candies.</summary>
    public static string CandyNoun(int left) => left switch
    {
        var n when n is >= 2 and <= 4 || (n is >= 22 and <= 54 && n % 10 is >= 2 and <= 4) => "конфеты",
        var n when n is >= 5 and <= 20 || (n is >= 25 and <= 60 && n % 10 is 0 or >= 5) => "конфет",
        _ => "конфету",
    };

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnPlayButtonClick);
        Listen(closeButton, OnClose);
        Listen(getRewardButton, OnGetRewardButtonClick);
        foreach (var (i, button) in targetButtons.Index())
            Listen(button, () => OnRewardClick(i));

        // The task can still be null after this call, so the progress part below checks again.
        if (Pinata.CurrentTask is null)
            Pinata.OnInit();
        var (stage, count) = (Pinata.CurrentTargetStage, Pinata.CurrentTargetNum);
        clockBar.OnReset();
        var isOpenDay = Pinata.CheckIsOpenDay();
        if (isOpenDay)
        {
            clockBar.StartCountdown(PinataTaskManager.GetEndDate());
        }
        else
        {
            clockBar.SetFinishState();
            // With all three broken, CheckCanGetReward can set the congratulation instead.
            if (stage <= 2)
                TargetText.SetTerm("Pinata.Piñata Party has ended! Better luck next time!");
        }

        for (var i = 0; i < targetImages.Length; i++)
        {
            // Stages below the current one are claimed: at stage 1 the first pinata is grey,
            // ticked and not pressable.
            var claimed = i < stage;
            targetImages[i].Tint = claimed ? Claimed : Color.White;
            targetButtons[i].Interactable = !claimed;
            ticks[i].Active = claimed;
        }

        var targets = Pinata.Targets;
        var left = stage < targets.Length ? targets[stage] - count : 0;
        if (stage < WeekdayTaskManager.Stages)
            pinataAnim.Play($"idle0{stage + 1}", loop: true);
        // Set before CheckCanGetReward, whose congratulation has to replace this text.
        if (isOpenDay)
            SetTargetText(left);

        isPause = false;
        if (Pinata.CurrentTask is not null)
        {
            slider.TotalNum = targets[^1];
            // The fill is piecewise, with breaks at 5, 20 and 45 that are fixed here and not read
            // from Targets. A count of 3 gives 0.12, 5 gives 0.2, 20 gives 0.22 + 0.32 = 0.54, and
            // from 45 on it stays at 0.64 + 0.33 = 0.97.
            slider.Value = count <= 5 ? 0.2f * count / 5 : count <= 20 ? 0.22f + 0.32f * (count - 5) / 15 : 0.64f + 0.33f * MathF.Min(count - 20, 25) / 25;
            slider.SliderText.Text = $"{count}";
            CheckCanGetReward(stage, count);
        }

        base.OnInit(userData);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        // CheckCanGetReward only turns a glow on, so it has to be put out here before the next
        // showing.
        foreach (var effect in targetEffects)
            effect.Active = false;
        promptBox.HidePromptBox();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
        // A press on a pinata is left out, since its click moves the bubble to that pinata.
        if (Pointer.WentDown && !targetButtons.Any(button => button.IsPressed))
            promptBox.HidePromptBox();
    }

    public override void OnClose()
    {
        if (!isPause)
            Close(AutoProcess);
    }

    public void SetTargetText(int left) =>
        SetCandyText(TargetText, left, "Pinata.Beat levels singular", "Pinata.Beat levels plural");

    public void SetPromptBoxText(int left) =>
        SetCandyText(promptText, left, "Pinata.Collect candy singular", "Pinata.Collect candy plural");

    // In Russian the count carries its noun, whose form follows the count.
    static void SetCandyText(TextLocalize text, int left, string singular, string plural)
    {
        // A count beyond the target would give a negative number; it reads as 0.
        left = Math.Max(left, 0);
        // 0 and 1 take the singular term. In Russian 3 gives "3 конфеты", 12 gives "12 конфет" and
        // 21 gives "21 конфету".
        text.SetTerm(left < 2 ? singular : plural, IsRussian ? $"{left} {CandyNoun(left)}" : $"{left}");
    }

    /// <summary>
    /// Relies on OnInit having cleared isPause, because the branch without a reward leaves it
    /// alone.
    /// </summary>
    void CheckCanGetReward(int stage, int count)
    {
        if (!Pinata.CheckTaskCompleted())
        {
            if (stage > 2)
                TargetText.SetTerm("Pinata.Congratulations! You broke all the piñatas!");
            (getRewardButton.Node.Active, closeButton.Node.Active, playButton.Node.Active) = (false, true, true);
            return;
        }

        isPause = true;
        (getRewardButton.Node.Active, closeButton.Node.Active, playButton.Node.Active) = (true, false, false);
        TargetText.SetTerm("Pinata.Congratulations! You can break the piñata now!");
        // The menu has now shown this count, so the entrance will not fly the same candies in
        // later.
        GameManager.DataNode.SetData(Pinata.LastShownNode, count);
        if (stage < targetEffects.Length)
            targetEffects[stage].Active = true;
    }

    void OnGetRewardButtonClick()
    {
        var stage = Pinata.CurrentTargetStage;
        if (stage > 2)
            return;

        var (kinds, amounts) = Pinata.RewardsOf(stage);
        RewardManager.Instance.AddNeedGetReward(kinds, amounts);
        foreach (var (kind, amount) in kinds.Zip(amounts))
        {
            if (kind == TotalItemType.Coin)
                GameManager.Firebase.RecordCoinGet("Pinata", amount);
            else
                GameManager.Firebase.RecordLevelToolsGet("Pinata", kind, amount);
        }

        // Advanced after the rewards are read and before the entrance is initialised, which draws
        // the stage it finds saved.
        Pinata.CurrentTargetStage = stage + 1;
        if (UIComponent.Instance.GetUIForm(PinataEntrance.Form, UIGroups.Left) is { } entrance)
        {
            // Stage 2 is the last, so the entrance goes away; earlier ones redraw it for the next
            // pinata.
            if (stage >= 2)
            {
                entrance.Hide();
            }
            else
            {
                entrance.OnReset();
                entrance.OnInit(PinataEntrance.AfterClaim);
            }
        }

        isPause = false;
        // Closed without naming AutoProcess, which is ended below once the rewards have been
        // collected, together with RewardProcess.
        Close();
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.PinataRewardPanel, onGetRewardComplete: () =>
        {
            GameManager.Process.EndProcess(RewardProcess);
            GameManager.Process.EndProcess(AutoProcess);
        });
    }

    void OnRewardClick(int stage)
    {
        if (Pinata.CurrentTask is null)
            return;
        // This is the distance to the pressed stage's own target, not the current one's: with 7
        // candies and a target of 20 it says 13.
        SetPromptBoxText(Pinata.Targets[stage] - Pinata.CurrentTargetNum);
        var (kinds, amounts) = Pinata.RewardsOf(stage);
        promptBox.Init(kinds, amounts);
        // The outer pinatas shift the bubble's triangle by 145 to either side; the middle one
        // leaves it centred.
        promptBox.TriangelOffset = stage switch { 0 => 145, 1 => 0, _ => -145 };
        promptBox.ShowPromptBox(PromptBoxShowDirection.Up, targetButtons[stage].Node.WorldPosition);
    }

    void OnPlayButtonClick()
    {
        var isLocked = GameManager.Process.UnregisterAllUnlock();
        Hide();
        // If a lock was waiting, play only takes the menu and its dark background away and starts
        // no level.
        if (isLocked)
        {
            UIComponent.Instance.HideBlackBg();
            return;
        }

        // With no level left to play, a random one is stored before the start menu opens.
        if (GameManager.Level.CheckIfCompleteAllLevel())
            GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
        Popups.Open("LevelStartMenu");
    }
}
