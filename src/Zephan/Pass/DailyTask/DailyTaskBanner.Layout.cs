namespace Zephan.Pass;

public sealed partial class DailyTaskBanner
{
    const float Width = 900, Height = 200;

    Sprite bannerBgImage = null!, bannerTop = null!, targetImage = null!;
    TaskFlyReward reward1 = null!, reward2 = null!;
    SimpleSlider slider = null!;
    DelayButton tipButton = null!, startButton = null!;
    ClockBar clockBar = null!;

    protected override Node Build() => Ui.Group(
            Ui.Picture("skill_panel_body", out bannerBgImage).Sized(Width, Height).Blocking(),
            Ui.Picture("img_normal_top", out bannerTop).Sized(Width, Height),
            Ui.Icon(null, 130, out targetImage).At(UsualIcon.X, UsualIcon.Y),
            Kit.Bar(out slider, 300, 56).At(-70, -10),
            Ui.Row(10, Ui.View(out reward1).Scaled(0.55f), Ui.View(out reward2).Scaled(0.55f)).At(180, -6),
            Kit.Countdown(out clockBar, 240, 56).At(-70, 50),
            Kit.Button("DailyTask.Start", Tone.Green, out startButton, 320, 110).At(80, -8),
            Kit.PictureButton("icon_info", out tipButton, 92).Named("Tip").At(Width / 2 - 60, 50))
        .Sized(Width, Height).Pinned(Anchor.Bottom, Away.X, Away.Y);
}
