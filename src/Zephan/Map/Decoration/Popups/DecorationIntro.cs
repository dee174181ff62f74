/*
 * OnShow fades the dimming in, bounces the popup and puts a copy of the map's entry button into
 * entryCopy, which OnLateFrame then keeps over the real one. A tap on the copy presses the real
 * button and then closes, while the close button only closes. Either way OnClose stores that the
 * intro was shown and ends the process.
 */
namespace Zephan.Map;

/// <summary>Dims the map but for the entry button, and asks the player to press it.</summary>
public sealed partial class DecorationIntro : UIForm
{
    const string Process = "AutoShowDecorationIntro";

    Node mask = null!, menuRoot = null!;
    Node? original;
    DelayButton closeButton = null!, entryCopy = null!;

    public override void OnInit(object? userData = null)
    {
        closeButton.SetListener(OnClose);
        entryCopy.SetListener(OnOkButtonClick);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        mask.Faded(0).FadeTo(BlackBgManager.UsualAlpha, Popups.DimFade);
        // A bounce left from an earlier show would go on driving the scale, so it is stopped
        // before the scale returns to 1.
        menuRoot.KillTweens();
        Popups.BounceIn(menuRoot.Scaled(1));
        CopyEntryButton();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        Hide();
        GameManager.PlayerData.SetBool(Constant.PlayerData.DecorationIntroShowed, true);
        GameManager.Process.EndProcess(Process);
    }

    // The real button may still be sliding in, or move with the window's width.
    protected override void OnLateFrame()
    {
        if (original is not null)
            entryCopy.Node.WorldPosition = original.WorldPosition;
    }

    void OnOkButtonClick()
    {
        DecorationScreens.EntryButton?.Press();
        OnClose();
    }

    void CopyEntryButton()
    {
        original = DecorationScreens.EntryButton?.decorationBtn.Node;
        entryCopy.Node.Active = original is not null;
        // Without an entry button the copy stays hidden and OnLateFrame has nothing to follow.
        if (original is null)
            return;

        // Each show makes a new copy, so the last one goes first or they would pile up.
        entryCopy.Body?.Destroy();
        entryCopy.Body = entryCopy.Node.Add(original.Copy().Pinned(Anchor.Centre));
        entryCopy.Node.Size = original.Size;
    }
}
