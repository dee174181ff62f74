/*
 * Draws a tinted bough with hidden blossoms and two hidden lights, and animates them when the
 * level is won. PlayWinAnim brightens the bough, opens the blossoms in two groups and, after a
 * delay, sends the lights out to the sides. Build has to run first, since it fills the node fields
 * that the animation uses.
 */
namespace Zephan.LevelUI;

/// <summary>The flowering bough at the top of a fairy's level. When she gets there, it lights up and bursts into bloom.</summary>
public sealed class FleeModeTop : Component
{
    const float LightSeconds = 0.6f, SecondBloom = 0.03f, SlideDelay = 0.36f, SlideSeconds = 0.7f;

    // In canvas units, as the ornament is drawn.
    static readonly Vector2 SlideStart = new(78, 69);
    const float SlideEnd = 667;

    /// <summary>
    /// Bloom picks these by index, so a change of their order changes which open first, and with
    /// fewer than eight the index 7 would throw.
    /// </summary>
    static readonly Vector2[] Blossoms =
        [new(-60, -40), new(70, -52), new(-250, -66), new(250, -60), new(-430, -80), new(430, -76), new(0, -30), new(-150, -50)];

    Sprite vineImage = null!;
    Node[] blossomEffects = null!;
    Node leftSlideEffect = null!, rightSliderEffect = null!;

    public void PlayWinAnim()
    {
        // Hides them all first, so that each stays unseen until its own group opens, even if the
        // animation is played again.
        foreach (var blossom in blossomEffects)
            blossom.Active = false;
        vineImage.TintTo(Color.White, LightSeconds).For(vineImage);
        // Indexes 0, 1 and 6 are the blossoms nearest the middle, at x -60, 70 and 0. The other
        // five, from x -150 outward, follow 0.03 seconds later.
        Bloom(0, 1, 6);
        Tween.After(SecondBloom, () => Bloom(2, 3, 4, 5, 7)).For(this);
        (leftSlideEffect.Position, rightSliderEffect.Position) = (SlideStart, SlideStart with { X = -SlideStart.X });
        Tween.After(SlideDelay, () =>
        {
            // The lights cross: the left one starts at x 78 and ends at -667, the right one goes
            // from -78 to 667. Only x is moved, so both keep their y of 69.
            foreach (var (slide, x) in (ReadOnlySpan<(Node, float)>)[(leftSlideEffect, -SlideEnd), (rightSliderEffect, SlideEnd)])
            {
                slide.Active = true;
                slide.MoveXTo(x, SlideSeconds).For(slide);
            }
        }).For(this);
    }

    protected override Node Build()
    {
        blossomEffects = [.. Blossoms.Select(place => Blossom().At(place))];
        return Ui.Art(
            Ui.Picture("board_bough", out vineImage).At(0, -72).Tinted(Color.Hex(0xb9c7a4)),
            new Node("Blossoms", blossomEffects),
            Slide().As(out leftSlideEffect),
            Slide().As(out rightSliderEffect));
    }

    void Bloom(params ReadOnlySpan<int> indexes)
    {
        foreach (var index in indexes)
        {
            var blossom = blossomEffects[index];
            blossom.Active = true;
            // Set small before the tween starts, so that it grows from 0.2; OutBack carries it a
            // little past full size before it settles at 1.
            blossom.Scaled(0.2f).ScaleTo(1, 0.35f).Eased(Ease.OutBack).For(blossom);
        }
    }

    static Node Blossom() => Ui.Group(
        Kit.Glow(150, Palette.Pink),
        Ui.Particles(new Emitter
        {
            Pictures = ["fx_star", "fx_sparkle", "fx_dot"],
            Colors = [Palette.Pink, Palette.Cream, Palette.Gold],
            Burst = 10,
            Life = (0.4f, 0.8f),
            Speed = (80, 220),
            Drag = 2,
            Size = (18, 40),
            Glows = true,
        }),
        Ui.Icon("fx_star", 70).Tinted(Palette.Pink).Having(new Spin(50))).Hidden();

    static Node Slide() => Ui.Group(
        Kit.Glow(120, Palette.Gold),
        Ui.Particles(new Emitter
        {
            Pictures = ["fx_sparkle", "fx_dot"],
            Colors = [Palette.Gold, Palette.Cream],
            Rate = 60,
            Life = (0.3f, 0.6f),
            Speed = (10, 60),
            Size = (16, 34),
            Glows = true,
            StaysInWorld = true,
        })).Hidden();
}
