using Npgsql;
using Zephan.CloudSide;
using Zephan.Services;
using Zephan.Tests.CloudSide;

namespace Zephan.Postgres.Tests;

/// <summary>
/// The store on a PostgreSQL server, each test in a schema of its own that it drops at the end. A store under the
/// cloud side's rules logs in as its user's own role, so that the server alone judges its writes and does the work
/// that follows them: the contract's table of rules then holds the server to the same rules as the file.
/// </summary>
public sealed class PostgresStoreContract : StoreContract
{
    readonly PostgresCloud cloud = new();
    readonly List<CloudFunctions> opened = [];

    protected override IDocumentStore OpenStore(Func<string?> user, ICloudSide? side) =>
        side is null ? PostgresDocumentStore.On(cloud.Address, user, null) : PostgresDocumentStore.On(cloud.Player(user()), user, side);

    protected override void CloseStore(IDocumentStore store) => ((PostgresDocumentStore)store).Close();

    protected override IFunctions OpenFunctions(ICloudSide side)
    {
        var functions = CloudFunctions.On(cloud.Address, side);
        opened.Add(functions);
        return functions;
    }

    // A text that is no JSON at all cannot stand in a JSONB column; stored as a JSON text, it is as unreadable a document.
    protected override void WriteBehind(DocumentPath path, string storedText) => cloud.Run("""
        INSERT INTO documents VALUES ($1, $2, CASE WHEN $4 THEN $3::jsonb ELSE to_jsonb($3) END, now())
        ON CONFLICT (path) DO UPDATE SET fields = excluded.fields
        """, path.ToString(), path.Parent!.Value.ToString(), storedText, IsJson(storedText));

    public override void Dispose()
    {
        base.Dispose();
        opened.ForEach(functions => functions.Close());
        cloud.Dispose();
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
