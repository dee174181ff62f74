/*
 * Builds the lives bar: a pill with a clock text, a text for full lives, a heart and a plus. It
 * fills the fields that Refresh later switches and resizes, and gives the ClockBarManager and the
 * CountdownTimer the same counterText.
 */
namespace Zephan.Map;

public sealed partial class LifeBarManager
{
    const float Width = 270, HeartSize = 112, PlusRoom = 64;
    const float OneDigitSize = 75, TwoDigitSize = 52, HoursSize = 42, MinutesSize = 50;

    /// <summary>
    /// Refresh replaces the right inset with PlusRoom while the plus shows.
    /// </summary>
    static readonly Insets TextMargins = new(78, 6, 22, 10);

    Node life = null!, infiniteImage = null!, fullText = null!, addImage = null!;
    Label lifeText = null!;
    ClockBarManager counter = null!;
    CountdownTimer countdownTimer = null!;
    Particles punchEffect = null!;

    protected override Node Build()
    {
        var bar = Ui.Picture("pill").Sized(Width, BarLooks.Height).With(
            Kit.Plain("", out var counterText, MinutesSize).Stretched(TextMargins).Having(counter = new ClockBarManager(counterText)),
            fullText = Kit.Text("Common.Full", 42).Stretched(TextMargins),
            life = Ui.Icon("Life", HeartSize).Pinned(Anchor.Left, 20, 0).With(
                infiniteImage = Ui.Icon("InfiniteLife", HeartSize),
                Kit.Number("", out lifeText, OneDigitSize, MaterialPresetName.Btn_Red).Scaled(0.8f).At(0, 5),
                BarLooks.Sparks(Palette.Pink, out punchEffect)),
            addImage = BarLooks.Plus());
        // The whole pill is the button, not just the plus.
        return Ui.Group(Kit.Pressable(bar, out button).Named("Add")).Sized(Width, BarLooks.Height)
            .Having(countdownTimer = new CountdownTimer { TimeText = counterText });
    }
}
