/*
 * Answers reads and writes of single documents from a SQLite table that holds each document's
 * fields as JSON. Get and the writes all go through Answer, which lets Conditions decide the
 * outcome, checks path and user, and only then runs the work. Set, Merge and Delete hand their
 * change to Write, which runs it inside database.Write. Refusals and the storage errors TryRun
 * catches reach the callback as failed replies, not as exceptions.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The document store in a file of this machine. Nothing is sent anywhere.</summary>
public sealed class LocalDocumentStore : IDocumentStore
{
    /// <summary>Collections whose documents only the user with the document's id may read or write.</summary>
    public static readonly IReadOnlyList<DocumentPath> PrivateCollections = [DocumentPath.Parse("/Framework/DataSave/UserDatas")];

    readonly CloudDatabase database;
    readonly Func<string?> currentUser;

    internal LocalDocumentStore(CloudDatabase database, Func<string?> currentUser) =>
        (this.database, this.currentUser) = (database, currentUser);

    public Conditions Conditions { get; } = new();

    /// <summary>
    /// A missing document is still a Success: its snapshot is built with null fields.
    /// </summary>
    public void Get(DocumentPath path, Action<DocumentReply> done) => Answer(path, done, error => new(Outcome.Failed, null, error),
        outcome => new(outcome, null, "The store cannot be reached"), () => new(Outcome.Success, new DocumentSnapshot(path, Read(path))));

    public void Set(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        // Runs before Answer, outside TryRun, so an exception from it reaches the caller and not
        // the callback.
        var data = FieldValues.NormaliseMap(fields);
        Write(path, done, connection => Store(connection, path, data));
    }

    public void Merge(DocumentPath path, IReadOnlyDictionary<string, object?> fields, Action<WriteReply>? done = null)
    {
        var update = FieldValues.NormaliseMap(fields);
        Write(path, done, connection =>
        {
            // The stored fields are read inside the write's work, just before they are replaced. A
            // missing document starts empty, so Merge creates it.
            var data = Read(path) is { } stored ? new Dictionary<string, object?>(stored) : [];
            FieldValues.MergeInto(data, update);
            Store(connection, path, data);
        });
    }

    /// <summary>
    /// Succeeds also when no row matches. The path is matched exactly, so documents nested beneath
    /// it stay.
    /// </summary>
    public void Delete(DocumentPath path, Action<WriteReply>? done = null) =>
        Write(path, done, connection => connection.Execute("DELETE FROM documents WHERE path = $0", path.ToString()));

    void Write(DocumentPath path, Action<WriteReply>? done, Action<SqliteConnection> change) => Answer(path, done ?? (_ => { }),
        error => new(Outcome.Failed, error), outcome => new(outcome, "The store cannot be reached"), () =>
        {
            database.Write(connection =>
            {
                change(connection);
                return 0;
            });
            return new WriteReply(Outcome.Success);
        });

    // Who asks is taken when the request is made, as a server would see it.
    void Answer<T>(DocumentPath path, Action<T> done, Func<string, T> failure, Func<Outcome, T> unanswered, Func<T> run)
    {
        var user = currentUser();
        Conditions.Answer(outcome =>
        {
            // The order matters: MayUse takes the path's parent as present, so collections are
            // turned away first, and a refused user never causes a read or write.
            if (outcome != Outcome.Success)
                done(unanswered(outcome));
            else if (!path.IsDocument)
                done(failure($"{path} is a collection, not a document"));
            else if (!MayUse(path, user))
                done(failure($"Permission denied: {path} belongs to another user"));
            else
                done(TryRun(run, failure));
        });
    }

    /// <summary>
    /// Only run is covered. The callback is called after this returns, so an exception it throws
    /// does not bring a second reply.
    /// </summary>
    static T TryRun<T>(Func<T> run, Func<string, T> failure)
    {
        try
        {
            return run();
        }
        catch (Exception error) when (error is SqliteException or System.Text.Json.JsonException or FormatException)
        {
            return failure(error.Message);
        }
    }

    /// <summary>
    /// For /Framework/DataSave/UserDatas/42 only user "42" passes; nobody signed in (null) is
    /// refused. Documents directly in other collections are open to all.
    /// </summary>
    static bool MayUse(DocumentPath path, string? user) =>
        !PrivateCollections.Contains(path.Parent!.Value) || (user is not null && user == path.Id);

    Dictionary<string, object?>? Read(DocumentPath path) =>
        database.Connection.Scalar("SELECT fields FROM documents WHERE path = $0", path.ToString()) is string json
            ? FieldValues.FromJson(json)
            : null;

    /// <summary>
    /// Replaces the whole row, so fields absent from data are lost; Merge therefore passes the
    /// combined map.
    /// </summary>
    static void Store(SqliteConnection connection, DocumentPath path, Dictionary<string, object?> data) => connection.Execute(
        "INSERT OR REPLACE INTO documents VALUES ($0, $1, $2)", path.ToString(), path.Parent!.Value.ToString(), FieldValues.ToJson(data));
}
