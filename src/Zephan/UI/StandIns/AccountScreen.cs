namespace Zephan.UI;

/// <summary>Lends the local sign-in its account chooser.</summary>
public sealed class AccountScreen : IAccountScreen
{
    public void Choose(SignInProvider provider, IReadOnlyList<CloudUser> accounts, Action<AccountChoice> chosen) =>
        StandIn.Open(new AccountStandIn(provider, accounts, chosen));
}
