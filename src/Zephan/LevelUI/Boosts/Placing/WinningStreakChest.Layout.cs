/*
 * Builds the chest's form: the burst behind the skeleton, the slots for the boosts, and the tip
 * with the streak's title. The form starts hidden and OnShow activates it.
 */
namespace Zephan.LevelUI;

public sealed partial class WinningStreakChest
{
    static readonly Emitter Stardust = new()
    {
        Pictures = ["fx_star", "fx_sparkle"],
        Colors = [Palette.Gold, Palette.Cream],
        Rate = 90,
        Area = new Vector2(260, 200),
        Speed = (20, 140),
        Size = (36, 70),
        StaysInWorld = true,
        PlaysAtOnce = false,
    };

    /// <summary>
    /// Three slots match the largest tier, which has three icons; a tier with more would lose the
    /// surplus when OnInit zips the two.
    /// </summary>
    readonly NormalItemSlot[] normalItemSlots = [Create<NormalItemSlot>(), Create<NormalItemSlot>(), Create<NormalItemSlot>()];

    Rig chestSkeleton = null!;
    Particles trailEffect = null!;
    Node openChestEffect = null!, tip = null!;
    Sprite tipBg = null!;
    TextLocalize tipText = null!;

    protected override Node Build()
    {
        var form = Kit.Form(
            openChestEffect = RewardEffects.ChestBurst().At(0, -120).Hidden(),
            Ui.Rig("StreakChest", out chestSkeleton),
            Ui.Group([.. normalItemSlots]).At(80, -100),
            tip = Ui.Group(Ui.Picture("NormalStreakTipBg", out tipBg).At(0, -60).With(
                Kit.Heading("Zephan Streak.Winning streak!", out tipText, 60).Stretched(new Insets(150, 40, 60, 30)))).Hidden());
        // Hung on a part of the skeleton, the emitter moves with the chest. It does not play at
        // once; HopIn and HopAway start it.
        chestSkeleton.Part("trail").Add(Ui.Particles(Stardust, out trailEffect));
        return form.Hidden();
    }
}
