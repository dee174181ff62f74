/*
 * Lays out the task bar on the map: a pressable pill with the target's icon, a progress bar and
 * the reward, a clock and a lock caption below it, and a hidden group for the target that flies.
 * Build fills the fields through out arguments and As calls. The lock, its caption and the clock
 * are all built visible, so the code that uses the bar has to choose which of them stay.
 */
namespace Zephan.Pass;

public sealed partial class MapTaskBarManager
{
    /// <summary>
    /// Positions in Build come from these: the icon and the lock share x = -320 + 42 = -278, and
    /// the reward stands at 320 - 56 = 264.
    /// </summary>
    const float Width = 640, Height = 118;

    Sprite taskTargetImage = null!, targetFlyImage = null!;
    DelayButton taskBarButton = null!;
    SimpleSlider slider = null!;
    Node taskCompleteText = null!, lockHolder = null!, lockAnimation = null!, lockPicture = null!, finishedText = null!;
    Node targetFlyObject = null!, rewardShowEffect = null!, targetShowEffect = null!, targetReachEffect = null!, rewardHolder = null!;
    Label flyText = null!, greenFlyText = null!;
    TextLocalize lockBarText = null!;
    ObjectShaker? lockShaker;
    ClockBar clockBar = null!;
    TaskFlyReward taskReward = null!;
    DoubleTagFlyObject doubleTagFlyObject = null!;
    Rig lockOpening = null!;

    protected override Node Build()
    {
        // The reward is scaled on its view and not on the rewardHolder around it, so the holder's
        // own scale stays free to change.
        var face = Ui.Picture("pill_dark").Sized(Width, Height).With(
            Ui.Icon(null, 120, out taskTargetImage).At(-Width / 2 + 42, 6),
            Kit.Bar(out slider, 360, 58, Tone.Blue).At(-20, 6).With(
                Kit.Heading("Task.Complete!", 34).Sized(340, 50).Hidden().As(out taskCompleteText)),
            Ui.Group(
                    Ui.Icon("zp_lock", 100).As(out lockPicture),
                    Ui.Rig("ZephanPassLock", out lockOpening).Hidden())
                .At(-Width / 2 + 42, 6).As(out lockAnimation),
            Ui.Group(Ui.View(out taskReward).Scaled(0.62f)).At(Width / 2 - 56, 10).As(out rewardHolder),
            RewardEffects.Stars(out _).At(Width / 2 - 56, 10).Hidden().As(out rewardShowEffect),
            RewardEffects.Stars(out _).At(-Width / 2 + 42, 6).Hidden().As(out targetReachEffect));
        // The shaker sits on the group, so the lock picture and the opening rig move together.
        lockAnimation.Having(lockShaker = new ObjectShaker { AngleShake = 14, CycleCount = 4 });
        lockOpening.UsesRealTime = true;
        // The clock and finishedText share one place, as do the two fly texts, so one of each pair
        // starts hidden.
        return Ui.Group(
            Kit.Pressable(face, out taskBarButton).Named("TaskBar"),
            Ui.Group(
                Kit.Countdown(out clockBar, 250, 58),
                Ui.Picture("pill").Sized(250, 58).Hidden().As(out finishedText)
                    .With(Kit.Text("Common.Finished", 32).Stretched(new Insets(10, 2, 10, 6)))).At(-60, -Height / 2 - 26),

            // While the bar is locked its clock is away, and what opens it is said in the clock's place, clear of the
            // empty bar: in most languages it takes two lines.
            Ui.Group(Kit.Heading("Level.Win Level {0} to unlock", out lockBarText, 38, width: 600).Pivoted(Anchor.Top).Named("LockCaption"))
                .At(0, -Height / 2 - 14).As(out lockHolder),
            Ui.Group(
                RewardEffects.Halo(360).Hidden().As(out targetShowEffect),
                Ui.Icon(null, 120, out targetFlyImage),
                Kit.Number("", out flyText, 60).At(70, -40),
                Kit.Number("", out greenFlyText, 60, MaterialPresetName.Btn_Green).At(70, -40).Hidden(),
                Ui.View(out doubleTagFlyObject)).Hidden().As(out targetFlyObject));
    }
}
