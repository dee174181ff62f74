/*
 * Carries a reachability flag and the caller's own object to handlers; Clear drops both, so a
 * handler that needs them later must copy them out.
 */
namespace Zephan.Core;

/// <summary>The device gained or lost its network.</summary>
public sealed class ApplicationNetworkStateChangeEventArgs
    : PayloadEvent<ApplicationNetworkStateChangeEventArgs, (bool NetworkReachable, object? UserData)>
{
    public bool NetworkReachable => Payload.NetworkReachable;

    public object? UserData => Payload.UserData;

    public static ApplicationNetworkStateChangeEventArgs Create(bool networkReachable, object? userData) =>
        Carrying((networkReachable, userData));
}
