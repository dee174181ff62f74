/*
 * Builds a plain popup with two buttons, one for the sign-in and one for the upload run.
 */
namespace Zephan.PlayerData;

partial class LoginTest
{
    DelayButton button = null!, logout = null!;

    protected override Node Build() =>
        Kit.Popup(out _, "Account.Sign-in test",
            Kit.Button("Settings.Sign In", Tone.Green, out button, 600),
            Kit.Button("Account.Upload 1000 times", Tone.Amber, out logout, 600));
}
