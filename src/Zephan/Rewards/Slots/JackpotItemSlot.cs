namespace Zephan.Rewards;

/// <summary>The slot of a turntable that holds several items: a chest under a banner.</summary>
public sealed class JackpotItemSlot : ItemSlot
{
    public Sprite jackpot = null!;
    public Node jackpotText = null!;

    protected override Node Build() => Ui.Group(
        Ui.Icon("chest_red", 200, out jackpot),
        Kit.Heading("Reward.Jackpot!", 40, MaterialPresetName.Title_Red).Sized(200, 56).At(0, -80).As(out jackpotText)).Sized(200, 200);
}
