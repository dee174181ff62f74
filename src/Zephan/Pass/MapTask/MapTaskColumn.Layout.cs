/*
 * Builds the nodes of one row: a piece of the stem with the number on it, and the pressable reward
 * beside it. Build fills the fields, which the other half of the class then dresses by the task's
 * state.
 */
namespace Zephan.Pass;

public sealed partial class MapTaskColumn
{
    const float Width = 780, Height = 238, StemX = -250;

    Sprite barBg = null!, indexBg = null!, rewardBg = null!, rewardImage = null!;
    Label indexText = null!, rewardText = null!;
    Node infiniteImage = null!, lockImage = null!, tickImage = null!;
    DelayButton button = null!;

    protected override Node Build()
    {
        var reward = Ui.Picture(null, out rewardBg).Sized(380, 190).With(
            Ui.Icon(null, 150, out rewardImage).At(-53, 11),
            Ui.Icon("icon_infinite", 64).At(-110, 60).Hidden().As(out infiniteImage),
            Kit.Number("", out rewardText, 52).At(70, 6),
            Ui.Icon("icon_lock", 84).At(150, 60).Hidden().As(out lockImage),
            Ui.Icon("icon_tick", 110).Hidden().As(out tickImage));
        return Ui.Group(
            Ui.Picture(null, out barBg).Sized(118, Height + 4).At(StemX, 0),
            Ui.Picture(null, out indexBg).Sized(140, 140).At(StemX, 0).With(Kit.Number("", out indexText, 60)),
            Kit.Pressable(reward, out button).Named("Reward").At(110, 0)).Sized(Width, Height);
    }
}
