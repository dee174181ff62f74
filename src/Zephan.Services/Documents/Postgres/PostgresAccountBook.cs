using System.Data.Common;

namespace Zephan.Services;

/// <summary>The accounts kept on a cloud server, beside its documents.</summary>
sealed class PostgresAccountBook(PostgresDatabase database) : AccountBook
{
    public override void Add(string id, SignInProvider provider, string name) =>
        database.Write(connection => connection.Run("INSERT INTO accounts VALUES ($1, $2, $3)", id, (int)provider, name));

    // In the byte order of the names, as the file sorts them, whatever the server's own collation.
    protected override DbCommand ListCommand(SignInProvider provider) =>
        database.Connection.Command("SELECT id, name FROM accounts WHERE provider = $1 ORDER BY name COLLATE \"C\", id COLLATE \"C\"", (int)provider);

    protected override DbCommand FindCommand(string id) =>
        database.Connection.Command("SELECT name, provider FROM accounts WHERE id = $1", id);
}
