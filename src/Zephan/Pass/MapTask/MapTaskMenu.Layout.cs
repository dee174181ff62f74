/*
 * Builds the list's popup: the current task's progress on top, then the countdown with the tip
 * button, then the scrolling chain. Build fills the fields that OnInit later gives their content,
 * so they must not be used before it has run.
 */
namespace Zephan.Pass;

public sealed partial class MapTaskMenu
{
    /// <summary>
    /// Public along with the prompt boxes below, which the rows reach through their menu.
    /// </summary>
    public ScrollArea scrollArea = null!;
    public TextPromptBox textPromptBox = null!;
    public ItemPromptBox itemPromptBox = null!;
    public LevelRewardPromptBox levelRewardPromptBox = null!;

    DelayButton closeButton = null!, rewardButton = null!, tipButton = null!;
    ClockBar clockBar = null!;
    SimpleSlider slider = null!;
    Sprite taskTargetImage = null!;
    TaskFlyReward taskReward = null!;
    TextLocalize titleText = null!;
    Node progress = null!;

    protected override Node Build()
    {
        // Only a starting title; OnInit replaces it by the current task's target.
        var popup = Kit.Popup(out var frame, "Task.Bubble of Treasure",
            Ui.Group(
                Ui.Icon(null, 130, out taskTargetImage).At(-330, 0),
                Kit.Bar(out slider, 440, 64).At(-40, 0),
                Kit.Pressable(Ui.Group(Ui.View(out taskReward).Scaled(0.7f)).Sized(150, 150), out rewardButton).Named("Reward").At(290, 4))
                .Sized(Kit.PageWidth, 170).As(out progress),
            Ui.Row(20, Kit.Countdown(out clockBar, 300), Kit.PictureButton("icon_info", out tipButton, 96).Named("Tip")),
            Ui.Picture("inset").Sized(Kit.PageWidth, 1000).Clipping().With(Ui.View(out scrollArea).Stretched(new Insets(0, 8))));
        (titleText, closeButton) = (frame.Title, frame.CloseButton);
        // The boxes hang on the popup itself, outside the clipped list, so they are not cut off at
        // its edge.
        return popup.With(Ui.View(out textPromptBox), Ui.View(out itemPromptBox), Ui.View(out levelRewardPromptBox));
    }
}
