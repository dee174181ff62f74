namespace Zephan.Services;

/// <summary>
/// The services outside the game. Until a host calls <see cref="Open"/> they work in memory alone and leave no file.
/// </summary>
public static partial class Platform
{
    /// <summary>The player's folder; none while the services work in memory.</summary>
    public static Profile? Profile { get; private set; }

    public static Preferences Preferences { get; private set; } = new();

    public static INetwork Network { get; set; } = new LocalNetwork();

    public static IInstalledApps Apps { get; set; } = new LocalInstalledApps();

    public static IBackend Backend { get; set; } = new LocalBackend();

    public static IAuthentication Authentication { get; set; } = new LocalAuthentication();

    public static IDocumentStore Documents { get; set; } = new LocalDocumentStore(new CloudDatabase(null), () => Authentication.CurrentUserId);

    public static IFunctions Functions { get; set; } = new CloudFunctions(new CloudDatabase(null));

    /// <summary>
    /// Put here by the game before <see cref="Open"/>: the rules, the server's work and the functions of its cloud. Without
    /// one the store allows every write and knows no function.
    /// </summary>
    public static ICloudSide? CloudSide { get; set; }

    /// <summary>Put here by the game: where the services' warnings go.</summary>
    public static Action<string> Warn { get; set; } = _ => { };

    /// <summary>Put here by the game. Without one, signing in fails.</summary>
    public static IAccountScreen? AccountScreen { get; set; }

    public static IRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig(null);

    public static IAnalytics Analytics { get; set; } = new EventJournal(null);

    static CloudDatabase? cloud;
    static PostgresDatabase? server;

    /// <summary>Whether the cloud answers: always for a file; for a server, as it did when last asked.</summary>
    internal static bool CloudAnswers => server?.Answers() ?? true;

    public static IAttribution Attribution { get; set; } = new EventJournal(null);

    /// <summary>Puts the local form of every service on the profile's folder.</summary>
    /// <param name="cloudFile">The document store, which several profiles may share.</param>
    /// <exception cref="ProfileException">The profile cannot be used.</exception>
    public static void Open(string profileFolder, string cloudFile)
    {
        var profile = Profile = new Profile(profileFolder, cloudFile);
        Preferences = new Preferences(profile.Save);
        RemoteConfig = new LocalRemoteConfig(profile.PathOf("remote-config.json"));
        Analytics = new EventJournal(profile.Events);
        Attribution = new EventJournal(profile.Events);
        if (PostgresAddress.IsAddress(cloudFile))
        {
            // A cloud on a server: the games of many machines share it.
            server = new PostgresDatabase(PostgresAddress.Parse(cloudFile));
            Authentication = new LocalAuthentication(new PostgresAccountBook(server));
            Documents = new PostgresDocumentStore(server, () => Authentication.CurrentUserId);
            Functions = new CloudFunctions(server);
            return;
        }

        server = null;
        cloud = new CloudDatabase(profile.CloudFile);
        Authentication = new LocalAuthentication(new FileAccountBook(cloud));
        Documents = new LocalDocumentStore(cloud, () => Authentication.CurrentUserId);
        Functions = new CloudFunctions(cloud);
    }

    /// <summary>Delivers the answers that are due. The host calls it before each frame.</summary>
    public static void BeginFrame(float seconds)
    {
        Conditions.Deliver(seconds);
        CloudDocumentStore.PollAll();
    }

    /// <summary>Hands all that the frame has written to the disk as one commit.</summary>
    public static void EndFrame() => Preferences.Commit();

    /// <summary>
    /// Waits for the last commit and frees the profile and the cloud file. Answers of the store still due fail, so that
    /// none opens the file again for a game that has ended. False when the save could not be written.
    /// </summary>
    public static bool Close()
    {
        EndFrame();
        var saved = Profile?.Close() ?? true;
        if (cloud is not null)
            (Documents as LocalDocumentStore)?.Close();
        cloud?.Close();
        server?.Close();
        (cloud, server) = (null, null);
        (Profile, Preferences) = (null, new Preferences());
        return saved;
    }
}
