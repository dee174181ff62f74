/*
 * Supplies the SQL behind the account book, whose base class reads the rows by position, so the
 * order of the selected columns must stay.
 */
using System.Data.Common;

namespace Zephan.Services;

/// <summary>The accounts kept in the cloud file, beside its documents.</summary>
sealed class FileAccountBook(CloudDatabase database) : AccountBook
{
    public override void Add(string id, SignInProvider provider, string name) => database.Write(connection =>
    {
        // The provider is stored as its number, Google as 1, so renumbering the enum would
        // reassign saved accounts.
        connection.Execute("INSERT INTO accounts VALUES ($0, $1, $2)", id, (int)provider, name);
        return 0;
    });

    protected override DbCommand ListCommand(SignInProvider provider) =>
        database.Connection.Command("SELECT id, name FROM accounts WHERE provider = $0 ORDER BY name, id", (int)provider);

    protected override DbCommand FindCommand(string id) =>
        database.Connection.Command("SELECT name, provider FROM accounts WHERE id = $0", id);
}
