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
            database.Write(connection => connection.Run(PostgresSchema.Script(side)));
            if (side?.ServerScript is not null)
                database.Write(connection => connection.Run("SELECT cloud_open($1)", Clock.UtcNow));
            else if (side is not null)
                database.Write(connection => side.Prepare(new CloudServer(new PostgresRows(connection), side)));
        }
        finally
        {
            database.Close();
        }
    }

    /// <summary>
    /// Makes a player's account on a cloud server: a role of its own that the player's game logs in as, named by the
    /// account's id, so that the server knows the writer of everything it sends. Answers the id.
    /// </summary>
    /// <param name="password">The role's password, sent to the server only as a salted verifier; none: the server's
    /// own ways of logging in decide.</param>
    public static string AddAccount(PostgresAddress address, SignInProvider provider, string name, string? password)
    {
        var id = LocalAuthentication.NewUserId();
        AddRole(address, id, "zephan_player", password, connection =>
            connection.Run("INSERT INTO accounts(id, provider, name, role) VALUES ($1, $2, $3, $1)", id, (int)provider, name.Trim()));
        return id;
    }

    /// <summary>Makes the role that a process running the residents logs in as: it acts for residents, never for a player.</summary>
    public static void AddResidentsRole(PostgresAddress address, string role, string? password) =>
        AddRole(address, role, "zephan_resident", password, _ => { });

    static void AddRole(PostgresAddress address, string role, string group, string? password, Action<Npgsql.NpgsqlConnection> then)
    {
        var database = new PostgresDatabase(address);
        try
        {
            database.Write(connection =>
            {
                var quoted = "\"" + role.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
                // A role's password cannot be a parameter of CREATE ROLE: the verifier goes in its place, never the password.
                var secret = password is null ? "" : $" PASSWORD '{ScramVerifier.Of(password)}'";
                connection.Run($"CREATE ROLE {quoted} LOGIN IN ROLE {group}{secret}");
                then(connection);
            });
        }
        finally
        {
            database.Close();
        }
    }
}
