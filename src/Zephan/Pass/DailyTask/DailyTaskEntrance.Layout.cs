/*
 * Builds the map button with every state it can show, and leaves the choice among them to OnInit
 * and the methods that follow the task. The bar, the finished pill and the countdown share one
 * place under the medallion, so whoever turns one on must turn the others off. Besides the fields
 * declared here, Build fills button, slider, timer, lockText and warningSign, which the other
 * methods use without a check.
 */
namespace Zephan.Pass;

public sealed partial class DailyTaskEntrance
{
    const float Size = 144, BarWidth = 164;

    Node bg = null!, finishText = null!, countdown = null!, openBanner = null!, reachEffect = null!;
    /// <summary>
    /// Two icon nodes of different size, 104 and 118; OnInit shows one of them, by the task's
    /// target.
    /// </summary>
    Sprite bodyImg = null!, body2Img = null!;
    Label rewardNum = null!;

    protected override Node Build()
    {
        var face = Kit.Medallion(null, Tone.Green, Size).With(
            Ui.Icon("fx_glow", 130).Tinted(Palette.Cream.WithAlpha(0.6f)).As(out bg),
            Ui.Icon(null, 104, out bodyImg).At(0, 4),
            Ui.Icon(null, 118, out body2Img).At(0, 0).Hidden(),
            RewardEffects.Stars(out _).Hidden().As(out reachEffect));
        // The badge stands on the ribbon's outer end, and the ribbon leans in with it.
        var badge = Kit.Badge(out rewardNum).Pinned(Anchor.TopLeft, 24, -44).Leaning().Hidden()
            .Having(warningSign = new ObjectShaker { AngleShake = 12, CycleCount = 4, ShakeBetweenTime = 2 });
        var node = Ui.Group(
            Kit.Pressable(face, out button).At(0, 8),
            Ui.Picture("ribbon_green").Sized(196, 62).At(44, 84).Leaning(badge).Hidden().As(out openBanner)
                .With(Kit.Heading("Common.Claim", 30).Stretched(new Insets(16, 4, 16, 16))),
            Kit.Bar(out var bar, BarWidth, 46).At(0, -74).Leaning(),
            Ui.Picture("pill").Sized(BarWidth, 46).At(0, -74).Leaning().Hidden().As(out finishText)
                .With(Kit.Text("Common.Finished", 30).Stretched(new Insets(10, 2, 10, 6))),
            Ui.Picture("pill_dark").Sized(150, 42).At(0, -74).Leaning().As(out countdown)
                .With(Kit.Number("", out var time, 30).Stretched(new Insets(10, 2, 10, 6))),
            Kit.Heading("Level.Win Level {0} to unlock", out var locked, 30, width: 180).At(0, -124).Leaning().Hidden(),
            badge);
        (slider, lockText) = (bar, locked);
        // The timer sits on the countdown pill and writes the remaining time into the pill's
        // label.
        timer = countdown.Attach(new CountdownTimer { TimeText = time });
        return node.Sized(Size + 40, Size + 100);
    }
}
