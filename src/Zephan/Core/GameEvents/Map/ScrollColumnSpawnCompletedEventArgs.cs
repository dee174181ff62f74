/*
 * Carries two asset names and a flag from Create to the event's handlers, which must read them
 * before Clear resets the payload.
 */
namespace Zephan.Core;

/// <summary>A row of a scrolling list got its view.</summary>
public sealed class ScrollColumnSpawnCompletedEventArgs
    : PayloadEvent<ScrollColumnSpawnCompletedEventArgs, (string ParentAssetName, string InstanceAssetName, bool IsLater)>
{
    /// <summary>
    /// After Clear the tuple's strings are null; this turns them into empty text.
    /// </summary>
    public string ParentAssetName => Payload.ParentAssetName ?? "";

    public string InstanceAssetName => Payload.InstanceAssetName ?? "";

    public bool IsLater => Payload.IsLater;

    public static ScrollColumnSpawnCompletedEventArgs Create(string parentAssetName, string instanceAssetName, bool isLater) =>
        Carrying((parentAssetName, instanceAssetName, isLater));
}
