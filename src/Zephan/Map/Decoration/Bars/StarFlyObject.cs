namespace Zephan.Map;

/// <summary>A star on its way into or out of the star bar.</summary>
public sealed class StarFlyObject : Component
{
    const int MapOrder = 19;

    /// <summary>The star itself, without its tail.</summary>
    public Node Body { get; private set; } = null!;

    public void SetMapFlyLayer() => Node.Sorted(SortLayer.UI, MapOrder);

    /// <summary>Over the quick build panel, and over the star bar that is raised above it.</summary>
    public void SetDecorationFlyLayer() => Node.Sorted(SortLayer.UI, UIOrder.Popups.Order + 2);

    public void SetGameSettlementFlyLayer() => Node.Sorted(SortLayer.UI, UIOrder.Popups.Order + 4);

    protected override Node Build() => Ui.Group(
        new Node("Trail").Having(new Trail { Picture = Assets.Picture("fx_dot"), Width = 44, Tint = Color.Hex(0xffe27a) }),
        Ui.Particles(new Emitter { Pictures = ["fx_sparkle"], Rate = 24, Speed = (20, 90), StaysInWorld = true }),
        Body = Ui.Icon("Star", 96)).Hidden();
}
