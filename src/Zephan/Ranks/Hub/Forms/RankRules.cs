/*
 * Shows an event's steps as cards that pop in one after another, and holds back closing meanwhile.
 * Build makes the cards, OnShow animates them and sets the flag at the end, and OnClose heeds that
 * flag for both buttons.
 */
namespace Zephan.Ranks;

/// <summary>The rules of a ranked event, a step at a time. It cannot be closed until every step has appeared.</summary>
public abstract class RankRules : PopupMenuForm
{
    Node[] guides = [];
    bool isAnimFinished;

    protected abstract string Title { get; }

    protected abstract (string Picture, string Term)[] Steps { get; }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Kit.PopInTurn(guides).For(this).Then(() => isAnimFinished = true);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // The tweens stop before the flag is cleared, so the next showing starts locked again.
        this.KillTweens();
        isAnimFinished = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose()
    {
        // An early tap is dropped, not remembered: the player has to tap again.
        if (isAnimFinished)
            Close();
    }

    protected override Node Build()
    {
        // The same nodes go into the column and to OnShow's animation.
        guides = [.. Steps.Select(step => Guide(step.Picture, step.Term))];
        var popup = Kit.Popup(Title, out var closeButton,
            Ui.Column(16, guides),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 250)
            .With(Ui.Icon(picture, 190).At(-270, 4), Kit.Text(term, 42).Sized(500, 200).At(120, 4));
    }
}
