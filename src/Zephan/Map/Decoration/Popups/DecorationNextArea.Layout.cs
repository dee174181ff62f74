/*
 * Builds a gold card whose picture lies under haze and two cloud banks, all in one window, for the
 * sequence in LoadComplete to uncover.
 */
namespace Zephan.Map;

public sealed partial class DecorationNextArea
{
    static readonly Vector2 Window = new(840, 760);

    protected override Node Build()
    {
        var sky = Ui.Group(haze = Ui.Block(Color.Hex(0xdcecff, 0.8f)), leftClouds = CloudBank(-1), rightClouds = CloudBank(1));
        return Kit.Form(
            Kit.Rays(1700),
            Ui.Picture("card_gold").Sized(900, 940).With(
                Ui.View(out areaBackgroundImage).Sized(Window.X, Window.Y).At(0, 58),
                sky.Sized(Window.X, Window.Y).At(0, 58).Clipping(34),
                Kit.Text("", out areaTitle, 64).Sized(800, 100).At(0, -385)),
            Kit.Ribbon("Decoration.Area", out titleText, "banner1").At(0, 560));
    }

    /// <summary>
    /// The side, -1 or 1, also mirrors the picture through its scale. Six rows run from 350 down to
    /// -325, alternately 150 and 250 out.
    /// </summary>
    static Node CloudBank(int side) => Ui.Group([.. Enumerable.Range(0, 6).Select(row =>
        Ui.Picture("decoration_cloud").Scaled(1.5f * side, 1.5f).At(side * (row % 2 == 0 ? 150 : 250), 350 - 135 * row))]);
}
