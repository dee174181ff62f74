/*
 * Carries the outcome of a failed read in an instance that Create takes from the reference pool
 * and fills.
 */
namespace AppFramework;

/// <summary>A data asset could not be read.</summary>
public sealed class ReadDataFailureEventArgs : AppFrameworkEventArgs
{
    public string? DataAssetName { get; private set; }

    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    public static ReadDataFailureEventArgs Create(string dataAssetName, string? errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ReadDataFailureEventArgs>();
        (e.DataAssetName, e.ErrorMessage, e.UserData) = (dataAssetName, errorMessage, userData);
        return e;
    }

    /// <summary>
    /// Drops the references, so an idle instance does not keep the user data alive.
    /// </summary>
    public override void Clear() => (DataAssetName, ErrorMessage, UserData) = (null, null, null);
}
