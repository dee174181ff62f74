/*
 * Builds the advert's sheet and fills the fields that OnCreated, OnFrame and CountDown then drive.
 * The foot holds both the waiting row and the hidden done button, which CountDown swaps when the
 * time is up.
 */
namespace Zephan.UI;

public sealed partial class AdvertStandIn
{
    /// <summary>
    /// OnFrame multiplies each ball's heading by this per axis, so the unequal values make the path
    /// slightly taller than wide.
    /// </summary>
    static readonly Vector2 JugglingRing = new(290, 300);

    Node[] balls = null!;
    Node waiting = null!;
    DelayButton closeButton = null!, doneButton = null!;
    Label secondsText = null!;
    Sprite ring = null!;

    protected override Node BuildSheet()
    {
        string[] colours = ["ball_red", "ball_yellow", "ball_green", "ball_blue", "ball_violet", "ball_pink", "ball_orange", "ball_lightblue"];
        // OnFrame spaces the balls by this array's length, so a colour can be added here alone.
        balls = [.. colours.Select(ball => Ui.Icon(ball, 104))];
        var isRewarded = kind == AdKind.Rewarded;
        return Kit.Popup("Ads.Advert", out closeButton,
            Ui.Picture("advert_poster").Clipping(40).With(
                Kit.Rays(1100).Faded(0.6f).At(0, 30),
                Kit.Fox(FoxClip.Cheer, 420).At(0, 20),
                Ui.Group(balls).At(0, 40)),
            Kit.Heading("Ads.Slogan", 54),
            new Node("Foot",
                Kit.Row(
                    Ui.Icon("advert_dial", 130).With(Ui.Icon("advert_dial_fill", 130, out ring), Kit.Number("", out secondsText, 60))
                        .Where<Sprite>(_ => ring.Fill = Fill.Anticlockwise),
                    Kit.Heading(isRewarded ? "Ads.WatchToEnd" : "Ads.BackSoon", 40, width: 560)).As(out waiting),
                Kit.Button(isRewarded ? "Common.Claim" : "Common.Continue", Tone.Green, out doneButton, 520).Named("Done").Hidden()).Sized(760, 170));
    }
}
