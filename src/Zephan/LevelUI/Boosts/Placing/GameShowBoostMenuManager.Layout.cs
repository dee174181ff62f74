/*
 * Lays out the roulette, hidden until ShowRandomBoost turns it on, and above it the slots in which
 * boosts are presented.
 */
namespace Zephan.LevelUI;

public sealed partial class GameShowBoostMenuManager
{
    const float SlotScale = 1.35f;

    /// <summary>
    /// One slot per value of BoostType, thus four; TakeFreeSlot hands them out regardless of type.
    /// </summary>
    readonly BoostItemSlot[] boostItemSlots = [.. Enum.GetValues<BoostType>().Select(_ => Create<BoostItemSlot>())];

    Node commonBgEffect = null!;

    protected override Node Build() => Kit.Form(
        commonBgEffect = new Node("Roulette",
            Kit.Rays(1300).Tinted(Palette.Gold),
            Ui.Picture("roulette_wheel").Having(new Spin(-260)),
            Ui.Picture("roulette_rim"),
            Kit.Sparkles(760, 760),
            Kit.Ribbon("Boosters.Free booster!", "ribbon_amber").At(0, 520)).At(0, 12).Hidden(),
        Ui.Group([.. boostItemSlots.Select(slot => slot.Node.Hidden())]));
}
