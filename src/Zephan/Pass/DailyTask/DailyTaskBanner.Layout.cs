/*
 * Builds the banner's node tree and fills, through out parameters, the null! fields that the rest
 * of the class drives, so those fields hold objects only after Build has run. The faces from
 * before and after the start are built together in overlapping places, and OnInit decides which
 * parts are active.
 */
namespace Zephan.Pass;

public sealed partial class DailyTaskBanner
{
    const float Width = 900, Height = 200, RewardRoom = 150;

    Sprite bannerBgImage = null!, bannerTop = null!, targetImage = null!;
    TaskFlyReward reward1 = null!, reward2 = null!;
    Node firstReward = null!, secondReward = null!;
    SimpleSlider slider = null!;
    DelayButton tipButton = null!, startButton = null!;
    ClockBar clockBar = null!;

    /// <summary>
    /// The tree is pinned at Away, 260 below its anchor, so that the first Show has a distance to
    /// slide up to 190.
    /// </summary>
    protected override Node Build() => Ui.Group(
            Ui.Picture("skill_panel_body", out bannerBgImage).Sized(Width, Height).Blocking(),
            Ui.Picture("img_normal_top", out bannerTop).Sized(Width, Height),
            Ui.Icon(null, 130, out targetImage).At(UsualIcon.X, UsualIcon.Y),
            Kit.Bar(out slider, 300, 56).At(-70, -10),
            Ui.Row(10, Holder(out reward1, out firstReward), Holder(out reward2, out secondReward)).At(215, -20),
            Kit.Countdown(out clockBar, 240, 56).At(-70, 50),
            Kit.Button("DailyTask.Start", Tone.Green, out startButton, 320, 110).At(80, -8),
            Kit.PictureButton("icon_info", out tipButton, 92).Named("Tip").At(Width / 2 - 60, 50))
        .Sized(Width, Height).Pinned(Anchor.Bottom, Away.X, Away.Y);

    // A reward takes room of its own in the row, so that a stage of two kinds shows them side by side.
    static Node Holder(out TaskFlyReward reward, out Node holder) =>
        Ui.Group(Ui.View(out reward).Scaled(0.5f)).Sized(RewardRoom, RewardRoom).As(out holder);
}
