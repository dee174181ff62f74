/*
 * Runs sign-in as two separate steps over an account book. ChooseAccount turns the player's choice
 * into a credential whose token is the account's id, and SignInWithCredential looks that id up and
 * makes it the session. The session lives in a preference and is read on the first use of
 * CurrentUser, then kept in memory. Replies go through Conditions, so callers hear them in a later
 * frame. Failures to read or write the book become failed replies.
 */
using System.Data.Common;
using System.Security.Cryptography;

namespace Zephan.Services;

/// <summary>
/// Sign-in with the accounts of this machine, kept beside the documents so that every profile knows them. The player
/// picks one or names a new one on the account screen; no password is asked. The session is kept in the preferences.
/// </summary>
public sealed class LocalAuthentication : IAuthentication
{
    /// <summary>The preference that holds the signed-in user's id.</summary>
    public const string SessionKey = "Authentication.Session";

    /// <summary>
    /// 28 picks from 62 characters give about 166 bits, so Create does not look for a clash before
    /// adding.
    /// </summary>
    const int IdLength = 28;
    const string IdLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    readonly IAccountBook accounts;
    CloudUser? user;
    /// <summary>
    /// Find sets this as a side effect, so it matches the user only while whatever Find returns
    /// also becomes the user.
    /// </summary>
    SignInProvider sessionProvider;
    bool isSessionRead;

    public LocalAuthentication() : this(new FileAccountBook(new CloudDatabase(null)))
    {
    }

    internal LocalAuthentication(IAccountBook accounts) => this.accounts = accounts;

    public event Action? StateChanged;

    public Conditions Conditions { get; } = new();

    public string? CurrentUserId => CurrentUser?.Id;

    public CloudUser? CurrentUser
    {
        // A saved id that the book does not know gives null and counts as read, so it is not
        // looked up again; the preference stays.
        get
        {
            // A cloud file that cannot be read now leaves the session to be read again later.
            if (!isSessionRead && Platform.Preferences.GetString(SessionKey) is { Length: > 0 } id)
                (user, isSessionRead) = Try(() => Find(id), out var found) ? (found, true) : (null, false);
            else
                isSessionRead = true;

            return user;
        }
    }

    public Credential? SessionCredential => CurrentUser is { } signedIn ? new Credential(sessionProvider, signedIn.Id) : null;

    public void ChooseAccount(SignInProvider provider, Action<SignInReply> done)
    {
        // Checked before the screen opens, so an offline player is not asked to choose.
        if (Conditions.Outcome == Outcome.Offline)
        {
            Conditions.Answer(outcome => done(new SignInReply(outcome)));
            return;
        }

        if (Platform.AccountScreen is not { } screen)
        {
            Conditions.Answer(_ => done(new SignInReply(Outcome.Failed)));
            return;
        }

        if (!Try(() => accounts.Of(provider), out var known))
        {
            Conditions.Answer(_ => done(new SignInReply(Outcome.Failed)));
            return;
        }

        screen.Choose(provider, known, choice => Conditions.Answer(outcome =>
        {
            // A cancel wins over any outcome. A new account is added only once the outcome is a
            // success, so a failed request leaves none behind. If the outcome was a success but
            // the book threw, the reply is Failed; Offline stays Offline.
            if (choice.IsCancelled)
                done(SignInReply.Cancel);
            else if (outcome != Outcome.Success || !Try(() => choice.AccountId ?? Create(provider, choice.NewName!), out var id))
                done(new SignInReply(outcome == Outcome.Success ? Outcome.Failed : outcome));
            else
                done(new SignInReply(Outcome.Success, Credential: new Credential(provider, id)));
        }));
    }

    public void SignInWithCredential(Credential credential, Action<SignInReply> done) => Conditions.Answer(outcome =>
    {
        CloudUser? account = null;
        // An unknown id counts as a failure too, although the book itself could be read.
        if (outcome != Outcome.Success || !Try(() => Find(credential.Token), out account) || account is null)
        {
            done(new SignInReply(outcome == Outcome.Success ? Outcome.Failed : outcome));
            return;
        }

        Become(account);
        done(new SignInReply(Outcome.Success, User: account));
    });

    public void SignOut() => Become(null);

    static bool Try<T>(Func<T> read, out T result)
    {
        try
        {
            result = read();
            // Only the listed exceptions turn into false; others pass to the caller.
            return true;
        }
        catch (Exception error) when (error is DbException or IOException or TimeoutException or InvalidOperationException)
        {
            result = default!;
            return false;
        }
    }

    void Become(CloudUser? account)
    {
        (user, isSessionRead) = (account, true);
        if (account is null)
            Platform.Preferences.DeleteKey(SessionKey);
        else
            Platform.Preferences.SetString(SessionKey, account.Id);
        // Raised last, so that handlers already see the new user and preference. SignOut raises it
        // even when nobody was signed in.
        StateChanged?.Invoke();
    }

    CloudUser? Find(string id)
    {
        if (accounts.Find(id) is not (var account, var provider))
            return null;
        sessionProvider = provider;
        return account;
    }

    /// <summary>An id that no account has been or will be given.</summary>
    internal static string NewUserId() => RandomNumberGenerator.GetString(IdLetters, IdLength);

    string Create(SignInProvider provider, string name)
    {
        var id = NewUserId();
        // The name has visible text here, because a blank one without an account id counts as a
        // cancel. " Ann " is stored as "Ann".
        accounts.Add(id, provider, name.Trim());
        return id;
    }
}
