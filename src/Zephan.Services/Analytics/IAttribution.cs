namespace Zephan.Services;

/// <summary>Takes the few events by which an install is credited to its source.</summary>
public interface IAttribution : IService
{
    /// <param name="developerKey">A credential: it is neither logged nor shown.</param>
    void Start(string developerKey, string appId);

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null);
}
