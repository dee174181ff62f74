namespace Zephan.UI;

/// <summary>Lends the local advert and consent services their screens.</summary>
public sealed class AdvertScreens : IAdScreen, IConsentScreen
{
    public void Show(AdKind kind, bool canCloseEarly, AdSettings settings, Action<bool> closed) =>
        StandIn.Open(new AdvertStandIn(kind, canCloseEarly, settings, closed));

    public void Ask(Action<bool> answered) => StandIn.Open(new ConsentStandIn(answered));
}
