/*
 * Builds the popup's node tree and fills the fields that the other half of the class works with.
 * The tree starts out in its bubble look, and OnInit then switches title, picture and banner to
 * the kind of the current task.
 */
namespace Zephan.Pass;

public sealed partial class MapTaskUnlockMenu
{
    DelayButton playButton = null!, closeButton = null!;
    ClockBar clockBar = null!;
    Sprite decscribeImage = null!;
    TextLocalize titleText = null!;
    /// <summary>
    /// Both share one page and only one may be active: Build hides the bomb banner, and OnInit
    /// gives the two opposite states.
    /// </summary>
    Node bombTreasureBanner = null!, bubbleTreasureBanner = null!;

    protected override Node Build()
    {
        var popup = Kit.Popup(out var frame, "Task.Bubble of Treasure",
            Ui.Group(
                Kit.Rays(600).Tinted(Palette.Gold),
                Ui.Icon("BubbleOfTreasureTexture", 520, out decscribeImage)).Sized(Kit.PageWidth, 440),
            Kit.Countdown(out clockBar, 320),
            Kit.Page(
                Kit.Text("Task.Pop bubbles in won levels to fill the bar. Every task pays its reward!", 44).As(out bubbleTreasureBanner),
                Kit.Text("Task.Make bombs in won levels to fill the bar. Every task pays its reward!", 44).Hidden().As(out bombTreasureBanner)),
            Kit.Button("Common.OK", Tone.Green, out playButton, 480));
        (titleText, closeButton) = (frame.Title, frame.CloseButton);
        return popup.WithFox(FoxClip.Point);
    }
}
