/*
 * Builds a popup that shows the wheel icon and offers two ways out: the close button goes through
 * OnClose, the play button through OnPlayButtonClick.
 */
namespace Zephan.Events;

/// <summary>Announces the lucky wheel and leads to it.</summary>
public sealed class TurntableUnlockMenu : PopupMenuForm
{
    public override void OnClose() => Close("CheckTurntableUnlock");

    /// <summary>
    /// Closes this popup before it opens NormalTurntable, and passes Close no name, whereas OnClose
    /// passes CheckTurntableUnlock.
    /// </summary>
    void OnPlayButtonClick()
    {
        Close();
        Popups.Open(nameof(NormalTurntable));
    }

    protected override Node Build()
    {
        var popup = Kit.Popup("Turntable.Lucky Spin unlocked!", out var closeButton,
            Ui.Group(Kit.Glow(620, Palette.Gold), Kit.Rays(620).Tinted(Palette.Gold), Ui.Icon("turntable_icon", 400).Breathing())
                .Sized(Kit.PageWidth, 460),
            Kit.Body("Turntable.Spin for prizes every day!"),
            Kit.Button("Turntable.Go", Tone.Green, out var playButton, 520));
        closeButton.OnInit(OnClose);
        playButton.OnInit(OnPlayButtonClick);
        return popup.WithFox(FoxClip.Cheer);
    }
}
