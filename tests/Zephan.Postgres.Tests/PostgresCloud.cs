using Npgsql;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Postgres.Tests;

/// <summary>
/// A cloud of its own on the test server: a schema, prepared with the game's rules, and a role for each player that a
/// test names, all dropped at the end.
/// </summary>
sealed class PostgresCloud : IDisposable
{
    readonly PostgresAddress server = PostgresAddress.Parse(NeedsServer.Address!);
    readonly string schema = $"test_{Guid.NewGuid():N}";
    readonly string prefix = $"zt{Guid.NewGuid():N}"[..10];
    readonly Dictionary<string, string> roles = [];
    bool prepared;

    /// <summary>The cloud as its owner reaches it.</summary>
    public PostgresAddress Address => server.WithSchema(schema);

    /// <summary>The cloud as the player <paramref name="user"/> logs in to it with their own account; none: a role without one.</summary>
    public PostgresAddress Player(string? user)
    {
        Prepare();
        var key = user ?? "";
        if (!roles.TryGetValue(key, out var role))
        {
            role = roles[key] = $"{prefix}_{(user is null ? "guest" : roles.Count.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
            Run($"CREATE ROLE \"{role}\" LOGIN IN ROLE zephan_player");
            if (user is not null)
                Run("INSERT INTO accounts(id, provider, name, role) VALUES ($1, 0, $1, $2)", user, role);
        }

        return Address.As(role);
    }

    /// <summary>The cloud as the residents' process logs in to it.</summary>
    public PostgresAddress Residents()
    {
        Prepare();
        if (!roles.TryGetValue("\0residents", out var role))
        {
            role = roles["\0residents"] = $"{prefix}_residents";
            Run($"CREATE ROLE \"{role}\" LOGIN IN ROLE zephan_resident");
        }

        return Address.As(role);
    }

    /// <summary>A role made otherwise, to be dropped with the rest.</summary>
    public void Adopt(string role) => roles["\0" + role] = role;

    public void Prepare()
    {
        if (!prepared)
            CloudCensus.Prepare(Address, new GameCloud());
        prepared = true;
    }

    public void Run(string sql, params object?[] arguments) => Run(Address, sql, arguments);

    /// <summary>Runs one statement as whoever <paramref name="as"/> logs in.</summary>
    /// <exception cref="PostgresException">The server refused it.</exception>
    public static int Run(PostgresAddress @as, string sql, params object?[] arguments)
    {
        using var connection = new NpgsqlConnection(@as.Settings.ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        foreach (var argument in arguments)
            command.Parameters.Add(new NpgsqlParameter { Value = argument ?? DBNull.Value });
        return command.ExecuteNonQuery();
    }

    public T? Scalar<T>(string sql, params object?[] arguments)
    {
        using var connection = new NpgsqlConnection(Address.Settings.ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        foreach (var argument in arguments)
            command.Parameters.Add(new NpgsqlParameter { Value = argument ?? DBNull.Value });
        return command.ExecuteScalar() is T value ? value : default;
    }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        using var connection = new NpgsqlConnection(server.Settings.ConnectionString);
        connection.Open();
        foreach (var sql in new[] { $"DROP SCHEMA IF EXISTS {schema} CASCADE" }.Concat(roles.Values.Select(role => $"DROP ROLE IF EXISTS \"{role}\"")))
        {
            using var command = new NpgsqlCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }
}
