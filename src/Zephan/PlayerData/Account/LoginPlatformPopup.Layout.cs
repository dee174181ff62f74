/*
 * Builds the sign-in offer with one button for each provider. The title and the text are kept in
 * fields because OnInit swaps their terms when the player comes from the team screen.
 */
namespace Zephan.PlayerData;

partial class LoginPlatformPopup
{
    const float ButtonWidth = 720;

    DelayButton closeButton = null!, googleButton = null!, facebookButton = null!;
    TextLocalize titleText = null!, contentText = null!;

    protected override Node Build()
    {
        // This form of Popup hands out the whole frame, from which the title and the close button
        // are taken below.
        var popup = Kit.Popup(out var frame, "Settings.Save Your Data",
            Kit.Page(
                Ui.Icon("icon_cloud", 220),
                Kit.Text("Settings.Sign in to save your game progress and continue playing on any device!", out contentText, 46)),
            Kit.IconButton("icon_login_google", "Account.Sign in with Google", Tone.Green, out googleButton, ButtonWidth)
                .Named("Google"),
            Kit.IconButton("icon_login_facebook", "Account.Sign in with Facebook", Tone.Blue, out facebookButton, ButtonWidth)
                .Named("Facebook"));
        (titleText, closeButton) = (frame.Title, frame.CloseButton);
        return popup.WithFox(FoxClip.Point);
    }
}
