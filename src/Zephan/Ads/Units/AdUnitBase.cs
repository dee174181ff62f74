namespace Zephan.Ads;

/// <summary>What every unit has: a queue that brings its network's callbacks to the main thread, and a time-out for loads.</summary>
public abstract class AdUnitBase : IAdUnit
{
    float timeoutTimer;

    public virtual int Priority => -1;

    protected AdsEventQueue EventQueue { get; } = new();

    protected long AdsPrice { get; set; } = -1;

    /// <summary>What its last advert earned, in micros; -1 before the first report.</summary>
    public long GetPrice() => AdsPrice;

    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
        EventQueue.ExamineOne(elapseSeconds);
        if (timeoutTimer <= 0 || (timeoutTimer -= elapseSeconds) > 0)
            return;

        timeoutTimer = 0;
        OnTimeout();
    }

    public abstract bool IsLoaded();

    public virtual void LoadAd(string id) => timeoutTimer = GameManager.Firebase.GetLong(Constant.RemoteConfig.Ads_Timeout, 60);

    public abstract bool Show(object? userData);

    public virtual void Clear() => timeoutTimer = 0;

    protected virtual void OnTimeout()
    {
        Log.Error("Ads load time out!");
        GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.AdsLoad_TimeOut);
    }

    protected virtual void OnLoadComplete(bool isSuccess)
    {
        timeoutTimer = 0;
        if (!isSuccess)
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.AdsLoad_Fail);
    }

    protected virtual void Dispose()
    {
        timeoutTimer = -1;
        EventQueue.Clear();
    }
}
