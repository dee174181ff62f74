namespace Zephan.Events;

/// <summary>The dungeon in three steps.</summary>
public sealed class LavaDungeonRules : PagesInTurnPopup
{
    protected override Node Build()
    {
        guides =
        [
            Guide("lava_step_0", "LavaDungeon.Rule1"),
            Guide("lava_fire", "LavaDungeon.Rule2"),
            Guide("lava_step_7", "LavaDungeon.Rule3"),
        ];
        var popup = Kit.Popup("LavaDungeon.Lava Quest", out var closeButton,
            Ui.Column(12, guides),
            Kit.Button("Common.OK", Tone.Green, out var okButton, 520));
        closeButton.OnInit(OnClose);
        okButton.OnInit(OnClose);
        return popup;

        static Node Guide(string picture, string term) => Ui.Picture("card").Sized(Kit.PageWidth, 250)
            .With(Ui.Icon(picture, 200).At(-270, 4), Kit.Text(term, 44).Sized(500, 210).At(120, 4));
    }
}
