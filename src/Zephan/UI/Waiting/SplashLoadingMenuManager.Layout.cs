/*
 * Builds the scenery, the logo and the loading bar, and stores the parts that the splash animates.
 * The logo starts at scale 0 and the bar fully faded, because OnShow brings both in. ShowProgress
 * sets the fill's length through its anchor.
 */
namespace Zephan.UI;

partial class SplashLoadingMenuManager
{
    Node logo = null!, scenery = null!, loadingCanvas = null!, barFill = null!;
    TextLocalize loadingText = null!;

    protected override Node Build() => Ui.Group(
            Ui.Group(
                    SplashBackdrop.Landscape(),
                    Kit.Fox(FoxClip.Cheer, height: 560).At(0, -340))
                .Stretched().As(out scenery),
            Ui.Group(Ui.Picture("logo"), Kit.Sparkles(900, 560)).At(0, 470).Scaled(0).As(out logo),
            Ui.Group(
                    Ui.Picture("bar_track").Sized(820, 64).With(
                        Ui.Group(Ui.Picture("bar_fill_green").Stretched().As(out barFill)).Stretched(8)),
                    Kit.Heading("Splash.Loading", out loadingText, size: 46).At(0, 80))
                .Pinned(Anchor.Bottom, 0, 150).Faded(0).As(out loadingCanvas))
        .Stretched().Blocking();
}
