/*
 * Builds the daily task popup's node tree and hands its parts to the fields that the rest of the
 * class works with. Each out argument or As call fills a field while the tree is put together, so
 * Build has to run before OnInit touches a button or a label. Icons are made without a picture and
 * counts without text, since both depend on the day's task and are set in OnInit.
 */
namespace Zephan.Pass;

public sealed partial class DailyTaskMenu
{
    const float BarWidth = 680, StageIcon = 110;

    /// <summary>
    /// Fractions of the bar's width from its left end. They must agree with the gaps that Fill
    /// leaves: 0.215 is midway between 0.17 and 0.26.
    /// </summary>
    static readonly float[] StagePlaces = [0.215f, 0.6f, 0.98f];

    DelayButton playButton = null!, closeButton = null!, getRewardButton = null!, startButton = null!;
    readonly DelayButton[] targetImages = new DelayButton[DailyTaskManager.Stages];
    readonly Sprite[] stageImages = new Sprite[DailyTaskManager.Stages];
    readonly Label[] targetNumTexts = new Label[DailyTaskManager.Stages];
    TextLocalize targetText = null!, startText = null!;
    Sprite targetImage = null!;
    ClockBar clockBar = null!;
    SimpleSlider slider = null!;
    Node rewardGetEffect = null!, tick = null!;
    ItemPromptBox itemPromptBox = null!;

    protected override Node Build()
    {
        var stages = Ui.Group().Sized(BarWidth, 220);
        foreach (var (stage, place) in StagePlaces.Index())
        {
            // Positions count from the bar's centre, hence the 0.5 taken off below: 0.215 gives
            // 680 * (0.215 - 0.5) = -193.8, and 0.6 gives 68.
            var icon = Ui.Picture("round_amber").Sized(StageIcon, StageIcon).With(Ui.Icon(null, StageIcon * 0.7f, out stageImages[stage]));
            stages.Add(Ui.Group(
                    Kit.Pressable(icon, out targetImages[stage]).Named($"Stage{stage + 1}"),
                    Kit.Plain("", out targetNumTexts[stage], 36).At(0, -88))
                .At(BarWidth * (place - 0.5f), 30));
        }

        var popup = Kit.Popup("DailyTask.Daily Task", out closeButton,
            Kit.Page(
                Ui.Group(
                    Kit.Glow(300, Palette.Gold),
                    Ui.Icon(null, 230, out targetImage).Breathing(),
                    Ui.Icon("icon_tick", 140).At(110, -70).Hidden().As(out tick)).Sized(Kit.TextWidth, 260),
                Kit.Text("", out targetText, 48),
                Kit.Text("DailyTask.Start today's task and get 60 minutes of unlimited lives!", out startText, 46),
                Ui.Group(
                    Kit.Bar(out slider, BarWidth, 60).At(0, 30),
                    stages,
                    RewardEffects.Stars(out _).Hidden().As(out rewardGetEffect)).Sized(Kit.TextWidth, 220)),
            Kit.Countdown(out clockBar, 320),
            Kit.Button("DailyTask.Start", Tone.Green, out startButton, 480),
            Kit.Button("Common.Play", Tone.Green, out playButton, 480),
            Kit.Button("Common.Claim", Tone.Green, out getRewardButton, 480).Hidden())
            .WithFox(FoxClip.Point);
        // The counts stand under the stages instead.
        slider.SliderText.Node.Active = false;
        return popup.With(Ui.View(out itemPromptBox));
    }
}
