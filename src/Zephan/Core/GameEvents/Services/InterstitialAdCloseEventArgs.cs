namespace Zephan.Core;

/// <summary>An interstitial advert closed, or could not be shown.</summary>
public sealed class InterstitialAdCloseEventArgs : PayloadEvent<InterstitialAdCloseEventArgs, bool>
{
    public bool ShowSuccess => Payload;

    public static InterstitialAdCloseEventArgs Create(bool showSuccess) => Carrying(showSuccess);
}
