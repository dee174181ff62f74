/*
 * Checks how the store and the database behind it behave when the server is out of reach or ends
 * their connections. One address leads to a port where no server is expected; the other leads to a
 * schema of this class's own on the test server. DropEveryOtherConnection stands in for a server
 * that goes away, and Frames drives the work through which replies and snapshots arrive. Open
 * keeps each store in a list so that Dispose can close it before the schema is dropped.
 */
using Npgsql;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Postgres.Tests;

/// <summary>A server that cannot be reached, or drops the games' connections, as a game sees it.</summary>
public sealed class PostgresConnectionTests : IDisposable
{
    /// <summary>
    /// The address can be taken as present, since NeedsServer runs no tests without one.
    /// </summary>
    readonly PostgresAddress cloud = PostgresAddress.Parse(NeedsServer.Address!).WithSchema($"test_{Guid.NewGuid():N}");
    readonly List<PostgresDocumentStore> stores = [];

    [Fact]
    public void AServerThatIsNotThereAnswersAsOfflineAndAListenerHearsAnEmptySnapshotFromCache()
    {
        var nowhere = PostgresDocumentStore.On(PostgresAddress.Parse("postgresql://zephan@127.0.0.1:1/zephan"), () => "u1", null);
        stores.Add(nowhere);
        DocumentReply? read = null;
        QuerySnapshot? heard = null;
        nowhere.Get(CloudPaths.Teams.Child("t1"), reply => read = reply);
        using var listener = nowhere.Listen(DocumentQuery.On(CloudPaths.Teams), snapshot => heard = snapshot);
        // Both callbacks are heard within these frames. The listener is not left waiting: it gets
        // an empty snapshot marked as coming from the cache.
        Frames(5);

        Assert.Equal(Outcome.Offline, read?.Outcome);
        Assert.True(heard is { FromCache: true, IsEmpty: true });
    }

    // The game's network stands for the way to the server: this is what takes it into its offline state and out again.
    [Fact]
    public void AServerThatStopsAnsweringIsMarkedSoUntilItAnswersAgain()
    {
        var nowhere = new PostgresDatabase(PostgresAddress.Parse("postgresql://zephan@127.0.0.1:1/zephan"));
        Assert.ThrowsAny<NpgsqlException>(() => nowhere.Connection);
        Assert.False(nowhere.Answers());

        var there = new PostgresDatabase(cloud);
        try
        {
            Assert.True(there.Answers());
            // The error is made by hand while the server is up. It reads as offline, yet the next
            // Answers is true because the server can still be reached.
            Assert.Equal(Outcome.Offline, ((IRowStore)there).Failure(new NpgsqlException("The connection was lost"))?.Outcome);
            Assert.True(there.Answers());

            // A server that shuts down ends its connections with an error of its own: that too is a server gone.
            Assert.Equal(Outcome.Offline, ((IRowStore)there).Failure(new NpgsqlException("The connection was lost"))?.Outcome);
            DropEveryOtherConnection();
            Assert.False(there.Answers());
        }
        finally
        {
            there.Close();
        }
    }

    [Fact]
    public void AListenerWhoseConnectionWasDroppedComesBackByItselfAndMissesNothing()
    {
        // Two stores, so that the message reaches the listener by way of the server and not from
        // its own writes.
        var (listening, writing) = (Open("u1"), Open("u2"));
        var messages = CloudPaths.Messages("t1");
        var added = new List<string>();
        using var listener = listening.Listen(DocumentQuery.On(messages).OrderBy("Timestamp"),
            snapshot => added.AddRange(snapshot.Changes.Where(change => change.Kind == ChangeKind.Added).Select(change => change.Document.Id)));
        WriteUntilDone(writing, messages.Child("m1"), 1);
        Frames(3);
        Assert.Equal(["m1"], added);

        DropEveryOtherConnection();
        // The writer's connection was dropped as well, so its first attempts may fail;
        // WriteUntilDone tries again.
        WriteUntilDone(writing, messages.Child("m2"), 2);
        Frames(120);

        // Exact equality also shows that m1 is not announced as added a second time after the
        // listener comes back.
        Assert.Equal(["m1", "m2"], added);
    }

    PostgresDocumentStore Open(string user)
    {
        var store = PostgresDocumentStore.On(cloud, () => user, null);
        stores.Add(store);
        return store;
    }

    static void WriteUntilDone(IDocumentStore store, DocumentPath path, int minute)
    {
        // Up to five attempts of up to ten frames each. Repeating is harmless, as each attempt
        // sets the same document to the same value, and each has its own reply variable, so a late
        // answer to an earlier one is not taken for its own.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            WriteReply? reply = null;
            store.Set(path, new Dictionary<string, object?> { ["Timestamp"] = new DateTime(2027, 1, 8, 12, minute, 0, DateTimeKind.Utc) }, done => reply = done);
            for (var frame = 0; frame < 10 && reply is null; frame++)
                Frames(1);
            if (reply?.Succeeded == true)
                return;
        }

        Assert.Fail($"{path} could not be written again after its connection was dropped.");
    }

    void DropEveryOtherConnection()
    {
        using var connection = new NpgsqlConnection(cloud.Settings.ConnectionString);
        connection.Open();
        // Spares its own session, or the command would be cut off. It ends every other client's
        // session in the database, which works because the assembly runs its tests one at a time.
        using var command = new NpgsqlCommand("SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE pid <> pg_backend_pid() AND datname = current_database() AND backend_type = 'client backend'", connection);
        command.ExecuteNonQuery();
    }

    static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            Platform.BeginFrame(1 / 60f);
    }

    public void Dispose()
    {
        stores.ForEach(store => store.Close());
        using var connection = new NpgsqlConnection(cloud.Settings.ConnectionString);
        connection.Open();
        // IF EXISTS matters for the test that never reaches the server and so leaves no schema
        // behind.
        using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {cloud.Schema} CASCADE", connection);
        command.ExecuteNonQuery();
    }
}
