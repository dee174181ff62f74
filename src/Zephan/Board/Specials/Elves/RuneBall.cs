/*
 * Carries a single elf in a holder that sits on the coloured ball's rune picture and shakes while
 * the view is enabled. Layer changes made to the ball are passed on to its elves here. A launch
 * hands the elf to its flight together with a quarter-second delay.
 */
namespace Zephan.Board;

/// <summary>A coloured ball with a firework strapped to it.</summary>
public sealed class RuneBall(BallColor color) : ElfCarrier(elfCount: 1)
{
    const float HoverSeconds = 0.25f;

    readonly ObjectShaker shaker = new() { AngleShake = 12, CycleCount = 3, ShakeBetweenTime = 2.6f };

    public override void OnInit(int ballStateIndex)
    {
        Holder.Active = true;
        base.OnInit(ballStateIndex);
    }

    /// <summary>
    /// A plain fall hides the holder, so OnInit has to show it again.
    /// </summary>
    public override void OnStartFall(bool isFly) => Holder.Active = isFly;

    public override void SetNormalLayer()
    {
        base.SetNormalLayer();
        foreach (var elf in Elves)
            elf.OnInit();
    }

    public override void SetLayer(SortLayer layer, int sortOrder)
    {
        base.SetLayer(layer, sortOrder);
        // One order above the ball's own, so the elf is not drawn behind it.
        foreach (var elf in Elves)
            elf.Node.Sorting = new(layer, sortOrder + 1);
    }

    protected override Node BuildBody() => Ui.Group(Ui.Picture(OrdinaryBall.PictureOf(color, "rune")), Holder.At(22, 9).Having(shaker));

    protected override void OnEnabled() => shaker.OnInit();

    protected override void OnDisabled() => shaker.OnReset();

    protected override void Launch(FlyingElf flight, Node elf, int slot) => flight.SetElfObject(elf, HoverSeconds);
}
