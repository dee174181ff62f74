/*
 * Starts the cloud suite and holds its authentication handle. InitFirebaseApp has the backend
 * check its dependencies, and StartServices then records the opening and starts authentication,
 * remote configuration and the document store in turn. InitAuth can also run on its own, as the
 * sign-in methods need, and ClearAuth undoes it.
 */
namespace Zephan.PlayerData;

/// <inheritdoc cref="IFirebaseManager"/>
public sealed partial class FirebaseManager : AppFrameworkModule, IFirebaseManager
{
    /// <summary>
    /// The id last seen, kept so that a sign-out can still name who left.
    /// </summary>
    string? user;

    public bool IsInitFirebaseApp { get; private set; }

    public bool IsInitFirestore { get; private set; }

    public bool IsInitAuth => Auth is not null;

    public IAuthentication? Auth { get; private set; }

    public void InitFirebaseApp()
    {
        if (IsInitFirebaseApp)
            return;
        Log.Info("Init firebase...");
        Platform.Backend.CheckDependencies(StartServices);
    }

    public void InitAuth()
    {
        if (IsInitAuth)
            return;
        Auth = Platform.Authentication;
        Platform.AccountScreen ??= new AccountScreen();
        Auth.StateChanged += OnAuthStateChanged;
        // Called once by hand, so a user who is already signed in is noted without waiting for an
        // event.
        OnAuthStateChanged();
        Log.Info("Init Firebase Auth Success");
    }

    public void ClearAuth()
    {
        Log.Info("Clear Auth...");
        // Must come before Auth is dropped, or the handler would stay attached with no handle left
        // to remove it through.
        Auth?.StateChanged -= OnAuthStateChanged;
        Auth = null;
    }

    /// <summary>The document store keeps no copy on the device, so there is nothing to turn off before it is used.</summary>
    public void InitFirestore() => IsInitFirestore = true;

    public override void Shutdown() { }

    void StartServices(bool available)
    {
        if (!available)
        {
            Log.Warning("Could not resolve all Firebase dependencies: {0}", "Unavailable");
            // IsInitFirebaseApp stays false, so InitFirebaseApp can be tried again.
            return;
        }
        Log.Info("Firebase Initialize Success");
        IsInitFirebaseApp = true;
        RecordAppOpenEvent();
        InitAuth();
        InitRemoteConfig();
        InitFirestore();
    }

    void OnAuthStateChanged()
    {
        var current = Auth?.CurrentUserId;
        if (current != user)
            Log.Info(current is null ? "Signed out {0}" : "Signed in {0}", current ?? user);
        user = current;
    }
}
