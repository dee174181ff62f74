namespace Zephan.UI;

/// <summary>A spinner that waits for the network, but only so long. It works as a form and as a child of another form.</summary>
public sealed class NetworkLoadingMenu : SpinnerForm
{
    public Action? networkReachableAction, loadingTimeOverAction;

    float timer;

    public float LoadingMaxTime { get; set; } = 60;

    public override void OnReset()
    {
        loadingTip.KillTweens();
        (timer, networkReachableAction, loadingTimeOverAction) = (0, null, null);
        base.OnReset();
    }

    protected override void OnEnabled() =>
        GameManager.Event.Subscribe(NetworkStateChangeEventArgs.EventId, OnNetworkStateChange);

    protected override void OnDisabled() =>
        GameManager.Event.Unsubscribe(NetworkStateChangeEventArgs.EventId, OnNetworkStateChange);

    protected override void OnFrame()
    {
        if (timer >= LoadingMaxTime)
            EndWait(loadingTimeOverAction);
        else
            timer += Time.Delta;
    }

    void OnNetworkStateChange(object? sender, GameEventArgs args)
    {
        if (args is NetworkStateChangeEventArgs { NetworkReachable: true })
            EndWait(networkReachableAction);
    }

    void EndWait(Action? outcome)
    {
        outcome?.Invoke();

        // Left in its group, an unseen spinner would still count as the top popup and block the map.
        if (IsOpen)
        {
            Hide();
            return;
        }

        OnReset();
        OnHide();
    }
}
