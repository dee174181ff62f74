/*
 * Builds the node tree of a map entrance and fills the fields through which the rest of the class
 * changes it. Subclasses supply the icon and may replace the tone or the main picture.
 */
namespace Zephan.Ranks;

public abstract partial class RankEntrance
{
    const float Size = 144, TagWidth = 184, TagHeight = 54;

    /// <summary>
    /// Null until Build has run, so nothing may touch these fields before then.
    /// </summary>
    protected DelayButton button = null!;
    protected CountdownTimer timer = null!;
    protected TextLocalize statusText = null!;
    protected Label rankText = null!, rewardsNum = null!;
    protected Node mainImage = null!, reachEffect = null!, rewardInfo = null!, rankBadge = null!, rewardsBadge = null!;

    /// <summary>The event's picture in the medallion.</summary>
    protected abstract string Icon { get; }

    protected virtual Tone Tone => Tone.Blue;

    /// <summary>The picture that bounces when medals arrive.</summary>
    protected virtual Node MainImage() => Ui.Icon(Icon, 124);

    protected override Node Build()
    {
        // The count-down and the status text share the pill at the bottom, so only one may be
        // active; the status starts hidden, and ShowTime and ShowStatus swap them.
        var node = Kit.Pressable(
            Kit.Medallion(null, Tone, Size).With(
                MainImage().At(0, 8).As(out mainImage),
                RewardEffects.Stars(out _).Hidden().As(out reachEffect),
                Ui.Picture("round_amber").Named("Rank").Sized(72, 72).Pinned(Anchor.BottomRight, 4, 58).As(out rankBadge)
                    .With(Kit.Number("-", out rankText, 36, MaterialPresetName.Btn_Yellow).Stretched(new Insets(8, 4, 8, 8))),
                Ui.Icon("icon_gift", 70).Named("Reward").Pinned(Anchor.TopRight, 4, 4).Hidden().As(out rewardInfo)
                    .With(Kit.Badge(out rewardsNum, size: 48).Hidden().As(out rewardsBadge)),
                Ui.Picture("pill").Sized(TagWidth, TagHeight).At(0, -80).Leaning().With(
                    Kit.Plain("", out var time, 34).Stretched(new Insets(12, 2, 12, 6)),
                    Kit.Text("", out statusText, 32).Stretched(new Insets(12, 2, 12, 6)).Hidden())),
            out button);
        // ShowTime and ShowStatus reach the time label through TimeText, so it must be set here.
        timer = node.Attach(new CountdownTimer { TimeText = time });
        return node;
    }
}
