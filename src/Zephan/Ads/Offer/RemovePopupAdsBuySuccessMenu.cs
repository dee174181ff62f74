namespace Zephan.Ads;

/// <summary>Confirms that interstitials are gone for good.</summary>
public sealed class RemovePopupAdsBuySuccessMenu : PopupMenuForm
{
    DelayButton okButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        Listen(okButton, OnClose);
        Listen(closeButton, OnClose);
        base.OnInit(userData);
    }

    public override void OnClose() => Close();

    protected override Node Build()
    {
        var popup = Kit.Popup("Ads.Thanks", out closeButton,
            Kit.Page(Kit.Showcase(Ui.Icon("RemoveAds", 280)), Kit.Text("Ads.Removed", 48)),
            Kit.Button("Common.OK", Tone.Green, out okButton, 520)).WithFox(FoxClip.Cheer);
        // The confetti bursts from behind the frame, over the fox's head, so that it never covers the words.
        popup.Add(Kit.Confetti().At(0, 520)).SendToBack();
        return popup;
    }
}
