namespace Zephan.Services;

/// <summary>The accounts kept in the cloud file, beside its documents.</summary>
sealed class FileAccountBook(CloudDatabase database) : IAccountBook
{
    public List<CloudUser> Of(SignInProvider provider)
    {
        using var command = database.Connection.Command("SELECT id, name FROM accounts WHERE provider = $0 ORDER BY name, id", (int)provider);
        using var rows = command.ExecuteReader();
        var accounts = new List<CloudUser>();
        while (rows.Read())
            accounts.Add(new CloudUser(rows.GetString(0), rows.GetString(1)));
        return accounts;
    }

    public (CloudUser User, SignInProvider Provider)? Find(string id)
    {
        using var command = database.Connection.Command("SELECT name, provider FROM accounts WHERE id = $0", id);
        using var rows = command.ExecuteReader();
        return rows.Read() ? (new CloudUser(id, rows.GetString(0)), (SignInProvider)rows.GetInt32(1)) : null;
    }

    public void Add(string id, SignInProvider provider, string name) => database.Write(connection =>
    {
        connection.Execute("INSERT INTO accounts VALUES ($0, $1, $2)", id, (int)provider, name);
        return 0;
    });
}
