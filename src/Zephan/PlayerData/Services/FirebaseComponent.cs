/*
 * Passes each call on to a single FirebaseManager and keeps no other state, so the flags, sign-in,
 * remote settings and analytics seen here are the manager's own. The extension methods of
 * FirebaseExtension build on this class, adding connection checks, sign-out clean-up and coin
 * events. Analytics events are logged only once IsInitFirebaseApp is true; until then the manager
 * drops them with a warning.
 */
namespace Zephan.PlayerData;

/// <summary>The game's one way to the cloud suite. Before start-up and offline, its reads give their defaults.</summary>
public sealed partial class FirebaseComponent : AppFrameworkComponent, IFirebaseManager
{
    readonly FirebaseManager manager = new();

    public bool IsInitFirebaseApp => manager.IsInitFirebaseApp;

    public bool IsInitRemoteConfig => manager.IsInitRemoteConfig;

    public bool IsFetchRemoteConfig => manager.IsFetchRemoteConfig;

    public bool IsInitFirestore => manager.IsInitFirestore;

    public bool IsInitAuth => manager.IsInitAuth;

    public IAuthentication? Auth => manager.Auth;

    public void InitFirebaseApp() => manager.InitFirebaseApp();

    public void InitRemoteConfig() => manager.InitRemoteConfig();

    public void FetchRemoteConfigDataAsync() => manager.FetchRemoteConfigDataAsync();

    public void InitAuth() => manager.InitAuth();

    public void InitFirestore() => manager.InitFirestore();

    public void ClearAuth() => manager.ClearAuth();

    /// <summary>
    /// Makes no connection check of its own here; SignInWithGoogleAccount does that first and
    /// answers false when offline.
    /// </summary>
    public void SigninWithGoogle(Action<bool> callback) => manager.SigninWithGoogle(callback);

    public void SigninWithFacebook(Action<bool> callback) => manager.SigninWithFacebook(callback);

    /// <summary>
    /// Leaves the player's saved account keys in place. PlayerSignOut calls this and then deletes
    /// them along with the team keys.
    /// </summary>
    public void SignOut() => manager.LogOut();

    public bool GetBool(string key, bool defaultValue) => manager.GetBool(key, defaultValue);

    public long GetLong(string key, long defaultValue) => manager.GetLong(key, defaultValue);

    public double GetDouble(string key, double defaultValue) => manager.GetDouble(key, defaultValue);

    public string GetString(string key, string defaultValue) => manager.GetString(key, defaultValue);

    public void RecordAppOpenEvent() => manager.RecordAppOpenEvent();

    public void RecordMessageByEvent(string eventName) => manager.RecordMessageByEvent(eventName);

    /// <summary>
    /// The parameters arrive as a span, which is valid only during the call and cannot be stored
    /// for later.
    /// </summary>
    public void RecordMessageByEventWithParameter(string eventName, params ReadOnlySpan<Parameter> parameters) =>
        manager.RecordMessageByEventWithParameter(eventName, parameters);

    public void RecordMessageByEventSelectContent(string contentType, string? itemIds = null) =>
        manager.RecordMessageByEventSelectContent(contentType, itemIds);

    /// <summary>
    /// The value is in millionths of the currency unit; the manager divides it before logging.
    /// </summary>
    public void RecordOnPaidEvent(
        string source, long valueMicros, string currencyCode, string precisionType, string adsUnitId, string adapterClassName) =>
        manager.RecordOnPaidEvent(source, valueMicros, currencyCode, precisionType, adsUnitId, adapterClassName);
}
