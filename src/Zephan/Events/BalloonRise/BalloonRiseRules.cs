namespace Zephan.Events;

/// <summary>The balloon rise in three steps.</summary>
public sealed class BalloonRiseRules : PagesInTurnPopup
{
    protected override Node Build()
    {
        guides =
        [
            Guide("balloonRiseCookie", "BalloonRise.Rule1"),
            Guide("BallonRiseAtlas[platform_2]", "BalloonRise.Rule2"),
            Guide("balloon_entrance", "BalloonRise.Rule3"),
        ];
        var popup = Kit.Popup("BalloonRise.Balloon Rise", out var closeButton,
            Ui.Column(12, guides),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 240)
            .With(Ui.Icon(picture, 190).At(-275, 4), Kit.Text(term, 44).Sized(500, 210).At(120, 4));
    }
}
