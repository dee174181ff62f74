using System.Collections.Concurrent;

namespace Zephan.Ads;

/// <summary>Takes actions from any thread and runs them on the main one, looking at a single one each frame.</summary>
public sealed class AdsEventQueue
{
    readonly ConcurrentQueue<AdsEvent> events = [];

    public void Enqueue(Action action, float delayTime = 0) => events.Enqueue(AdsEvent.Create(action, delayTime));

    public void ExamineOne(float elapseSeconds)
    {
        if (!events.TryDequeue(out var next))
            return;

        if (next.DelayTime > 0)
        {
            next.DelayTime -= elapseSeconds;
            events.Enqueue(next);
            return;
        }

        try
        {
            next.Action?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("admobEvent Error.{0}", exception.Message);
        }

        ReferencePool.Release(next);
    }

    public void Clear()
    {
        while (events.TryDequeue(out var dropped))
            ReferencePool.Release(dropped);
    }
}
