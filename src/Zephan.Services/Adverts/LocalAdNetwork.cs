namespace Zephan.Services;

/// <summary>A network whose only advert is the game's own stand-in.</summary>
public sealed class LocalAdNetwork(string name, long micros) : IAdNetwork
{
    public Conditions Conditions { get; } = new();
    public AdSettings Settings { get; } = new();

    /// <summary>How the load of a unit id is answered.</summary>
    public Func<string, AdStock> Stock { get; set; } = _ => AdStock.Fills;

    public bool FailsToShow { get; set; }

    /// <summary>Off for the networks whose every close counts as a reward earned.</summary>
    public bool AllowsEarlyClose { get; set; } = true;

    /// <summary>What each showing is reported to have earned.</summary>
    public AdValue Revenue { get; set; } = new(AdValue.PrecisionType.Estimated, micros, "USD");

    public void Start(Action<bool> started) => Conditions.Answer(outcome => started(outcome != Outcome.Failed));

    public IAdvert Create(AdKind kind, string unitId) => new Advert(this, name, kind, unitId);

    sealed class Advert(LocalAdNetwork network, string name, AdKind kind, string unitId) : IAdvert
    {
        public IAdListener? Listener { get; set; }
        public string ReportId => unitId;
        public string MediationAdapterClassName => name;

        public void Load()
        {
            var stock = network.Stock(unitId);
            if (stock == AdStock.NeverAnswers)
                return;

            network.Conditions.Answer(outcome =>
            {
                // An advert comes over the device's network: while the device has none, nothing loads.
                if (outcome == Outcome.Success && !Platform.Network.IsReachable)
                    outcome = Outcome.Offline;
                if (outcome == Outcome.Success && stock == AdStock.Fills)
                    Listener?.OnLoaded();
                else
                    Listener?.OnFailedToLoad(outcome == Outcome.Offline ? "No network" : "No fill");
            });
        }

        // The advert is already on the device, so the network's conditions do not hold it up.
        public void Show()
        {
            if (network.FailsToShow || Platform.AdScreen is not { } screen)
            {
                Stage.Later(() => Listener?.OnFailedToShow("The advert could not be shown"));
                return;
            }

            screen.Show(kind, network.AllowsEarlyClose, network.Settings, watched =>
            {
                if (watched && kind == AdKind.Rewarded)
                    Listener?.OnRewarded(1);
                Listener?.OnClosed();
            });
            Stage.Later(() =>
            {
                Listener?.OnOpened();
                Listener?.OnPaid(network.Revenue);
            });
        }

        public void Destroy() => Listener = null;
    }
}
