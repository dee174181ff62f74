namespace Zephan.Ranks;

/// <summary>
/// The button of a ranked event on the map: the time left or "Finished!", the player's place, a mark for rewards due,
/// and the flight of a won level's medals into it. It trusts the cloud only while the device is online and the cloud
/// has answered; otherwise it shows "Offline", and it sets itself up again when either comes back.
/// </summary>
public abstract partial class RankEntrance : UIForm
{
    const float ReachSeconds = 0.9f;

    /// <summary>The count-down's end has not been handled since the last reset.</summary>
    protected bool onCountDown = true;

    bool isOffline, isCloudUnreachable, isInit;

    protected override bool IsActiveOnlyWhileShown => true;

    /// <summary>The process of the popup queue that a tap that opens nothing gives back.</summary>
    protected abstract string PendingProcess { get; }

    protected virtual string OfflineHint => "PersonRace.Please check your internet connection";

    /// <summary>Whether the event lives in the cloud, so that the entrance waits for the cloud to answer.</summary>
    protected virtual bool NeedsCloud => true;

    public override void OnInit(object? userData = null)
    {
        var isOnline = GameManager.Network.CheckApplicationInternetConnection();
        (isOffline, isCloudUnreachable) = (!isOnline, isOnline && NeedsCloud && !CloudGate.IsConnected);
        if (isOnline && !isCloudUnreachable)
            OnOnline();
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
            if (change.NetworkReachable == isOffline)
                Reinitialise();
        });
        Listen<NetworkStateChangeEventArgs>(change =>
        {
            if (!change.NetworkReachable || !isCloudUnreachable)
                return;

            CloudGate.IsConnected = true;
            Reinitialise();
        });
        Listen(button, OnTap);
        isInit = true;
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        (onCountDown, isOffline, isCloudUnreachable, isInit) = (true, false, false, false);
        rewardMark.Active = false;
        timer.OnReset();
        ShowTime();
        this.KillTweens();
        base.OnReset();
    }

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    public override void OnClose() => Hide();

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timer.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    /// <summary>The device is online and the cloud answers: the event may be asked.</summary>
    protected abstract void OnOnline();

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

    void OnTap()
    {
        if (isOffline || isCloudUnreachable)
        {
            GameManager.UI.ShowWeakHint(isOffline ? OfflineHint : "Common.The game's cloud cannot be reached");
            GameManager.Process.EndProcess(PendingProcess);
            return;
        }

        OnButtonClick();
    }
}
