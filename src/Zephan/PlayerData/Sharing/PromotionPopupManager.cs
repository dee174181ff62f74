/*
 * Builds a promotion popup with a play button and a close button, both of which leave through
 * OnClose. Build must have filled the two button fields before OnInit attaches the handlers.
 */
namespace Zephan.PlayerData;

/// <summary>Shows the maker's other game, and its store page on request.</summary>
public sealed class PromotionPopupManager : PopupMenuForm
{
    const string Process = "ShowPromotionPopup";

    DelayButton playButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(playButton, OnPlayButtonClick);
        Listen(closeButton, OnClose);
    }

    /// <summary>
    /// Passes the process name to Close, where the share popup ends its process in a call of its
    /// own.
    /// </summary>
    public override void OnClose() => Close(Process);

    public void OnPlayButtonClick()
    {
        // The popup closes first, before the click is recorded and the store page is opened.
        OnClose();
        GameManager.Firebase.RecordMessageByEventWithParameter(Constant.AnalyticsEvent.Promotion_Click);
        Platform.Links.Open(StoreLinks.StorePage(StoreLinks.OtherGamePackageId));
    }

    protected override Node Build() => Kit.Popup("Rate.A new game!", out closeButton,
        Kit.Page(
            Kit.Showcase(Ui.Icon("promotion_game", 420)),
            Kit.Text("Rate.Merge, build and grow a farm of your own in our new game!", 46)),
        Kit.Button("Rate.Play now", Tone.Green, out playButton, 480)).WithFox(FoxClip.Cheer);
}
