using System.Security.Cryptography;

namespace Zephan.Services;

/// <summary>
/// The document store over the rows of one database, of whichever kind: the cloud side's rules judge each write and its
/// work follows inside the write's transaction, every answer comes in a later frame, and a database that cannot be
/// reached answers as offline. A kind of database adds only how it selects a query's documents and learns of changes.
/// </summary>
public abstract partial class CloudDocumentStore : IDocumentStore
{
    /// <summary>Collections whose documents only the user with the document's id may read or write.</summary>
    public static readonly IReadOnlyList<DocumentPath> PrivateCollections = [DocumentPath.Parse("/Framework/DataSave/UserDatas")];

    const string Unreachable = "The store cannot be reached";
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int IdLength = 20;

    readonly IRowStore database;
    readonly Func<string?> currentUser;
    readonly Func<ICloudSide?> side;
    bool prepared;

    private protected CloudDocumentStore(IRowStore database, Func<string?> currentUser, Func<ICloudSide?>? side)
    {
        (this.database, this.currentUser, this.side) = (database, currentUser, side ?? (() => Platform.CloudSide));
        Watch(this);
    }

    public Conditions Conditions { get; } = new();

    /// <summary>Lets go of the database. Answers still due fail.</summary>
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

    /// <summary>The readable documents that a query selects, in its order, as the database holds them now.</summary>
    /// <exception cref="Exception">One that the database's <see cref="IRowStore.Failure"/> knows, when it cannot answer.</exception>
    private protected abstract List<DocumentSnapshot> Select(DocumentQuery query);

    /// <summary>
    /// The collections whose documents changed since the last call, whoever changed them; none when anything may have.
    /// </summary>
    private protected abstract HashSet<string>? Changes();

    /// <summary>What changed once the own game has written, before the write completes.</summary>
    private protected virtual HashSet<string>? ChangesAfterOwnWrite() => Changes();

    /// <summary>Whether the database holds <paramref name="cloud"/>'s rules and work itself, whoever writes; the store then only writes.</summary>
    private protected virtual bool HoldsRules(ICloudSide cloud) => false;

    /// <summary>Tells the database that holds the rules, inside a write's transaction, whom the game asks for.</summary>
    private protected virtual void Declare(DocumentRows rows, string? user)
    {
    }

    /// <summary>What the database that holds the rules does in place of <see cref="ICloudSide.Prepare"/> or <see cref="ICloudSide.Sweep"/>.</summary>
    private protected virtual void RunHeld(ICloudSide cloud, bool sweep)
    {
    }

    /// <summary>The cloud side that the store runs itself: none where the database holds it.</summary>
    ICloudSide? Judging => side() is { } cloud && !HoldsRules(cloud) ? cloud : null;

    /// <summary>Told after each change that this store made.</summary>
    private protected virtual void Wrote()
    {
    }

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
                : Commit(user, rows => Change(rows, path, kind, data, user, rows.Raw(path, hold: true)));
            done?.Invoke(reply);
        });
    }

    /// <summary>Makes the change that <paramref name="change"/> works out, with the server's work, in one transaction.</summary>
    WriteReply Commit(string? user, Func<DocumentRows, CloudChange?> change)
    {
        try
        {
            Prepare();
            database.Write(rows =>
            {
                if (side() is { } cloud && HoldsRules(cloud))
                    Declare(rows, user);
                if (change(rows) is { } made)
                    new CloudServer(rows, Judging).Apply(made);
                return 0;
            });
        }
        catch (Exception error) when (error is CloudRefusal or FormatException or ArgumentException)
        {
            return new WriteReply(Outcome.Failed, error.Message);
        }
        catch (Exception error) when (database.Failure(error) is { } failure)
        {
            return new WriteReply(failure.Outcome, failure.Message);
        }

        Notify();
        return new WriteReply(Outcome.Success);
    }

    /// <summary>What a write makes of the stored document. A set or a delete replaces a document that cannot be read.</summary>
    /// <exception cref="FormatException">A merge or an update onto a document that cannot be read.</exception>
    /// <param name="raw">The stored text, read in this transaction with its row held; none when the document is missing.</param>
    static CloudChange Change(DocumentRows rows, DocumentPath path, WriteKind? kind, Dictionary<string, object?> data, string? user, string? raw)
    {
        Dictionary<string, object?>? before;
        try
        {
            before = raw is null ? null : FieldValues.FromJson(raw);
        }
        catch (FormatException) when (kind is null or WriteKind.Set)
        {
            rows.Remove(path);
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
                after = raw is null ? [] : FieldValues.FromJson(raw);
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
            return new(Outcome.Success, new DocumentSnapshot(path, database.Rows.Read(path)));
        }
        catch (FormatException error)
        {
            Platform.Warn($"{path} cannot be read: {error.Message}");
            return new(Outcome.Failed, null, $"{path} cannot be read: {error.Message}");
        }
        catch (Exception error) when (database.Failure(error) is { } failure)
        {
            return new(failure.Outcome, null, failure.Message);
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

    /// <summary>What must always exist in the cloud is made when the store first uses it.</summary>
    void Prepare()
    {
        if (prepared || side() is not { } cloud)
            return;
        if (HoldsRules(cloud))
        {
            RunHeld(cloud, sweep: false);
        }
        else
        {
            database.Write(rows =>
            {
                cloud.Prepare(new CloudServer(rows, cloud));
                return 0;
            });
        }

        prepared = true;
        Wrote();
    }
}
