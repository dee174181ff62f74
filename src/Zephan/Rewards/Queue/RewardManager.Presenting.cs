namespace Zephan.Rewards;

// A presentation loads its panel and icons, shows them, waits for the tap, and flies them home.
public sealed partial class RewardManager
{
    const float AutoCollectDelay = 0.2f;

    /// <summary>Called once, when the next panel starts to show.</summary>
    public Action? onRewardPanelStartShow;

    Action? onStartGetReward, onGetRewardComplete;
    bool autoGetReward, startShowLoading;

    /// <summary>Presentations asked for while another ran, in their order: each starts once those before it are over.</summary>
    readonly List<Request> waiting = [];

    sealed record Request(
        RewardPanelType PanelType, bool AutoGetReward, Action? OnGetRewardComplete, Action? OnStartGetReward,
        Action? OnCreatePanelSuccess, bool SkipSound);

    /// <summary>The panel's own area, or else the default one.</summary>
    public RewardArea RewardArea => RewardPanel?.CustomRewardArea ?? rewardArea;

    /// <summary>That of the running presentation.</summary>
    public RewardPanel? RewardPanel { get; private set; }

    /// <summary>Makes the dim of the plain panel invisible.</summary>
    public bool ForceHideRewardPanelBg { get; set; }

    /// <summary>Keeps the screen dimmed after a chest panel has gone.</summary>
    public bool ForbidHideRewardPanelBg { get; set; }

    /// <summary>
    /// Presents all that is queued. While another presentation runs, this one waits for it, with what is queued by then;
    /// <paramref name="onGetRewardComplete"/> also runs when nothing can start.
    /// </summary>
    /// <returns>Whether a presentation began now.</returns>
    public bool ShowNeedGetRewards(
        RewardPanelType panelType = RewardPanelType.DefaultRewardPanel, bool autoGetReward = false,
        Action? onGetRewardComplete = null, Action? onStartGetReward = null, Action? onCreatePanelSuccess = null,
        bool skipSound = false)
    {
        if (GettingRewardCount > 0)
        {
            waiting.Add(new Request(panelType, autoGetReward, onGetRewardComplete, onStartGetReward, onCreatePanelSuccess, skipSound));
            return false;
        }

        if (NeedGetRewardCount == 0)
            return Refuse("NeedGetRewardCount is less than 0", onGetRewardComplete);

        if (!skipSound)
            GameManager.Sound.PlayAudio("SFX_shopBuySuccess");
        foreach (var (type, num) in needGetRewardsDic)
            gettingRewardDic.Add(type, num);
        needGetRewardsDic.Clear();
        (this.autoGetReward, this.onStartGetReward, this.onGetRewardComplete) = (autoGetReward, onStartGetReward, onGetRewardComplete);

        // Without its panel a presentation still goes on, so that nobody waits for it in vain.
        if (panelType == RewardPanelType.None)
            Prepare(null);
        else
            CreateRewardPanel(panelType, Prepare, onFail: () => Prepare(null));
        return true;

        void Prepare(RewardPanel? panel)
        {
            (RewardPanel, startShowLoading) = (panel, true);
            panel?.OnInit(autoGetReward);
            RewardArea.OnInit(gettingRewardDic, autoGetReward, panel);
            onCreatePanelSuccess?.Invoke();
        }
    }

    /// <summary>Lets an icon of the caller's stand for its kind of reward in the next presentation.</summary>
    public void AddRewardFlyObject(FlyReward flyReward) => RewardArea.AddRewardFlyObject(flyReward);

    protected override void OnFrame()
    {
        if (!startShowLoading || !RewardArea.CheckLoadComplete())
            return;

        startShowLoading = false;
        if (RewardPanel is null)
        {
            RewardArea.OnShow(null);
            AwaitCollect();
            return;
        }

        RewardPanel.OnShow(RewardArea, AwaitCollect);
        (var started, onRewardPanelStartShow) = (onRewardPanelStartShow, null);
        started?.Invoke();
    }

    static bool Refuse(string error, Action? answer)
    {
        Log.Error(error);
        answer?.Invoke();
        return false;
    }

    void AwaitCollect()
    {
        if (autoGetReward)
        {
            Tween.After(AutoCollectDelay, ShowGetRewardAnim).For(this);
        }
        else if (RewardPanel is null)
        {
            Log.Error("Can't click get reward because currentRewardPanel is null");
            ShowGetRewardAnim();
        }
        else
        {
            RewardPanel.SetOnClickEvent(ShowGetRewardAnim);
        }
    }

    void ShowGetRewardAnim()
    {
        onStartGetReward?.Invoke();
        SwallowTaps(true);
        RewardPanel?.ClearOnClickEvent();
        if (RewardPanel is null)
            Fly();
        else
            RewardPanel.OnHide(quickHide: false, Fly);

        void Fly() => RewardArea.ShowGetRewardAnim(Finish);
    }

    // The reset comes first, so that the caller may start the next presentation from its completion. What was queued and
    // asked for meanwhile is kept for the presentations that wait.
    void Finish()
    {
        var (completed, queued, next) = (onGetRewardComplete, needGetRewardsDic.ToList(), waiting.ToList());
        OnReset();
        foreach (var (type, num) in queued)
            needGetRewardsDic[type] = num;
        waiting.AddRange(next);
        completed?.Invoke();
        SwallowTaps(false);
        StartWaiting();
    }

    /// <summary>Starts the first presentation that waits; one whose rewards an earlier one showed only completes.</summary>
    void StartWaiting()
    {
        while (GettingRewardCount == 0 && waiting.Count > 0)
        {
            var next = waiting[0];
            waiting.RemoveAt(0);
            if (NeedGetRewardCount == 0)
            {
                next.OnCreatePanelSuccess?.Invoke();
                next.OnGetRewardComplete?.Invoke();
                continue;
            }

            ShowNeedGetRewards(next.PanelType, next.AutoGetReward, next.OnGetRewardComplete, next.OnStartGetReward,
                next.OnCreatePanelSuccess, next.SkipSound);
        }
    }

    static void SwallowTaps(bool swallows)
    {
        if (!UIComponent.Exists)
            return;

        var area = UIComponent.Instance.fullScreenClickArea;
        area.OnReset();
        if (swallows)
            area.OnShow();
        else
            area.OnHide();
    }

    void Forget()
    {
        this.KillTweens();
        needGetRewardsDic.Clear();
        gettingRewardDic.Clear();
        waiting.Clear();
        (RewardPanel, startShowLoading) = (null, false);
        onGetRewardComplete = onStartGetReward = onRewardPanelStartShow = null;
    }
}
