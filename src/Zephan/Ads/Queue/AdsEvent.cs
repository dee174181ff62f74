/*
 * Pairs an action with the seconds left before it may run, in an object reused through
 * ReferencePool.
 */
namespace Zephan.Ads;

/// <summary>An action that waits in an <see cref="AdsEventQueue"/>.</summary>
public sealed class AdsEvent : IReference
{
    public Action? Action { get; private set; }
    public float DelayTime { get; set; }

    public static AdsEvent Create(Action action, float delayTime)
    {
        var adsEvent = ReferencePool.Acquire<AdsEvent>();
        (adsEvent.Action, adsEvent.DelayTime) = (action, delayTime);
        return adsEvent;
    }

    /// <summary>
    /// Lets go of the closure, so a pooled event keeps no advert alive.
    /// </summary>
    public void Clear() => (Action, DelayTime) = (null, 0);
}
