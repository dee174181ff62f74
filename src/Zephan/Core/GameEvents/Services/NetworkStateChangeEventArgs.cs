namespace Zephan.Core;

/// <summary>The web probe began to succeed, or to fail.</summary>
public sealed class NetworkStateChangeEventArgs
    : PayloadEvent<NetworkStateChangeEventArgs, (bool NetworkReachable, object? UserData)>
{
    public bool NetworkReachable => Payload.NetworkReachable;

    public object? UserData => Payload.UserData;

    public static NetworkStateChangeEventArgs Create(bool networkReachable, object? userData) =>
        Carrying((networkReachable, userData));
}
