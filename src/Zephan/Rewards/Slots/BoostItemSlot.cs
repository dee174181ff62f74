namespace Zephan.Rewards;

/// <summary>A boost at the start of a level. Its holder lights its halo, and its trail while it flies.</summary>
public sealed class BoostItemSlot : NormalItemSlot
{
    public Node trailEffect = null!;

    public Node bgEffect => effect;

    public override void OnInit(TotalItemType type, int num)
    {
        bgEffect.Active = trailEffect.Active = false;
        base.OnInit(type, num);
    }

    protected override Node Build()
    {
        var (node, trail) = (base.Build(), new Emitter
        {
            Pictures = ["fx_star", "fx_sparkle"],
            Colors = [Palette.Gold, Palette.Cream],
            Rate = 60,
            Speed = (20, 120),
            Size = (30, 56),
            StaysInWorld = true,
        });
        node.Add(trailEffect = Ui.Particles(trail).Hidden()).SendToBack();
        return node;
    }
}
