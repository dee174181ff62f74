/*
 * Builds the quit popup with its fox and question, and stores the two buttons that OnInit wires
 * up.
 */
namespace Zephan.UI;

partial class QuitGameManager
{
    DelayButton quitButton = null!, closeButton = null!;

    protected override Node Build() =>
        Kit.Popup(title: "Common.Quit", out closeButton,
            Kit.Page(Kit.Fox(FoxClip.Worry, height: 380), Kit.Text("Common.Leave the game?", size: 52)),
            Kit.Button("Common.Quit", Tone.Red, out quitButton));
}
