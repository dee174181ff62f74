namespace Zephan.UI;

/// <summary>A popup whose pages grow in one after another. It cannot be closed until the last has settled.</summary>
public abstract class PagesInTurnPopup : PopupMenuForm
{
    protected Node[] guides = [];
    protected bool isAnimFinish;

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        isAnimFinish = false;
        foreach (var page in guides)
            page.Scale = Vector2.Zero;
        Kit.PopInTurn(guides).For(this).Then(() =>
        {
            isAnimFinish = true;
            OnPagesShown();
        });
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        this.KillTweens();
        isAnimFinish = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        if (isAnimFinish)
            Close();
    }

    protected virtual void OnPagesShown() { }
}

/// <summary>An event's rules: under its title, a card for each rule with its picture beside its words, and OK.</summary>
public abstract class RulesPopup(string title, params (string Picture, string Term)[] rules) : PagesInTurnPopup
{
    protected override Node Build()
    {
        guides = [.. rules.Select(rule => Guide(rule.Picture, rule.Term))];
        var popup = Kit.Popup(title, out var closeButton,
            Ui.Column(12, guides),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 245)
            .With(Ui.Icon(picture, 195).At(-272, 4), Kit.Text(term, 44).Sized(500, 210).At(120, 4));
    }
}
