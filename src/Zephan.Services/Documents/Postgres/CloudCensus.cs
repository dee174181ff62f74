namespace Zephan.Services;

/// <summary>What a cloud server holds, read whole, for the tools that count and compare worlds.</summary>
public static class CloudCensus
{
    /// <summary>Every document as its path, its collection and its stored text, in the order of their paths.</summary>
    public static IEnumerable<(string Path, string Collection, string Fields)> Rows(PostgresAddress address)
    {
        var database = new PostgresDatabase(address);
        try
        {
            using var command = database.Connection.Command("SELECT path, collection, fields::text FROM documents ORDER BY path");
            using var reader = command.ExecuteReader();
            while (reader.Read())
                yield return (reader.GetString(0), reader.GetString(1), reader.GetString(2));
        }
        finally
        {
            database.Close();
        }
    }

    /// <summary>Makes or brings up to date the tables, indexes and functions of a cloud server, and what its cloud side keeps.</summary>
    public static void Prepare(PostgresAddress address, ICloudSide? side)
    {
        var database = new PostgresDatabase(address);
        try
        {
            _ = database.Connection;
            if (side is not null)
                database.Write(connection => side.Prepare(new CloudServer(new PostgresRows(connection), side)));
        }
        finally
        {
            database.Close();
        }
    }

    /// <summary>Makes a player's account on a cloud server, and answers its id.</summary>
    public static string AddAccount(PostgresAddress address, SignInProvider provider, string name)
    {
        var database = new PostgresDatabase(address);
        try
        {
            var id = LocalAuthentication.NewUserId();
            new PostgresAccountBook(database).Add(id, provider, name.Trim());
            return id;
        }
        finally
        {
            database.Close();
        }
    }
}
