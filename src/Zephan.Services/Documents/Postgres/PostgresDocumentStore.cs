using System.Security.Cryptography;
using Npgsql;

namespace Zephan.Services;

/// <summary>
/// The document store on a PostgreSQL server, which the games of many machines share. It keeps the promises of the
/// store in a file: the cloud side's rules judge each write and its work follows inside the write's serializable
/// transaction, every answer comes in a later frame, and a server that cannot be reached answers as offline.
/// </summary>
public sealed partial class PostgresDocumentStore : IDocumentStore
{
    const string Unreachable = "The store cannot be reached";
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const int IdLength = 20;

    readonly PostgresDatabase database;
    readonly Func<string?> currentUser;
    readonly Func<ICloudSide?> side;
    bool prepared;

    internal PostgresDocumentStore(PostgresDatabase database, Func<string?> currentUser, Func<ICloudSide?>? side = null)
    {
        (this.database, this.currentUser, this.side) = (database, currentUser, side ?? (() => Platform.CloudSide));
        Watch(this);
    }

    public Conditions Conditions { get; } = new();

    /// <summary>A store of its own on a server, for a tool or a test, asking as whoever <paramref name="currentUser"/> names.</summary>
    public static PostgresDocumentStore On(PostgresAddress address, Func<string?> currentUser, ICloudSide? cloudSide) =>
        new(new PostgresDatabase(address), currentUser, () => cloudSide);

    /// <summary>Lets go of the server. Answers still due fail.</summary>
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
                : Commit(user, connection => Change(connection, path, kind, data, user));
            done?.Invoke(reply);
        });
    }

    /// <summary>Makes the change that <paramref name="change"/> works out, with the server's work, in one transaction.</summary>
    WriteReply Commit(string? user, Func<NpgsqlConnection, CloudChange?> change)
    {
        try
        {
            Prepare();
            database.Write(connection =>
            {
                Declare(connection, user);
                // Where the server holds the cloud side's rules and work itself, the write is only written here.
                if (change(connection) is { } made)
                    new PostgresCloudServer(connection, InDatabase ? null : side()).Apply(made);
            });
        }
        catch (PostgresException error)
        {
            return new WriteReply(Outcome.Failed, error.MessageText);
        }
        catch (Exception error) when (error is CloudRefusal or FormatException or ArgumentException)
        {
            return new WriteReply(Outcome.Failed, error.Message);
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            return new WriteReply(Outcome.Offline, Unreachable);
        }

        Notify();
        return new WriteReply(Outcome.Success);
    }

    /// <summary>What a write makes of the stored document. A set or a delete replaces a document that cannot be read.</summary>
    /// <exception cref="FormatException">A merge or an update onto a document that cannot be read.</exception>
    static CloudChange Change(NpgsqlConnection connection, DocumentPath path, WriteKind? kind, Dictionary<string, object?> data, string? user)
    {
        Dictionary<string, object?>? before;
        try
        {
            before = PostgresRows.Read(connection, path, hold: true);
        }
        catch (FormatException) when (kind is null or WriteKind.Set)
        {
            PostgresRows.Remove(connection, path);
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
                // A copy, so that merging into it leaves the first as it was.
                after = before is null ? [] : FieldValues.FromJson(FieldValues.ToJson(before));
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
            return new(Outcome.Success, new DocumentSnapshot(path, PostgresRows.Read(database.Connection, path)));
        }
        catch (FormatException error)
        {
            Platform.Warn($"{path} cannot be read: {error.Message}");
            return new(Outcome.Failed, null, $"{path} cannot be read: {error.Message}");
        }
        catch (PostgresException error)
        {
            return new(Outcome.Failed, null, error.MessageText);
        }
        catch (Exception error) when (IsUnreachable(error))
        {
            return new(Outcome.Offline, null, Unreachable);
        }
    }

    static string? Refusal(DocumentPath path, string? user)
    {
        if (path.Segments is null || !path.IsDocument)
            return $"{path} is a collection, not a document";
        if (LocalDocumentStore.PrivateCollections.Contains(path.Parent!.Value) && (user is null || user != path.Id))
            return $"Permission denied: {path} belongs to another user";
        return null;
    }

    /// <summary>Whether an error says that the server cannot be reached now, rather than that it refused.</summary>
    static bool IsUnreachable(Exception error) =>
        error is NpgsqlException and not PostgresException || error is IOException or TimeoutException or InvalidOperationException;

    /// <summary>Whether the server holds the cloud side's rules and work itself.</summary>
    bool InDatabase => side()?.ServerScript is not null;

    /// <summary>
    /// Tells the server, for this transaction, whom the game asks for and that it writes under the cloud side's rules.
    /// A player's own account needs no telling: the server knows it by the role that logged in.
    /// </summary>
    void Declare(NpgsqlConnection connection, string? user)
    {
        if (InDatabase)
            connection.Run("SELECT set_config('zephan.writer', $1, true), set_config('zephan.side', 'game', true)", user ?? "");
    }

    /// <summary>What must always exist in the cloud is made when the store first uses it.</summary>
    void Prepare()
    {
        if (prepared || side() is not { } cloud)
            return;
        if (cloud.ServerScript is not null)
        {
            database.Install(cloud);
            database.Write(connection => connection.Run("SELECT cloud_open($1)", Clock.UtcNow));
        }
        else
        {
            database.Write(connection => cloud.Prepare(new PostgresCloudServer(connection, cloud)));
        }

        prepared = true;
    }
}
