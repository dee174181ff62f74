/*
 * Builds a popup with a share button and a close button, and leaves the sharing itself to
 * GameManager.Share. Build creates both buttons through its out parameters, so it must have run
 * before OnInit attaches the handlers.
 */
namespace Zephan.PlayerData;

/// <summary>Invites the player to share the game with friends. It stays open, so that several can be asked.</summary>
public sealed class NativeShareMenu : PopupMenuForm
{
    const string Process = "AutoShowShareMenu";

    DelayButton okButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(okButton, OnOkButtonClick);
        Listen(closeButton, OnClose);
    }

    public void OnOkButtonClick()
    {
        // The tap is recorded before the share is handed on, so it counts taps, not shares
        // completed.
        GameManager.Firebase.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Settings_Share);
        GameManager.Share.ShareText();
    }

    public override void OnClose()
    {
        if (okButton.Interactable)
            Close();
        // Stands outside the condition, so the process also ends when the share button is not
        // interactable and Close is skipped.
        GameManager.Process.EndProcess(Process);
    }

    protected override Node Build() => Kit.Popup("Rate.Share with friends", out closeButton,
        Kit.Page(
            Kit.Showcase(Ui.Icon("app_icon", 260)),
            Kit.Text("Rate.Invite your friends to play with you!", 48)),
        Kit.Button("Rate.Share", Tone.Green, out okButton, 480)).WithFox(FoxClip.Cheer);
}
