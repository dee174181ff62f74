using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>
/// The document store in a file of this machine, which several running games may share. Nothing is sent anywhere. The
/// file's own server runs in the store: the cloud side's rules judge each write, and its work follows inside the write's
/// transaction. There is no cache on the device, so a read that cannot reach the file fails.
/// </summary>
public sealed partial class LocalDocumentStore : IDocumentStore
{
    /// <summary>Collections whose documents only the user with the document's id may read or write.</summary>
    public static readonly IReadOnlyList<DocumentPath> PrivateCollections = [DocumentPath.Parse("/Framework/DataSave/UserDatas")];

    const string Unreachable = "The store cannot be reached";
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int IdLength = 20;

    /// <summary>How often the server's work that waits on time is looked at.</summary>
    static readonly TimeSpan SweepEvery = TimeSpan.FromMinutes(1);

    readonly CloudDatabase database;
    readonly Func<string?> currentUser;
    readonly Func<ICloudSide?> side;
    readonly DocumentCache cache;
    bool prepared;
    DateTime lastSweep = DateTime.MinValue;

    internal LocalDocumentStore(CloudDatabase database, Func<string?> currentUser, Func<ICloudSide?>? side = null)
    {
        (this.database, this.currentUser, this.side) = (database, currentUser, side ?? (() => Platform.CloudSide));
        cache = new DocumentCache(database, message => Platform.Warn(message));
        Watch(this);
    }

    public Conditions Conditions { get; } = new();

    /// <summary>
    /// A store of its own on a cloud file, for a tool or a test: it asks as whoever <paramref name="currentUser"/> names,
    /// under the cloud side given, and holds the file until it is closed.
    /// </summary>
    public static LocalDocumentStore OnFile(string file, Func<string?> currentUser, ICloudSide? cloudSide) =>
        new(new CloudDatabase(file), currentUser, () => cloudSide);

    /// <summary>Lets go of the file. Answers still due fail.</summary>
    public void Close()
    {
        listeners.Clear();
        Conditions.Offline = true;
        database.Close();
    }

    public void Get(DocumentPath path, Action<DocumentReply> done)
    {
        var user = currentUser();
        Conditions.Answer(outcome =>
        {
            if (outcome != Outcome.Success)
                done(new(outcome, null, Unreachable));
            else if (Refusal(path, user) is { } refused)
                done(new(Outcome.Failed, null, refused));
            else
                done(Read(path));
        });
    }

    public void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null) =>
        Write(path, WriteKind.Set, fields, done);

    public void Merge(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null) =>
        Write(path, WriteKind.Merge, fields, done);

    public void Update(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null) =>
        Write(path, WriteKind.Update, fields, done);

    public void Delete(DocumentPath path, Action<WriteReply>? done = null) => Write(path, null, null, done);

    public DocumentPath NewId(DocumentPath collection) =>
        collection.IsDocument ? throw new ArgumentException($"{collection} is not a collection.", nameof(collection))
            : collection.Child(RandomNumberGenerator.GetString(IdLetters, IdLength));

    // Who asks, and what is written, are taken when the request is made, as a server would see them.
    void Write(DocumentPath path, WriteKind? kind, IReadOnlyDictionary<string, object?>? fields, Action<WriteReply>? done)
    {
        var user = currentUser();
        Dictionary<string, object?> data = [];
        var invalid = fields is null ? null : FieldValues.TryNormalise(fields, out data);
        Conditions.Answer(outcome =>
        {
            var reply = outcome != Outcome.Success ? new WriteReply(outcome, Unreachable)
                : Refusal(path, user) is { } refused ? new WriteReply(Outcome.Failed, refused)
                : invalid is not null ? new WriteReply(Outcome.Failed, invalid)
                : Commit(connection => Change(connection, path, kind, data, user));
            done?.Invoke(reply);
        });
    }

    /// <summary>Makes the change that <paramref name="change"/> works out, with the server's work, in one transaction.</summary>
    WriteReply Commit(Func<SqliteConnection, CloudChange?> change)
    {
        try
        {
            Prepare();
            database.Write(connection =>
            {
                if (change(connection) is { } made)
                    new LocalCloudServer(connection, side()).Apply(made);
                return 0;
            });
        }
        catch (Exception error) when (error is CloudRefusal or FormatException or SqliteException or ArgumentException)
        {
            return new WriteReply(Outcome.Failed, error.Message);
        }

        Notify();
        return new WriteReply(Outcome.Success);
    }

    /// <summary>What a write makes of the stored document. A set or a delete replaces a document that cannot be read.</summary>
    /// <exception cref="FormatException">A merge or an update onto a document that cannot be read.</exception>
    static CloudChange Change(SqliteConnection connection, DocumentPath path, WriteKind? kind, Dictionary<string, object?> data, string? user)
    {
        Dictionary<string, object?>? before;
        try
        {
            before = DocumentRows.Read(connection, path);
        }
        catch (FormatException) when (kind is null or WriteKind.Set)
        {
            DocumentRows.Remove(connection, path);
            before = null;
        }

        Dictionary<string, object?>? after;
        switch (kind)
        {
            case null:
                after = null;
                break;
            case WriteKind.Set:
                after = data;
                break;
            case WriteKind.Update when before is null:
                throw new CloudRefusal($"No document to update at {path}");
            default:
                // A second reading, so that merging into it leaves the first as it was.
                after = DocumentRows.Read(connection, path) ?? [];
                if (kind == WriteKind.Merge)
                    FieldValues.MergeInto(after, data);
                else
                    foreach (var (name, value) in data)
                        after[name] = value;
                break;
        }

        if (after is not null && FieldValues.CheckSize(after) is { } tooLarge)
            throw new CloudRefusal(tooLarge);
        return new CloudChange(path, before, after, user);
    }

    DocumentReply Read(DocumentPath path)
    {
        try
        {
            Prepare();
            return new(Outcome.Success, new DocumentSnapshot(path, DocumentRows.Read(database.Connection, path)));
        }
        catch (FormatException error)
        {
            Platform.Warn($"{path} cannot be read: {error.Message}");
            return new(Outcome.Failed, null, $"{path} cannot be read: {error.Message}");
        }
        catch (SqliteException error)
        {
            return new(Outcome.Failed, null, error.Message);
        }
    }

    static string? Refusal(DocumentPath path, string? user)
    {
        if (path.Segments is null || !path.IsDocument)
            return $"{path} is a collection, not a document";
        if (PrivateCollections.Contains(path.Parent!.Value) && (user is null || user != path.Id))
            return $"Permission denied: {path} belongs to another user";
        return null;
    }

    /// <summary>What must always exist in the file is made when the store first uses it.</summary>
    void Prepare()
    {
        if (prepared || side() is not { } cloud)
            return;
        database.Write(connection =>
        {
            cloud.Prepare(new LocalCloudServer(connection, cloud));
            return 0;
        });
        prepared = true;
        cache.Wrote();
    }

    void SweepWhenDue()
    {
        if (side() is { } cloud && Conditions.Outcome == Outcome.Success && Clock.UtcNow - lastSweep >= SweepEvery)
            Sweep(cloud);
    }

    // Apart from the check, since the closure that it makes would be made on every frame's check.
    void Sweep(ICloudSide cloud)
    {
        lastSweep = Clock.UtcNow;
        try
        {
            Prepare();
            database.Write(connection =>
            {
                cloud.Sweep(new LocalCloudServer(connection, cloud));
                return 0;
            });
        }
        catch (Exception error) when (error is SqliteException or FormatException)
        {
            Platform.Warn($"The cloud's timed work failed: {error.Message}");
        }

        cache.Wrote();
    }
}
