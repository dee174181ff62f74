namespace Zephan.PlayerData;

/// <summary>Answers whether the network is usable, and whether the device's clock can be trusted.</summary>
public sealed partial class NetworkComponent : AppFrameworkComponent
{
    const float ProbeTimeOut = 60;
    const float PollWhileOnline = 60, PollWhileOffline = 5;

    string? defaultUrl;
    bool newNetworkReachable = true, isApplicationNetworkReachable = true, isChecking;

    // What the device watch last told its listeners. Any caller's check stores the latest answer as well, so the watch
    // keeps its own, or a check between two polls would swallow the change.
    bool reportedApplicationNetworkReachable = true;
    float timer, applicationTimer, applicationDetectionInterval = 10;

    /// <summary>What the web probe last reported.</summary>
    public bool IsNetworkReachable { get; private set; } = true;

    /// <summary>Seconds between two web probes.</summary>
    public float DetectionInterval { get; set; } = 5;

    public void Init()
    {
        reportedApplicationNetworkReachable = CheckApplicationInternetConnection();
        CheckDefaultInternetConnection();
        timer = DetectionInterval;
    }

    public void SetDefaultUrl(string url)
    {
        defaultUrl = url;
        Log.Info("DefaultIPAddress set to {0}", url);
    }

    /// <summary>Whether the device reports any kind of network.</summary>
    public bool CheckApplicationInternetConnection() => isApplicationNetworkReachable = Platform.Network.IsReachable;

    public void CheckDefaultInternetConnection()
    {
        timer = 0;
        if (string.IsNullOrEmpty(defaultUrl))
            newNetworkReachable = CheckApplicationInternetConnection();
        else
            CheckInternetConnection(defaultUrl);
    }

    public void CheckInternetConnection(string url)
    {
        timer = 0;
        if (isChecking)
            return;
        if (!Platform.Network.IsReachable)
        {
            newNetworkReachable = false;
            return;
        }
        isChecking = true;
        Platform.Network.Get(url, ProbeTimeOut, EndProbe);
    }

    // Each watch runs only while somebody listens to it.
    protected override void OnFrame()
    {
        if (GameManager.Event.Count(NetworkStateChangeEventArgs.EventId) > 0)
            WatchProbe();
        if (GameManager.Event.Count(ApplicationNetworkStateChangeEventArgs.EventId) > 0)
            WatchDevice();
    }

    void EndProbe(WebReply reply) => (newNetworkReachable, isChecking) = (reply.Succeeded, false);

    void WatchProbe()
    {
        if (timer >= DetectionInterval)
            CheckDefaultInternetConnection();
        else
            timer += Time.Delta;

        if (IsNetworkReachable == newNetworkReachable)
            return;
        IsNetworkReachable = newNetworkReachable;
        GameManager.Event.Fire(this, NetworkStateChangeEventArgs.Create(IsNetworkReachable, this));
    }

    void WatchDevice()
    {
        if (applicationTimer < applicationDetectionInterval)
        {
            applicationTimer += Time.Delta;
            return;
        }
        applicationTimer = 0;
        var wasReachable = reportedApplicationNetworkReachable;
        if (CheckApplicationInternetConnection() == wasReachable)
            return;
        reportedApplicationNetworkReachable = !wasReachable;
        applicationDetectionInterval = wasReachable ? PollWhileOffline : PollWhileOnline;
        GameManager.Event.Fire(this, ApplicationNetworkStateChangeEventArgs.Create(!wasReachable, this));
    }
}
