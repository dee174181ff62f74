/*
 * Carries the outcome of a completed read in an instance that Create takes from the reference pool
 * and fills.
 */
namespace AppFramework;

/// <summary>A data asset has been read.</summary>
public sealed class ReadDataSuccessEventArgs : AppFrameworkEventArgs
{
    public string? DataAssetName { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static ReadDataSuccessEventArgs Create(string dataAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ReadDataSuccessEventArgs>();
        (e.DataAssetName, e.Duration, e.UserData) = (dataAssetName, duration, userData);
        return e;
    }

    /// <summary>
    /// Resets the duration along with the references, so nothing of one read remains for the next.
    /// </summary>
    public override void Clear() => (DataAssetName, Duration, UserData) = (null, 0, null);
}
