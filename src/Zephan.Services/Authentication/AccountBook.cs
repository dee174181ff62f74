using System.Data.Common;

namespace Zephan.Services;

/// <summary>The accounts kept beside the cloud's documents, read alike from any database; each kind says how it asks.</summary>
abstract class AccountBook : IAccountBook
{
    public List<CloudUser> Of(SignInProvider provider)
    {
        using var command = ListCommand(provider);
        using var rows = command.ExecuteReader();
        var accounts = new List<CloudUser>();
        while (rows.Read())
            accounts.Add(new CloudUser(rows.GetString(0), rows.GetString(1)));
        return accounts;
    }

    public (CloudUser User, SignInProvider Provider)? Find(string id)
    {
        using var command = FindCommand(id);
        using var rows = command.ExecuteReader();
        return rows.Read() ? (new CloudUser(id, rows.GetString(0)), (SignInProvider)rows.GetInt32(1)) : null;
    }

    public abstract void Add(string id, SignInProvider provider, string name);

    /// <summary>The id and name of each account of a provider, by name in ordinal order, then by id.</summary>
    protected abstract DbCommand ListCommand(SignInProvider provider);

    /// <summary>The name and provider of one account.</summary>
    protected abstract DbCommand FindCommand(string id);
}
