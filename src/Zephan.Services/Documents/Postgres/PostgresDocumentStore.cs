namespace Zephan.Services;

/// <summary>
/// The document store on a PostgreSQL server, which the games of many machines share. Its writes are the server's
/// serializable transactions, its queries SQL over the index of values, and it learns of every game's changes from what
/// the server announces.
/// </summary>
public sealed class PostgresDocumentStore : CloudDocumentStore
{
    readonly PostgresDatabase database;

    internal PostgresDocumentStore(PostgresDatabase database, Func<string?> currentUser, Func<ICloudSide?>? side = null)
        : base(database, currentUser, side) => this.database = database;

    /// <summary>A store of its own on a server, for a tool or a test, asking as whoever <paramref name="currentUser"/> names.</summary>
    public static PostgresDocumentStore On(PostgresAddress address, Func<string?> currentUser, ICloudSide? cloudSide) =>
        new(new PostgresDatabase(address), currentUser, () => cloudSide);

    /// <summary>What the server selects, evaluated here too, so that a damaged document drops out with a warning.</summary>
    private protected override List<DocumentSnapshot> Select(DocumentQuery query)
    {
        var documents = new List<DocumentSnapshot>();
        foreach (var (path, json) in new PostgresRows(database.Connection).Select(query))
        {
            try
            {
                documents.Add(new DocumentSnapshot(DocumentPath.Parse(path), FieldValues.FromJson(json)));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                Platform.Warn($"Left out of queries, since it cannot be read: {path}: {error.Message}");
            }
        }

        return QueryEvaluator.Run(query, documents);
    }

    private protected override HashSet<string>? Changes() => database.Changes();

    private protected override bool HoldsRules(ICloudSide cloud) => cloud.ServerScript is not null;

    /// <summary>
    /// Tells the server, for this transaction, whom the game asks for and that it writes under the cloud side's rules.
    /// A player's own role needs no telling: the server knows its writer by the role that logged in.
    /// </summary>
    private protected override void Declare(DocumentRows rows, string? user) => ((PostgresRows)rows).Declare(user);

    private protected override void RunHeld(ICloudSide cloud, bool sweep)
    {
        if (!sweep)
            database.Install(cloud);
        database.Write(connection => connection.Run(sweep ? "SELECT cloud_sweep($1)" : "SELECT cloud_open($1)", Clock.UtcNow));
    }

    // The server's word of the own write may come after it completes, so every listener looks again now.
    private protected override HashSet<string>? ChangesAfterOwnWrite() => null;
}
