namespace Zephan.UI;

/// <summary>Lends the local links and review services their screens.</summary>
public sealed class OutsideScreens : ILinkScreen, IReviewScreen
{
    public void ShowLink(string url) => ExternalLink.Show(url);

    public void ShowShare(string subject, string message) => StandIn.Open(new LinkStandIn(subject, message));

    public void Ask(Action closed) => StandIn.Open(new ReviewStandIn(closed));
}
