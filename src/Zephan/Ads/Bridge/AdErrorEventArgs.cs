namespace Zephan.Ads;

/// <summary>An advert could not be loaded or shown. The bridge does not read the other side's error.</summary>
public sealed class AdErrorEventArgs(object? errorClient = null) : EventArgs
{
    public object? ErrorClient => errorClient;
}
