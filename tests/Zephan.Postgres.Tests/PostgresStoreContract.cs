using Npgsql;
using Zephan.Services;
using Zephan.Tests.CloudSide;

namespace Zephan.Postgres.Tests;

/// <summary>The store on a PostgreSQL server, each test in a schema of its own that it drops at the end.</summary>
public sealed class PostgresStoreContract : StoreContract
{
    readonly PostgresAddress address = PostgresAddress.Parse(NeedsServer.Address!);
    readonly string schema = $"test_{Guid.NewGuid():N}";
    readonly List<CloudFunctions> opened = [];

    PostgresAddress Cloud => address.WithSchema(schema);

    protected override IDocumentStore OpenStore(Func<string?> user, ICloudSide? side) => PostgresDocumentStore.On(Cloud, user, side);

    protected override void CloseStore(IDocumentStore store) => ((PostgresDocumentStore)store).Close();

    protected override IFunctions OpenFunctions(ICloudSide side)
    {
        var functions = CloudFunctions.On(Cloud, side);
        opened.Add(functions);
        return functions;
    }

    // A text that is no JSON at all cannot stand in a JSONB column; stored as a JSON text, it is as unreadable a document.
    protected override void WriteBehind(DocumentPath path, string storedText)
    {
        using var connection = Connect();
        using var command = new NpgsqlCommand("""
            INSERT INTO documents VALUES ($1, $2, CASE WHEN $4 THEN $3::jsonb ELSE to_jsonb($3) END, now())
            ON CONFLICT (path) DO UPDATE SET fields = excluded.fields
            """, connection);
        command.Parameters.Add(new() { Value = path.ToString() });
        command.Parameters.Add(new() { Value = path.Parent!.Value.ToString() });
        command.Parameters.Add(new() { Value = storedText });
        command.Parameters.Add(new() { Value = IsJson(storedText) });
        command.ExecuteNonQuery();
    }

    public override void Dispose()
    {
        base.Dispose();
        opened.ForEach(functions => functions.Close());
        using var connection = Connect();
        using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        command.ExecuteNonQuery();
    }

    NpgsqlConnection Connect()
    {
        var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(address.Settings.ConnectionString) { SearchPath = schema }.ConnectionString);
        connection.Open();
        return connection;
    }

    static bool IsJson(string text)
    {
        try
        {
            System.Text.Json.JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
