/*
 * Carries one advert's state and listens to its network. Each callback becomes a closure in
 * EventQueue, so it takes effect only when the queue reaches it. By then the unit may have dropped
 * the advert, and Queue ignores the call.
 */
namespace Zephan.Ads;

public abstract partial class AdUnit
{
    /// <summary>An advert in the unit's hands. Its network may call on any thread, so every call only joins the queue.</summary>
    sealed class Held : IAdListener
    {
        readonly AdUnit unit;

        public Held(AdUnit unit, IAdvert advert, string id)
        {
            (this.unit, Advert, Id) = (unit, advert, id);
            // Hooked up here, before the unit calls Load, so that no early callback is lost.
            advert.Listener = this;
        }

        public IAdvert Advert { get; }
        public string Id { get; }
        public bool IsReady { get; set; }
        public bool IsShowing { get; set; }
        public bool HasEarned { get; set; }
        public object? UserData { get; set; }

        public void OnLoaded() => Queue(() => unit.OnLoaded(this));

        public void OnFailedToLoad(string reason) => Queue(() => unit.OnFailedToLoad(this, reason));

        public void OnOpened() => Queue(unit.OnOpened);

        public void OnPaid(AdValue value) => Queue(() => unit.OnPaid(this, value));

        /// <summary>
        /// An amount of 0 adds nothing and takes nothing back.
        /// </summary>
        public void OnRewarded(double amount) => Queue(() => HasEarned |= amount > 0);

        public void OnClosed() => Queue(() => unit.OnClosed(this, wasShown: true));

        public void OnFailedToShow(string reason) => Queue(() => unit.OnFailedToShow(this, reason));

        void Queue(Action action) => unit.EventQueue.Enqueue(() =>
        {
            // Checked when the action runs, not when it is queued: a late close must not report or
            // reload twice.
            if (unit.adverts.Contains(this))
                action();
        });
    }
}
