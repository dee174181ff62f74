/*
 * Builds the node tree of a boost's toggle: a round frame that holds the picture, lock, tags and
 * infinite banner, with a ring of rays behind it. The nodes kept in fields are switched on and off
 * by CheckSelectState in the other half of the class, which must not run before Build has filled
 * them.
 */
namespace Zephan.LevelUI;

public sealed partial class MenuBoostItem
{
    /// <summary>The size at which the boost's picture is shown.</summary>
    public const float PictureSize = 130;

    const float Size = 200, TagSize = 78;

    static readonly Vector2 TagPlace = new(66, -66);

    Node body = null!, boostImage = null!, lockImage = null!, infiniteBanner = null!;
    Node selectTagImage = null!, unselectTagImage = null!, selectImage = null!;
    Sprite frame = null!;
    Label numText = null!;
    CountdownTimer timer = null!;
    DelayButton boostButton = null!;

    protected override Node Build()
    {
        body = Ui.Icon("round_blue", Size, out frame).With(
            boostImage = Ui.Icon(boost.Picture, PictureSize).At(0, 3),
            lockImage = Ui.Icon("icon_lock", 110).At(0, 4),
            selectTagImage = Ui.Icon("icon_check", TagSize).At(TagPlace),
            unselectTagImage = Kit.Badge(out numText, size: TagSize).Pinned(Anchor.Centre).At(TagPlace),
            infiniteBanner = Ui.Group(
                Ui.Icon("icon_infinite", 88).At(-62, 62),
                Ui.Picture("pill").Sized(190, 58).At(0, -88).With(Kit.Plain("", out var time, 34).Stretched(new Insets(16, 4, 16, 8)))));
        // The rays are a sibling of body, not a child, so the squeeze tweens that scale body leave
        // them alone.
        var button = Kit.Pressable(Ui.Group(selectImage = Kit.Rays(290).Tinted(Palette.Green), body).Sized(Size, Size), out boostButton);
        boostButton.DelayTime = 0;
        // The timer writes into the label made inside the infinite banner above.
        return button.Having(timer = new CountdownTimer { TimeText = time });
    }
}
