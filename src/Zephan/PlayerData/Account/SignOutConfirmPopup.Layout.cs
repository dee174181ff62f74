/*
 * Builds the question with its two answers. Cancel and the close button share one handler in
 * OnInit, and only the red button signs out.
 */
namespace Zephan.PlayerData;

partial class SignOutConfirmPopup
{
    DelayButton closeButton = null!, confirmButton = null!, cancelButton = null!;

    protected override Node Build() =>
        Kit.Popup("Settings.Sign Out", out closeButton,
            Kit.Page(
                Ui.Icon("icon_cloud", 200),
                Kit.Text("Account.Do you want to sign out? Your progress stays in the cloud.", 46)),
            Kit.Row(
                Kit.Button("Common.Cancel", Tone.Amber, out cancelButton),
                Kit.Button("Settings.Sign Out", Tone.Red, out confirmButton)))
        .WithFox(FoxClip.Worry);
}
