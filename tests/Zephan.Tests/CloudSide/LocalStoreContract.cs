/*
 * Runs the tests of StoreContract against stores that share one database file. xUnit makes a new
 * instance for each test case, so each has a temporary folder of its own, and the stores and
 * functions opened in one test meet in the same File. WriteBehind goes around the store to plant a
 * stored text, and Dispose removes the folder at the end.
 */
using Microsoft.Data.Sqlite;
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>The store in a file of this machine, shared by the stores that a test opens.</summary>
public sealed class LocalStoreContract : StoreContract
{
    readonly string folder = Directory.CreateTempSubdirectory("zephan-cloud-").FullName;
    readonly List<CloudFunctions> opened = [];

    string File => Path.Combine(folder, "cloud.db");

    protected override IDocumentStore OpenStore(Func<string?> user, ICloudSide? side) => LocalDocumentStore.OnFile(File, user, side);

    protected override void CloseStore(IDocumentStore store) => ((LocalDocumentStore)store).Close();

    protected override IFunctions OpenFunctions(ICloudSide side)
    {
        var functions = CloudFunctions.OnFile(File, side);
        opened.Add(functions);
        return functions;
    }

    protected override void WriteBehind(DocumentPath path, string storedText)
    {
        // Without pooling, the connection lets go of the file on disposal and cannot block the
        // delete of the folder.
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The documents row is filled by position, so a change to that table's columns must be
        // followed here.
        command.CommandText = """
            INSERT OR REPLACE INTO documents VALUES ($path, $collection, $fields);
            INSERT INTO changes(collection, path) VALUES ($collection, $path);
            """;
        command.Parameters.AddWithValue("$path", path.ToString());
        command.Parameters.AddWithValue("$collection", path.Parent!.Value.ToString());
        command.Parameters.AddWithValue("$fields", storedText);
        command.ExecuteNonQuery();
    }

    [Fact]
    public void AFrameInWhichNothingChangedAllocatesNothingWhileAListenerWaits()
    {
        var store = Store();
        using var listener = store.Listen(DocumentQuery.On(Teams.Child("t1").Child("MessageList")), _ => { });
        // Two frames go first, to keep the first snapshot and one-time allocations out of the
        // measured hundred.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            Frame();
        // The average is in whole bytes: 899 over the 100 frames gives 8 and passes, 900 fails.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 100, 0, 8);
    }

    public override void Dispose()
    {
        base.Dispose();
        // An open database file can block the delete below, so the functions are closed first.
        opened.ForEach(functions => functions.Close());
        Directory.Delete(folder, recursive: true);
    }
}
