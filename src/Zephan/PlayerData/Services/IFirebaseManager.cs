namespace Zephan.PlayerData;

/// <summary>The cloud suite: its start-up, the remote configuration and the analytics.</summary>
public interface IFirebaseManager
{
    bool IsInitFirebaseApp { get; }

    /// <summary>From now on reads are answered by the service, and no longer with the caller's default.</summary>
    bool IsInitRemoteConfig { get; }

    /// <summary>The one fetch of this run has ended, well or not.</summary>
    bool IsFetchRemoteConfig { get; }

    bool IsInitFirestore { get; }

    bool IsInitAuth { get; }

    IAuthentication? Auth { get; }

    /// <summary>Checks that the suite is available, and then starts each of its services.</summary>
    void InitFirebaseApp();

    void InitRemoteConfig();

    void FetchRemoteConfigDataAsync();

    void InitAuth();

    void InitFirestore();

    void ClearAuth();

    void RecordMessageByEvent(string eventName);

    void RecordMessageByEventSelectContent(string contentType, string? itemIds);

    void RecordMessageByEventWithParameter(string eventName, params ReadOnlySpan<Parameter> parameters);

    void RecordOnPaidEvent(
        string source, long valueMicros, string currencyCode, string precisionType, string adsUnitId, string adapterClassName);

    bool GetBool(string key, bool defaultValue);

    long GetLong(string key, long defaultValue);

    double GetDouble(string key, double defaultValue);

    string GetString(string key, string defaultValue);
}
