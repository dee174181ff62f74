namespace Zephan.Services;

/// <summary>The accounts kept on a cloud server, beside its documents.</summary>
sealed class PostgresAccountBook(PostgresDatabase database) : IAccountBook
{
    public List<CloudUser> Of(SignInProvider provider)
    {
        using var command = database.Connection.Command("SELECT id, name FROM accounts WHERE provider = $1 ORDER BY name COLLATE \"C\", id COLLATE \"C\"", (int)provider);
        using var rows = command.ExecuteReader();
        var accounts = new List<CloudUser>();
        while (rows.Read())
            accounts.Add(new CloudUser(rows.GetString(0), rows.GetString(1)));
        return accounts;
    }

    public (CloudUser User, SignInProvider Provider)? Find(string id)
    {
        using var command = database.Connection.Command("SELECT name, provider FROM accounts WHERE id = $1", id);
        using var rows = command.ExecuteReader();
        return rows.Read() ? (new CloudUser(id, rows.GetString(0)), (SignInProvider)rows.GetInt32(1)) : null;
    }

    public void Add(string id, SignInProvider provider, string name) =>
        database.Write(connection => connection.Run("INSERT INTO accounts VALUES ($1, $2, $3)", id, (int)provider, name));
}
