/*
 * Builds the deletion popup: three columns stacked in one page, over the button row of the first
 * step and the OK button of the later ones. Build fills the fields that OnInit and the step logic
 * use, so it has to run before them.
 */
namespace Zephan.PlayerData;

partial class DeleteAccountMenu
{
    DelayButton closeButton = null!, okButton = null!, continueButton = null!, cancelButton = null!;
    TextField inputField = null!;
    Node[] areas = null!;
    Node continueRow = null!;

    protected override Node Build()
    {
        var popup = Kit.Popup("Account.Delete Account", out closeButton,
            Kit.Page(
                Ui.Column(0,
                    Ui.Column(24,
                        Ui.Icon("icon_warning", 200),
                        Kit.Text("Account.Deleting your account removes your saved progress from the cloud and from this device. This cannot be undone.", 44)).Named("Warning"),
                    Ui.Column(24,
                        Kit.Text("Account.To delete your account, type the word below.", 44),
                        Kit.Plain(Confirm_String, out _, 64).Named("Word"),
                        Kit.Field("Account.Type here", out inputField, maxLength: 20)).Named("Confirmation"),
                    Ui.Column(24,
                        Ui.Icon("icon_tick", 200),
                        Kit.Text("Account.Your account has been deleted. The game will now close.", 44)).Named("Deleted"))
                .As(out var steps)),
            Kit.Row(
                Kit.Button("Account.Keep my account", Tone.Green, out cancelButton),
                Kit.Button("Common.Continue", Tone.Red, out continueButton)).As(out continueRow),
            Kit.Button("Common.OK", Tone.Green, out okButton));
        // The children become the steps in the order written above: 0 the warning, 1 the
        // confirmation, 2 the notice. ConfirmStep and LastStep depend on that order, so moving a
        // column changes which step deletes and which one quits.
        areas = [.. steps.Children];
        return popup.WithFox(FoxClip.Worry);
    }
}
