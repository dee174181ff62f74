namespace Zephan.Services;

/// <summary>
/// The document store in a file of this machine, which several running games may share. Nothing is sent anywhere. The
/// file's own server runs in the store: the cloud side's rules judge each write, and its work follows inside the write's
/// transaction. There is no cache on the device, so a read that cannot reach the file fails. Games on the file learn of
/// each other's changes from its change log, which the store reads each frame when the file's counter moved.
/// </summary>
public sealed class LocalDocumentStore : CloudDocumentStore
{
    readonly DocumentCache cache;

    internal LocalDocumentStore(CloudDatabase database, Func<string?> currentUser, Func<ICloudSide?>? side = null)
        : base(database, currentUser, side) =>
        cache = new DocumentCache(database, message => Platform.Warn(message));

    /// <summary>
    /// A store of its own on a cloud file, for a tool or a test: it asks as whoever <paramref name="currentUser"/> names,
    /// under the cloud side given, and holds the file until it is closed.
    /// </summary>
    public static LocalDocumentStore OnFile(string file, Func<string?> currentUser, ICloudSide? cloudSide) =>
        new(new CloudDatabase(file), currentUser, () => cloudSide);

    private protected override List<DocumentSnapshot> Select(DocumentQuery query)
    {
        cache.Sync();
        return QueryEvaluator.Run(query, cache.Indexed(query.Collection));
    }

    private protected override HashSet<string>? Changes() => cache.Sync();

    private protected override void Wrote() => cache.Wrote();
}
