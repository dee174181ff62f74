namespace Zephan.Services;

/// <summary>
/// Values that can be changed without a new build. A read gives the fetched value, else the default, else false, 0 or
/// empty, and throws <see cref="FormatException"/> when the value is not of the type asked for.
/// </summary>
public interface IRemoteConfig : IService
{
    /// <summary>Takes bools, numbers and texts, and answers whether it did. It needs no network.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> values, Action<bool> done);

    void FetchAndActivate(Action<Outcome> done);

    bool GetBool(string key);

    long GetLong(string key);

    double GetDouble(string key);

    string GetString(string key);
}
