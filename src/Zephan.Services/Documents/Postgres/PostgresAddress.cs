using Npgsql;

namespace Zephan.Services;

/// <summary>
/// Where a cloud on a PostgreSQL server lies: "postgresql://user@host:port/database". A password never stands in the
/// address, which is logged and shown: it comes from the password file or the environment, as for any PostgreSQL client.
/// </summary>
public sealed class PostgresAddress
{
    const int DefaultPort = 5432;
    const int ConnectSeconds = 3;
    const int CommandSeconds = 10;

    PostgresAddress(NpgsqlConnectionStringBuilder settings) => Settings = settings;

    internal NpgsqlConnectionStringBuilder Settings { get; }

    /// <summary>The server and the database, for messages: never the password.</summary>
    public string Describe() => $"{Settings.Host}:{Settings.Port}/{Settings.Database}";

    public override string ToString() => Describe();

    /// <summary>Whether a cloud given on the command line names a server rather than a file.</summary>
    public static bool IsAddress(string? text) =>
        text is not null && (text.StartsWith("postgresql://", StringComparison.Ordinal) || text.StartsWith("postgres://", StringComparison.Ordinal));

    /// <exception cref="ArgumentException">Not such an address, or one that carries a password.</exception>
    public static PostgresAddress Parse(string text)
    {
        if (!IsAddress(text) || !Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
            throw new ArgumentException("A cloud server is named as postgresql://user@host:port/database.", nameof(text));
        var user = Uri.UnescapeDataString(uri.UserInfo);
        if (user.Contains(':', StringComparison.Ordinal))
            throw new ArgumentException("Leave the password out of the cloud's address: put it in the password file or PGPASSWORD.", nameof(text));
        var database = Uri.UnescapeDataString(uri.AbsolutePath.TrimStart('/'));
        var settings = new NpgsqlConnectionStringBuilder
        {
            Host = uri.Host,
            Port = uri.IsDefaultPort || uri.Port < 0 ? DefaultPort : uri.Port,
            Database = database.Length > 0 ? database : "zephan",
            Timeout = ConnectSeconds,
            CommandTimeout = CommandSeconds,
            // A game holds its two connections for as long as it runs; a pool would only keep closed ones open.
            Pooling = false,
        };
        if (user.Length > 0)
            settings.Username = user;
        return new PostgresAddress(settings);
    }

    /// <summary>The same database with the cloud's tables in a schema of their own, so that several clouds share one server.</summary>
    internal PostgresAddress WithSchema(string schema)
    {
        var settings = new NpgsqlConnectionStringBuilder(Settings.ConnectionString) { SearchPath = schema };
        return new PostgresAddress(settings);
    }

    internal string? Schema => Settings.SearchPath;

    /// <summary>The same cloud, logged in to as another role.</summary>
    public PostgresAddress As(string role) => new(new NpgsqlConnectionStringBuilder(Settings.ConnectionString) { Username = role });

    /// <summary>The address as it is given on the command line, without a password.</summary>
    public string Url() => $"postgresql://{(Settings.Username is { } user ? Uri.EscapeDataString(user) + "@" : "")}{Settings.Host}:{Settings.Port}/{Uri.EscapeDataString(Settings.Database ?? "")}";

    /// <summary>The role that logs in; none where the driver picks it.</summary>
    public string? Role => Settings.Username;
}
