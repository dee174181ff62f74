namespace Zephan.Map;

/// <summary>Tells a player who cannot afford a position how stars are earned, and offers the next level.</summary>
public sealed class DecorationNeedMoreStars : PopupMenuForm
{
    DelayButton closeButton = null!, playButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        closeButton.SetListener(OnClose);
        playButton.SetListener(OnPlayButtonClick);
    }

    public override void OnClose() => Close();

    protected override Node Build() => Kit.Popup("Decoration.NeedMoreStars", out closeButton,
        Kit.Page(Ui.Gap(20), Kit.Showcase(Ui.Icon("Star", 240)), Ui.Gap(10), Kit.Text("Decoration.RuleWin", 50)),
        Kit.Button("Common.Play", Tone.Green, out playButton, 480)).WithFox(FoxClip.Worry);

    void OnPlayButtonClick()
    {
        Close();
        Popups.Open("LevelStartMenu");
    }
}
