namespace Zephan.Rewards;

/// <summary>The bank in three steps. It cannot be closed until all have appeared.</summary>
public sealed class CoinsBankRules : PopupMenuForm
{
    Node[] guides = [];
    bool isAnimFinished;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Kit.PopInTurn(guides).For(this).Then(() => isAnimFinished = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        this.KillTweens();
        isAnimFinished = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (isAnimFinished)
            Close();
    }

    protected override Node Build()
    {
        guides =
        [
            Guide("icon_trophy", "CoinsBank.Every level adds coins"),
            Guide("safe_full", "CoinsBank.Fill the safe"),
            Guide("Coin2_486x353", "CoinsBank.Buy it and take them all"),
        ];
        var popup = Kit.Popup("CoinsBank.Coins Bank", out var closeButton,
            Ui.Column(4, guides[0], Arrow(), guides[1], Arrow(), guides[2]),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Arrow() => Ui.Icon("icon_arrow_down", 84);

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 270)
            .With(Ui.Icon(picture, 220).At(-260, 4), Kit.Text(term, 46).Sized(490, 210).At(125, 4));
    }
}
