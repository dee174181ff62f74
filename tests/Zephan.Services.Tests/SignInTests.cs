/*
 * Tests signing in through an account screen that answers from a script. Choosing an account
 * yields a credential, and signing in with it yields the user; each reply needs a frame to arrive.
 * Accounts live in the cloud file and the session in the profile, which is why some tests reopen
 * the same profile and one opens a second profile on the same cloud.
 */
namespace Zephan.Services.Tests;

public class SignInTests : TempProfile
{
    readonly Chooser chooser = new();

    /// <summary>
    /// The base constructor has already opened the services. The screen is set once and stays in
    /// use when they are closed and opened again.
    /// </summary>
    public SignInTests() => Platform.AccountScreen = chooser;

    [Fact]
    public void ANewAccountSignsInAndStaysSignedInAcrossARestart()
    {
        // The spaces around the name are trimmed before it becomes the display name.
        chooser.Next = new AccountChoice(NewName: "  Mira ");
        var user = SignIn(SignInProvider.Facebook);

        Assert.Equal("Mira", user?.DisplayName);
        Reopen();
        Assert.Equal(user, Platform.Authentication.CurrentUser);
        Assert.Equal(SignInProvider.Facebook, Platform.Authentication.SessionCredential?.Provider);

        Platform.Authentication.SignOut();
        Reopen();
        Assert.Null(Platform.Authentication.CurrentUserId);
    }

    [Fact]
    public void AnotherProfileOnTheSameCloudFindsTheAccount()
    {
        chooser.Next = new AccountChoice(NewName: "Mira");
        var first = SignIn(SignInProvider.Google)!;

        Platform.Close();
        // The second profile sits inside the first one's folder, so it is deleted along with it.
        Platform.Open(PathOf("Second"), PathOf("cloud.db"));
        Assert.Null(Platform.Authentication.CurrentUserId);
        chooser.Next = new AccountChoice(AccountId: first.Id);

        Assert.Equal(first, SignIn(SignInProvider.Google));
        // The screen was offered the account that the first profile created.
        Assert.Equal([first], chooser.Offered);
    }

    [Fact]
    public void ACancelOrAnOfflineDeviceSignsNobodyIn()
    {
        chooser.Next = AccountChoice.Cancelled;
        SignInReply? reply = null;
        Platform.Authentication.ChooseAccount(SignInProvider.Google, answer => reply = answer);
        Platform.BeginFrame(1);
        Assert.True(reply?.Cancelled);

        Platform.Authentication.Conditions.Offline = true;
        Platform.Authentication.ChooseAccount(SignInProvider.Google, answer => reply = answer);
        Platform.BeginFrame(1);
        Assert.Equal(Outcome.Offline, reply?.Outcome);
        Assert.Null(Platform.Authentication.CurrentUserId);
    }

    /// <summary>
    /// The second request is made from inside the reply to the first, so at least two frames may be
    /// needed and three are allowed. Returns null if no user came. The choice must not be a
    /// cancelled one, as the credential is used unchecked.
    /// </summary>
    static CloudUser? SignIn(SignInProvider provider)
    {
        SignInReply? signedIn = null;
        Platform.Authentication.ChooseAccount(provider, chosen =>
            Platform.Authentication.SignInWithCredential(chosen.Credential!, answer => signedIn = answer));
        for (var frame = 0; frame < 3 && signedIn is null; frame++)
            Platform.BeginFrame(1);
        return signedIn?.User;
    }

    sealed class Chooser : IAccountScreen
    {
        public AccountChoice Next { get; set; }

        public IReadOnlyList<CloudUser> Offered { get; private set; } = [];

        /// <summary>
        /// Answers within the call itself, after noting which accounts were on offer.
        /// </summary>
        public void Choose(SignInProvider provider, IReadOnlyList<CloudUser> accounts, Action<AccountChoice> chosen)
        {
            Offered = accounts;
            chosen(Next);
        }
    }
}
