/*
 * Builds both outcomes into one page, as a success column and a failure column; OnInit shows one
 * of them. The title's first term is replaced there as well, so Build need not know the result.
 */
namespace Zephan.PlayerData;

partial class LoginSuccessPopup
{
    DelayButton closeButton = null!, continueButton = null!;
    Node success = null!, failure = null!;
    TextLocalize titleText = null!, tipText = null!;

    protected override Node Build()
    {
        var popup = Kit.Popup(out var frame, "Settings.Success",
            Kit.Page(
                Ui.Column(24,
                    Ui.Icon("icon_cloud_done", 240),
                    Kit.Text("Account.Your progress is now kept safe in the cloud.", out tipText, 46)).As(out success),
                Ui.Column(24,
                    Ui.Icon("icon_cloud_failed", 240),
                    Kit.Text("Settings.Failed! Please check your internet connection.", 46)).As(out failure)),
            Kit.Button("Common.Continue", Tone.Green, out continueButton));
        (titleText, closeButton) = (frame.Title, frame.CloseButton);
        // The fox is set once here, and OnInit does not change it with the outcome.
        return popup.WithFox(FoxClip.Cheer);
    }
}
