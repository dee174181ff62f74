namespace Zephan.UI;

/// <summary>
/// A page of rules: a card for each step, a picture beside its words, growing in one after another, with arrows between
/// them where the steps follow from each other. It cannot be closed until the last step has settled.
/// </summary>
public abstract class RulesPage : PagesInTurnPopup
{
    protected abstract string Title { get; }

    protected abstract (string Picture, string Term)[] Steps { get; }

    /// <summary>Whether an arrow leads from each step to the next.</summary>
    protected virtual bool HasArrows => false;

    protected virtual float TextSize => 42;

    protected override Node Build()
    {
        guides = [.. Steps.Select(step => Guide(step.Picture, step.Term))];
        var popup = Kit.Popup(Title, out var closeButton,
            HasArrows ? Ui.Column(4, [.. guides.SelectMany((guide, i) => i == 0 ? [guide] : (Node[])[Arrow(), guide])]) : Ui.Column(16, guides),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Arrow() => Ui.Icon("icon_arrow_down", 84);
    }

    Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, HasArrows ? 270 : 250).With(
        Ui.Icon(picture, HasArrows ? 200 : 190).At(HasArrows ? -260 : -270, 4),
        Kit.Text(term, TextSize).Sized(HasArrows ? 490 : 500, HasArrows ? 220 : 200).At(HasArrows ? 125 : 120, 4));
}
