namespace Zephan.Ranks;

/// <summary>
/// The button of a ranked event on the map: the time left or "Finished!", the player's place, a mark for rewards due,
/// and the flight of a won level's medals into it. It trusts the cloud only while the device is online and the cloud
/// has answered, and, for an event that asks it, once the device's clock is confirmed against the network's; until then
/// it shows "Offline", and it sets itself up again when the network or the cloud comes back.
/// </summary>
public abstract partial class RankEntrance : UIForm
{
    const float ReachSeconds = 0.9f;
    const int NetworkTimeOut = 10;

    /// <summary>How long the map stands bare, once the entrance is set up, before the table behind it is built.</summary>
    const int TableAheadFrames = Time.StepsPerSecond / 2;

    /// <summary>The count-down's end has not been handled since the last reset.</summary>
    protected bool onCountDown = true;

    bool isOffline, isCloudUnreachable, isInit, isTimeChecked;

    /// <summary>How often, once the table is built ahead, what it has drawn is counted as shown while it waits.</summary>
    const int KeepAheadFrames = 5 * Time.StepsPerSecond;

    // The frames that the map has stood bare since the entrance was set up; -1 once the table is built.
    int bareFrames, keptFrames;

    protected override bool IsActiveOnlyWhileShown => true;

    /// <summary>The process of the popup queue that a tap that opens nothing gives back.</summary>
    protected abstract string PendingProcess { get; }

    protected virtual string OfflineHint => "PersonRace.Please check your internet connection";

    /// <summary>Whether the event lives in the cloud, so that the entrance waits for the cloud to answer.</summary>
    protected virtual bool NeedsCloud => true;

    /// <summary>Whether the event counts only by a clock that the network has confirmed.</summary>
    protected virtual bool NeedsNetworkTime => false;

    /// <summary>Whether news that the cloud went away turns the entrance back to "Offline".</summary>
    protected virtual bool FollowsCloudLoss => false;

    /// <summary>Whether a toast starts at the button's height rather than at the usual one.</summary>
    protected virtual bool HintsAtButton => false;

    /// <summary>The table whose news sets the place and the count-down again, once the entrance is online.</summary>
    protected virtual RankType? FollowedRank => null;

    /// <summary>
    /// The pictures of the event's own table, beside those that every table shows: read as the entrance is set up, they
    /// are ready when it opens, where a popup's first frames would otherwise read the largest of them.
    /// </summary>
    protected virtual IEnumerable<string> TablePictures => [];

    /// <summary>
    /// The table that a tap opens, whose tree is built ahead, off the stage, once the map has stood bare for a moment:
    /// built in the frame that opens it, it took a millisecond there. None builds nothing.
    /// </summary>
    protected virtual string? TableAhead => null;

    public override void OnInit(object? userData = null)
    {
        var isOnline = GameManager.Network.CheckApplicationInternetConnection();
        (isOffline, isCloudUnreachable) = (!isOnline, isOnline && NeedsCloud && !CloudGate.IsConnected);
        if (isOnline && !isCloudUnreachable)
            GoOnline();
        else
            ShowStatus("Common.Offline");
        if (isCloudUnreachable)
            CloudGate.Test(reached =>
            {
                if (reached && isInit)
                    Reinitialise();
            });

        Listen<ApplicationNetworkStateChangeEventArgs>(change =>
        {
            OnNetworkChanged(change.NetworkReachable);
            if (change.NetworkReachable == isOffline)
                Reinitialise();
        });
        Listen<NetworkStateChangeEventArgs>(change =>
        {
            var isNews = change.NetworkReachable ? isCloudUnreachable : FollowsCloudLoss && !isOffline && !isCloudUnreachable;
            if (!isNews)
                return;

            CloudGate.IsConnected = change.NetworkReachable;
            Reinitialise();
        });
        Listen(button, OnTap);
        isInit = true;

        // The tables and forms behind the entrance are a tap away.
        CodeAhead.CompileNamespaceOf(typeof(RankEntrance));
        RankTable.Prefetch();
        foreach (var picture in TablePictures)
            Assets.Picture(picture);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        GameManager.Network.RemoveCheckNetworkTimeAction(OnNetworkTimeChecked);
        (onCountDown, isOffline, isCloudUnreachable, isInit, isTimeChecked, bareFrames, keptFrames) = (true, false, false, false, false, 0, 0);
        (rewardInfo.Active, rewardsBadge.Active) = (false, false);
        timer.OnReset();
        ShowTime();
        this.KillTweens();
        base.OnReset();
    }

    public override void OnPause() => button.Interactable = false;

    public override void OnResume() => button.Interactable = true;

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    public override void OnClose() => Hide();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
        BuildTableAheadWhenDue();
        KeepTableAhead();
    }

    // The pictures of the table built ahead, drawn as it was built, would be let go unshown after a while, and drawn
    // again on the game's thread by its first frames: the map may stand long before the tap. Allocates nothing.
    void KeepTableAhead()
    {
        if (bareFrames >= 0 || ++keptFrames < KeepAheadFrames)
            return;

        keptFrames = 0;
        if (TableAhead is { } table)
            Assets.Find<Prefab>(table)?.KeepPictures();
        RankTable.KeepFrameArt();
    }

    // Counted in frames, which allocates nothing while a popup stands over the map.
    void BuildTableAheadWhenDue()
    {
        if (bareFrames < 0 || !isInit)
            return;

        bareFrames = UIComponent.Instance.CurrentPopup is null ? bareFrames + 1 : 0;
        if (bareFrames < TableAheadFrames)
            return;

        bareFrames = -1;
        if (TableAhead is { } table && UIComponent.Instance.GetUIForm(table, UIGroups.Popup) is null)
            Assets.Find<Prefab>(table)?.BuildAhead();
    }

    /// <summary>The device is online, the cloud answers and the clock is trusted as the event needs: it may be asked.</summary>
    protected abstract void OnOnline();

    /// <summary>The followed table came new from the cloud.</summary>
    protected virtual void OnRankDataChanged() { }

    /// <summary>The device's network came or went.</summary>
    protected virtual void OnNetworkChanged(bool isReachable) { }

    /// <summary>A tap while the cloud can be reached.</summary>
    protected abstract void OnButtonClick();

    protected void Reinitialise()
    {
        OnReset();
        OnInit();
    }

    /// <summary>Counts down to <paramref name="end"/>, and then calls <paramref name="over"/>.</summary>
    protected void StartCountdown(DateTime end, Action over)
    {
        timer.OnReset();
        timer.CountdownOver += (_, _) => over();
        timer.StartCountdown(end);
        ShowTime();
    }

    protected void ShowTime()
    {
        statusText.Node.Active = false;
        timer.TimeText!.Node.Active = true;
    }

    protected void ShowStatus(string term)
    {
        statusText.SetTerm(term);
        statusText.Node.Active = true;
        timer.TimeText!.Node.Active = false;
    }

    protected void ShowPlace(int place) => rankText.Text = place > 0 ? $"{place}" : "-";

    /// <summary>The reward mark, with the number of rewards due on it when there is more than one kind to collect.</summary>
    protected void ShowRewardsDue(int count, bool isCounted = false)
    {
        rewardInfo.Active = count > 0;
        rewardsBadge.Active = isCounted && count > 0;
        rewardsNum.Text = $"{count}";
    }

    /// <summary>Flies a won level's medals in; on arrival the picture bounces and <paramref name="arrived"/> runs.</summary>
    protected void FlyIn(string sprite, int count, int priority, Action started, Action arrived) =>
        EntranceFlyObjectManager.Instance?.RegisterEntranceFlyEvent(sprite, count, priority, new Vector2(200, 0), default, Node,
            started, () =>
            {
                reachEffect.Active = true;
                arrived();
                new Sequence()
                    .Append(mainImage.ScaleTo(1.15f, 0.15f).Eased(Ease.OutCubic))
                    .Append(mainImage.ScaleTo(0.85f, 0.15f))
                    .Append(mainImage.ScaleTo(1, 0.1f))
                    .CallAt(ReachSeconds, () =>
                    {
                        reachEffect.Active = false;
                        EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
                    })
                    .For(this);
            }, GameManager.PlayerData.GetBool(Constant.PlayerData.DuringDoubleRewardTime));

    /// <summary>Opens a form of the event; should it fail, the popup queue's process goes on.</summary>
    protected void OpenForm(string form) => Popups.Open(form, onFail: () => GameManager.Process.EndProcess(PendingProcess));

    void GoOnline()
    {
        if (!NeedsNetworkTime)
        {
            Follow();
            return;
        }

        ShowStatus("Common.Offline");
        GameManager.Network.CheckNetworkTime(OnNetworkTimeChecked, NetworkTimeOut);
    }

    void OnNetworkTimeChecked(bool isConfirmed)
    {
        if (!isConfirmed || isTimeChecked || GameManager.Scene.SceneType != SceneType.Map)
            return;

        isTimeChecked = true;
        (isOffline, isCloudUnreachable) = (false, false);
        Follow();
    }

    void Follow()
    {
        if (FollowedRank is { } followed)
            Listen<RankDataChangedEventArgs>(change =>
            {
                if (change.Rank == followed)
                    OnRankDataChanged();
            });
        OnOnline();
    }

    void OnTap()
    {
        if (isOffline || isCloudUnreachable)
        {
            var hint = isOffline ? OfflineHint : "Common.The game's cloud cannot be reached";
            if (HintsAtButton)
                GameManager.UI.ShowWeakHint(hint, button.Node.WorldPosition);
            else
                GameManager.UI.ShowWeakHint(hint);
            GameManager.Process.EndProcess(PendingProcess);
            return;
        }

        OnButtonClick();
    }
}
