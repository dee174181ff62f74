namespace Zephan.LevelUI;

/// <summary>
/// Celebrates a won level. Through the opening levels it also fills a slider, at whose end waits a chest of coins.
/// </summary>
public sealed partial class GameYouWinMenuManager : UIForm
{
    public const string FormName = "GameYouWinMenu";

    const string AudioIdNode = "LevelWinAudioId", Fanfare = "SFX_levelWin", FireworkSound = "SFX_winFirework";
    const int OpeningLevels = GameWinState.LastOpeningLevel, OpeningReward = 1000;
    const int TapsToSkip = 2, FanfarePriority = 60, FireworkPriority = 59;
    const float CelebrationSeconds = 1.7f, FireworkMoment = 0.73333335f, SliderDelay = 1.5f, FillSeconds = 0.4f, Beat = 0.2f;

    float timer;
    int skipClickTime, levelsWon;
    bool hasSlider;

    public override string Name => FormName;

    /// <summary>
    /// The fanfare and the firework's sound, for the level's load to have made ahead (<see cref="Sounds.Prepare"/>), long
    /// before a win: read and set going as they were first heard, their recipes took the step of the celebration's first
    /// frame and of the firework's, three quarters of a second in, to 1.3 to 2.6 ms, with some 90 KB allocated in each.
    /// Made in the board's fall just before the celebration, what they allocate was still young when its collection came.
    /// </summary>
    public static readonly string[] SoundsMadeAhead = [Fanfare, FireworkSound];

    /// <summary>Done once, in the celebration's last frame, or as its menu hides where that comes sooner.</summary>
    public Action? Going { get; set; }

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        (timer, skipClickTime, levelsWon) = (CelebrationSeconds, 0, GameManager.PlayerData.NowLevel - 1);
        hasSlider = GameWinState.IsOpeningLevel(levelsWon);
        winEffect.Active = winEffect2.Active = progress.Active = continueButton.Node.Active = rewardPromptBox.Active = false;
        winAnim.Node.At(0, hasSlider ? 100 : 0);
        if (!hasSlider)
        {
            Hud.CatchTaps(OnSkipClick);
            return;
        }

        continueButton.Interactable = false;
        Listen(continueButton, OnContinueButtonClick);
        Listen(rewardViewButton, OnRewardViewButtonClick);
        GameManager.Task.AddDelayTriggerTask(SliderDelay, ShowSlider);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        (Node.Active, winEffect.Active, winAnim.Speed) = (true, true, 1);
        winAnim.Play("idle");
        if (GameManager.Sound.PlayAudio(Fanfare, FanfarePriority) is { } serialId)
            GameManager.DataNode.SetData(AudioIdNode, serialId);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer -= elapseSeconds;
        if (timer <= 0 && !hasSlider)
        {
            Finish();
        }
        else if (winAnim is { IsPlaying: true, Position: >= FireworkMoment } && !winEffect2.Active)
        {
            winEffect2.Active = true;
            GameManager.Sound.PlayAudio(FireworkSound, FireworkPriority);
        }

        if (timer <= elapseSeconds && !hasSlider)
            Go();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Hud.StopCatchingTaps();
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        winAnim.Stop();
        base.OnReset();
    }

    static Tween ScaleThrough(Node node, float secondsEach, params ReadOnlySpan<float> scales)
    {
        var sequence = new Sequence();
        foreach (var scale in scales)
            sequence.Append(node.ScaleTo(scale, secondsEach));
        return sequence.For(node);
    }

    void OnSkipClick()
    {
        if (++skipClickTime != TapsToSkip)
            return;

        (winAnim.Speed, timer) = (0, 0);
        if (GameManager.DataNode.GetData(AudioIdNode, 0) is not 0 and var serialId)
            GameManager.Sound.StopSound(serialId, fadeOutSeconds: 0.5f);
        GameManager.DataNode.SetData(AudioIdNode, 0);
    }

    void ShowSlider()
    {
        // The bar writes its own count as it fills, from its total.
        slider.TotalNum = OpeningLevels;
        (slider.Value, progress.Active, continueButton.Node.Active) = ((levelsWon - 1f) / OpeningLevels, true, true);
        rewardViewButton.Node.Scaled(1);
        progress.Faded(0).FadeTo(1, Beat);
        ScaleThrough(continueButton.Node.Scaled(0.3f), 0.15f, 1.1f, 0.95f, 1).Then(() => continueButton.Interactable = true);
    }

    void OnContinueButtonClick()
    {
        continueButton.Interactable = false;
        ShowSliderIncreaseAnim();
    }

    void ShowSliderIncreaseAnim()
    {
        var filled = (float)levelsWon / OpeningLevels;
        Tween.Value(slider.Value, filled, FillSeconds, value => slider.Value = value).For(slider).Then(() =>
        {
            if (levelsWon == OpeningLevels)
                OpenChest();
            else
                GameManager.Task.AddDelayTriggerTask(Beat, Finish);
        });
    }

    void OpenChest()
    {
        var rewards = RewardManager.Instance;
        rewards.AddNeedGetReward(TotalItemType.Coin, OpeningReward, true);
        GameManager.Firebase.RecordCoinGet("Level5EndReward", OpeningReward);
        ScaleThrough(rewardViewButton.Node, Beat, 1.1f, 0).Then(() =>
        {
            Hide();
            rewards.ForbidHideRewardPanelBg = true;
            rewards.ShowNeedGetRewards(RewardPanelType.ChestRewardPanel, true, () =>
            {
                rewards.ForbidHideRewardPanelBg = false;
                ReportFinished();
                if (GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Has_Coin_WhenWin, true))
                    UIComponent.Instance.HideBlackBg();
            });
        });
    }

    void OnRewardViewButtonClick()
    {
        rewardPromptBox.KillTweens();
        rewardPromptBox.Scaled(0).Active = true;
        ScaleThrough(rewardPromptBox, Beat, 1.1f, 1);
    }

    void Finish()
    {
        Go();
        Hide();
        ReportFinished();
    }

    void Go()
    {
        var going = Going;
        Going = null;
        going?.Invoke();
    }

    void ReportFinished() => GameManager.Event.Fire(this, WinAnimFinishEventArgs.Create());
}
