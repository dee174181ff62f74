namespace Zephan.Services;

/// <summary>The accounts that the cloud knows, wherever it keeps them.</summary>
/// <remarks>Each call may throw a <see cref="System.Data.Common.DbException"/> when the cloud cannot be read.</remarks>
interface IAccountBook
{
    /// <summary>The accounts of one provider, by name.</summary>
    List<CloudUser> Of(SignInProvider provider);

    /// <summary>An account and its provider; none when there is no such account.</summary>
    (CloudUser User, SignInProvider Provider)? Find(string id);

    void Add(string id, SignInProvider provider, string name);
}
