namespace Zephan.Core;

/// <summary>The device's clock became trusted, or ceased to be.</summary>
public sealed class NetworkTimeStateChangeEventArgs : PayloadEvent<NetworkTimeStateChangeEventArgs, bool>
{
    public bool TimeState => Payload;

    public static NetworkTimeStateChangeEventArgs Create(bool timeState) => Carrying(timeState);
}
