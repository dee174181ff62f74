/*
 * Builds the star counter as a button, with two sparkle effects and an empty node that holds the
 * flying stars, and fills the fields that the flights use.
 */
namespace Zephan.Map;

public sealed partial class StarBarManager
{
    const float Width = 230, Height = 76;

    /// <summary>
    /// Silent until Burst plays it; the larger copy made in Build inherits that.
    /// </summary>
    static readonly Emitter Twinkle = new()
    {
        Pictures = ["fx_sparkle", "fx_star"],
        Colors = [Color.White, Palette.Gold],
        Burst = 10,
        Speed = (160, 380),
        Drag = 3,
        Size = (26, 48),
        PlaysAtOnce = false,
    };

    protected override Node Build()
    {
        var counter = Kit.Counter("Star", out starText, Width, Height);
        star = counter.Find("Star")!;
        return Ui.Group(
                body = Kit.Pressable(counter, out starButton).Named("StarButton"),
                Ui.Particles(Twinkle, out punchEffect),
                Ui.Particles(Twinkle with { Burst = 22, Speed = (400, 800) }, out targetShowEffect),
                flyStarCanvas = new Node("FlyingStars"))
            .Sized(Width, Height);
    }
}
