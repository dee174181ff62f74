/*
 * Lays out the pause popup: two round switches on a page, a wide continue button, and a row with
 * retry and quit. Build fills the button and switch fields through its out parameters, so it must
 * have run before OnInit can bind them.
 */
namespace Zephan.LevelUI;

partial class GamePauseMenuManager
{
    const float SwitchSize = 200;

    MuteSwitch music = null!, audio = null!;
    DelayButton continueButton = null!, restartButton = null!, quitButton = null!;

    protected override Node Build() =>
        Kit.Popup(out frame, "Level.Paused",
            Kit.Page(Kit.Row(Switch("Music", "icon_music", out music), Switch("Sound", "icon_sound", out audio))),
            Kit.Button("Common.Continue", Tone.Green, out continueButton, Kit.PageWidth - 8, 170),
            Kit.Row(
                Kit.IconButton("icon_retry", "Common.Retry", Tone.Amber, out restartButton, 390, 140),
                Kit.IconButton("icon_home", "Common.Quit", Tone.Red, out quitButton, 390, 140)))
        .WithFox();

    static Node Switch(string name, string icon, out MuteSwitch view)
    {
        // Both faces have the same size and lie on each other, so showing one and hiding the other
        // changes the switch without moving anything.
        var on = Kit.Medallion(icon, Tone.Green, SwitchSize);
        var off = Kit.Medallion(icon, Tone.Grey, SwitchSize).With(Ui.Icon("mute_stroke", SwitchSize * 0.72f));
        var pressable = Kit.Pressable(Ui.Group(on, off).Sized(SwitchSize, SwitchSize), out var button).Named(name);
        view = new MuteSwitch(button, on, off);
        // The name also completes the text term: "Music" shows "Level.Music".
        return Ui.Column(10, pressable, Kit.Text($"Level.{name}", 48).Sized(330, 66));
    }
}
