namespace Zephan.Rewards;

/// <summary>Tells why nothing was bought. It brings its own dim, as it may lie on any screen.</summary>
public sealed class PurchaseNotice(string title, string message, string picture) : PopupMenuForm
{
    Node root = null!;
    DelayButton closeButton = null!, continueButton = null!;
    Button bgButton = null!;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.BringToFront();
        (Node.Active, Available) = (true, true);
        root.KillTweens();
        Popups.BounceIn(root.Scaled(0.85f));
        GameManager.Sound.PlayUIOpenSound();
        showSuccessAction?.Invoke(this);
    }

    public override void OnClose() => Hide();

    protected override Node Build()
    {
        var popup = Kit.Popup(title, out closeButton,
            Kit.Page(Ui.Icon(picture, 260), Kit.Text(message, 48)),
            Kit.Button("Common.Continue", Tone.Green, out continueButton, 520)).WithFox(FoxClip.Worry);

        // Far wider than the game's column, so that it covers a wide window too.
        var dim = Ui.Block(Palette.Ink.WithAlpha(0.7f)).Stretched(new Insets(-4 * Screen.DesignSize.X, 0)).Having(out bgButton);
        foreach (var button in (Button[])[closeButton, continueButton, bgButton])
            button.SetListener(OnClose);
        return Kit.Form(dim, root = popup);
    }
}
