/*
 * Lays out one stage's row: the free card on the left, the paid card on the right, and between
 * them an upright key bar with the stage's badge over it. Build makes both cards with the same
 * local function, so they differ only in picture, slot and the lock on the paid side. Many parts
 * overlap on purpose, and the other half of the class decides which of them is active.
 */
namespace Zephan.Pass;

public sealed partial class ZephanPassColumn
{
    public const float Width = 900, Height = 260;

    /// <summary>
    /// The cards are centred at -270 and 270, so each inner edge lies at 270 - 165 = 105 from the
    /// middle, which leaves 210 for the bar and the badge.
    /// </summary>
    const float CardX = 270, CardWidth = 330, CardHeight = 236, BadgeSize = 124;

    public DelayButton leftRewardButton = null!, rightRewardButton = null!;
    DelayButton leftRewardClaimButton = null!, rightRewardClaimButton = null!;
    Node indexUnlockImg = null!, indexLockImg = null!, starImg = null!, leftGetImg = null!, rightGetImg = null!, rightRewardLock = null!;
    SimpleSlider processSlider = null!;
    Label indexText = null!;
    ZephanItemSlot leftItemSlot = null!, rightItemSlot = null!;
    ObjectShaker lockShaker = null!;
    /// <summary>
    /// Lies at the same spot as the lock icon and stays hidden until RefreshLayout plays it in the
    /// icon's place.
    /// </summary>
    Rig lockOpening = null!;

    protected override Node Build()
    {
        // Built lying down and then turned by -90 degrees, so its length of Height + 4 becomes its
        // height and reaches slightly past the row.
        var bar = Kit.Bar(out processSlider, Height + 4, 44, Tone.Amber).Named("Keys");
        processSlider.SliderText.Node.Active = false;
        bar.Rotation = -90;
        var node = Ui.Group(
            bar,
            Side(Ui.View(out leftItemSlot), "card", out leftRewardButton, out leftRewardClaimButton, out leftGetImg).At(-CardX, 0)
                .Named("Free"),
            Side(Ui.View(out rightItemSlot), "card_gold", out rightRewardButton, out rightRewardClaimButton, out rightGetImg)
                .At(CardX, 0).Named("Paid").With(
                    Ui.Icon("zp_lock", 80).At(CardWidth / 2 - 26, CardHeight / 2 - 30).As(out rightRewardLock)
                        .Having(lockShaker = new ObjectShaker { AngleShake = 14, CycleCount = 4 }),
                    Ui.Rig("ZephanPassLock", out lockOpening).Named("LockOpening").Scaled(0.7f).At(CardWidth / 2 - 26, CardHeight / 2 - 30).Hidden()),
            Ui.Group(
                Ui.Icon("zp_badge_on", BadgeSize).As(out indexUnlockImg),
                Ui.Icon("zp_badge_off", BadgeSize).As(out indexLockImg),
                Ui.Icon("Star", 84).At(0, 4).As(out starImg),
                Kit.Number("", out indexText, 54, MaterialPresetName.Pass_Yellow).At(0, 4)).Named("Stage"));
        rightItemSlot.isZephanReward = true;
        lockOpening.UsesRealTime = true;
        return node.Sized(Width, Height);

        // The claim button and the tick share one position, because a reward shows at most one of
        // them at rest.
        static Node Side(Node slot, string card, out DelayButton rewardButton, out DelayButton claimButton, out Node mark) =>
            Ui.Group(
                Kit.Pressable(Ui.Picture(card).Sized(CardWidth, CardHeight).With(slot.At(0, 26)), out rewardButton).Named("Reward"),
                Kit.Button("Common.Claim", Tone.Green, out claimButton, 230, 96).At(0, -66),
                Ui.Icon("icon_tick", 100).At(0, -66).Hidden().As(out mark)).Sized(CardWidth, CardHeight);
    }
}
