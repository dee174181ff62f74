/*
 * Builds the node tree of the map's pass bar and fills the fields that OnInit and the shows work
 * on. Build makes the open and the locked look together, and OnInit then shows one of them. The
 * effects, the opening lock and the flying picture start hidden and wait for their show.
 */
namespace Zephan.Pass;

public sealed partial class ZephanPassTaskBar
{
    const float BarWidth = 600, BarHeight = 120, RestY = 703;

    Node taskTargetImage = null!, lockAnimation = null!, lockHolder = null!, taskIndex = null!, targetFlyObject = null!;
    Node rewardShowEffect = null!, targetShowEffect = null!, targetReachEffect = null!;
    DelayButton taskBarButton = null!;
    SimpleSlider taskSlider = null!;
    Label fillText = null!, totalFillText = null!, flyText = null!, taskIndexText = null!;
    TextLocalize lockBarText = null!;
    ClockBar clockBar = null!;
    Rig lockOpening = null!;

    protected override Node Build()
    {
        // The still lock picture must stay the first child of lockAnimation: ShowUnlockAnim takes
        // it as Children[0] and swaps it for the opening rig.
        var face = Ui.Picture("pill_dark").Sized(BarWidth, BarHeight).With(
            Ui.Icon("ZephanPassTaskIcon", 130).At(-BarWidth / 2 + 40, 6).As(out taskTargetImage),
            Kit.Bar(out taskSlider, 330, 56, Tone.Purple).At(-10, 6),
            Ui.Row(6, Kit.Number("", out fillText, 38), Kit.Number("", out totalFillText, 38)).At(-10, 6),
            Ui.Icon("zp_badge_on", 104).At(BarWidth / 2 - 50, 6).As(out taskIndex)
                .With(Kit.Number("", out taskIndexText, 44, MaterialPresetName.Pass_Yellow)),
            RewardEffects.Stars(out _).Hidden().As(out rewardShowEffect),
            RewardEffects.Stars(out _).At(-BarWidth / 2 + 40, 6).Hidden().As(out targetReachEffect),
            Ui.Group(
                Kit.Heading("Level.Win Level {0} to unlock", out lockBarText, 40, width: 420).At(30, 6)).As(out lockHolder),
            Ui.Group(Ui.Icon("zp_lock", 100), Ui.Rig("ZephanPassLock", out lockOpening).Hidden())
                .At(-BarWidth / 2 + 40, 6).As(out lockAnimation));
        // The slider's own text is off because fillText and totalFillText, laid over it, show the
        // count.
        taskSlider.SliderText.Node.Active = false;
        lockOpening.UsesRealTime = true;
        // The flying picture shares the bar's root, so when ShowKeysAnim moves that root to the
        // popup group both go together.
        return Ui.Group(
            Kit.Pressable(face, out taskBarButton).Named("ZephanPassTaskBar"),
            Kit.Countdown(out clockBar, 260, 60).At(0, -BarHeight / 2 - 30),
            Ui.Group(
                RewardEffects.Halo(360).As(out targetShowEffect).Hidden(),
                Ui.Icon("ZephanPassTaskIcon", 130),
                Kit.Number("", out flyText, 60).At(80, -40)).As(out targetFlyObject).Hidden())
            .At(0, RestY);
    }
}
