/*
 * Lays out the season's announcement, a ticket over rays with the countdown beneath, then the text
 * and play button; Build fills the button and clock fields that OnInit uses.
 */
namespace Zephan.Pass;

public sealed partial class ZephanPassUnlockMenu
{
    protected override Node Build() =>
        Kit.Popup("ZephanPass.Zephan Pass", out closeButton,
            Ui.Group(
                Kit.Rays(620).Tinted(Palette.Gold),
                Ui.Icon("zp_ticket", 440).At(0, 10).Breathing(),
                Kit.Countdown(out clockBar, 300).At(0, -190)).Sized(Kit.PageWidth, 430),
            Kit.Body("ZephanPass.A new season has begun! Win levels to collect keys and unlock great rewards!"),
            Kit.Button("Common.Play", Tone.Green, out playButton, 480))
        .WithFox(FoxClip.Cheer);
}
