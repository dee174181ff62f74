/*
 * Offers the day's task while it has not been started, and afterwards follows its progress,
 * reading all task state from DailyTaskManager. OnInit picks the face, fills it and takes the
 * level's skin; a start event makes it reset and init again, which is how the banner changes face
 * while it stands. Show and OnHide move it between Away and Shown and share isHide. OnUpdate has
 * to reach the clock bar for its countdown to run, and OnRelease undoes more than OnReset, so that
 * the view can serve again.
 */
namespace Zephan.Pass;

/// <summary>
/// The daily task on the level start menu, in the colours of the level's difficulty: before the start it offers to
/// start the task; after it, the next stage's reward and the progress towards it.
/// </summary>
public sealed partial class DailyTaskBanner : StartMenuBanner
{
    const float SlideSeconds = 0.3f, SlideDelay = 0.05f;

    static readonly Vector2 Shown = new(0, 190), Away = new(0, -260), LoneIcon = new(-250, -8), UsualIcon = new(-330, -8);

    /// <summary>
    /// The target whose icon is loaded. It outlives OnReset, so a second init for the same target
    /// skips the load; OnRelease sets it to None, which forces one.
    /// </summary>
    TaskTarget currentTaskTarget;
    bool isInitComplete, isHide = true;

    static DailyTaskManager Daily => GameManager.Task.DailyTaskManager;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        startButton.OnInit(OnStartButtonClick);
        tipButton.OnInit(OnTipButtonClick);
        var isStarted = DailyTaskManager.IsStarted;
        startButton.Node.Active = !isStarted;
        (slider.Node.Active, clockBar.Node.Active, firstReward.Active, secondReward.Active) = (isStarted, isStarted, isStarted, isStarted);
        // StartTask fires this event after it has set the started flag, so the second OnInit reads
        // IsStarted as true and shows the progress face.
        Listen<DailyTaskStartEventArgs>(_ =>
        {
            OnReset();
            OnInit();
        });

        if (isStarted && Daily.CurrentTask is { } task)
            ShowNextStage(task);
        if (isStarted)
        {
            clockBar.OnReset();
            clockBar.CountdownOver += (_, _) => clockBar.SetFinishState();
            // The countdown ends at the coming midnight: at 15:00 it starts with nine hours.
            clockBar.StartCountdown(Clock.Now.Date.AddDays(1));
        }

        // Without the bar and rewards beside it, the icon stands 80 further right.
        targetImage.Node.Position = isStarted ? UsualIcon : LoneIcon;
        if (Daily.CurrentTask is { } current && current.Target != currentTaskTarget)
        {
            currentTaskTarget = current.Target;
            targetImage.Show(GameUtility.GetTaskObjectSpriteName(current.Target));
        }

        var skin = LevelSkin.Current;
        bannerBgImage.Gradient = (skin.PanelTop, skin.PanelFoot);
        bannerTop.Show($"MenuAtlas[{skin.PanelRim}]");
        isInitComplete = true;
    }

    public override bool CheckInitComplete() => isInitComplete;

    public override void OnReset()
    {
        startButton.OnReset();
        tipButton.OnReset();
        isInitComplete = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        clockBar.OnReset();
        currentTaskTarget = TaskTarget.None;
        reward1.OnRelease();
        reward2.OnRelease();
        base.OnRelease();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void Show()
    {
        Node.Active = true;
        // isHide turns false only when the slide has landed, so a later Show leaves the banner in
        // its place.
        if (isHide)
        {
            Tween.Value(Node.AnchoredPosition.Y, Shown.Y, SlideSeconds, y => Node.AnchoredPosition = new Vector2(Shown.X, y))
                .Delayed(SlideDelay).Eased(Ease.OutBack).Then(() => isHide = false).For(Node);
        }
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // The tweens go first, since a slide still running would write the position again after it
        // is set to Away.
        Node.KillTweens();
        (Node.AnchoredPosition, isHide, Node.Active) = (Away, true, false);
        base.OnHide(hideSuccessAction, userData);
    }

    void ShowNextStage(ThreePhaseRewardTask task)
    {
        var count = Daily.CurrentTargetNum;
        // The stage follows the count, not the claims. With targets 10, 20 and 30, a count of 9
        // gives stage 0, 10 gives 1, and 20 or more gives 2, even if the earlier rewards are still
        // unclaimed.
        var stage = count < task.Target1Num ? 0 : count < task.Target2Num ? 1 : 2;
        var (types, nums) = Daily.RewardOf(stage);
        if (types.Count >= 1)
            reward1.Init([types[0]], [nums[0]]);
        // The row has two holders, so a stage shows at most its first two kinds of reward.
        secondReward.Active = types.Count >= 2;
        if (types.Count >= 2)
            reward2.Init([types[1]], [nums[1]]);
        (slider.TotalNum, slider.CurrentNum) = (Daily.TargetOf(stage), count);
    }

    /// <summary>Starts the task from the level start menu, which steps aside while the lives are shown.</summary>
    void OnStartButtonClick()
    {
        // The menu must be there to be hidden and brought back, so without it the task is not
        // started.
        if (UIComponent.Instance.GetUIForm("LevelStartMenu", UIGroups.Popup) is not { } menu)
            return;

        // StartTask calls this after it has queued the lives and before it fires the start event.
        // The menu and its dimming come back only through the reward panel's callback.
        Daily.StartTask(0, () =>
        {
            UIComponent.Instance.HideBlackBg(Popups.DimFade);
            menu.Node.Active = false;
            RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.DefaultRewardPanel, autoGetReward: false, () =>
            {
                UIComponent.Instance.ShowBlackBg(Popups.DimFade);
                menu.Node.Active = true;
            });
        });
    }

    void OnTipButtonClick() => Popups.Open(DailyTaskManager.Menu);
}
