namespace Zephan.Board;

/// <summary>The figure that waits inside a rune or fireworks ball and flies out of it with a trail.</summary>
public sealed class Elf(Node figure, Node trail) : Component
{
    const float RestingRotation = -30;

    public void OnInit()
    {
        Node.Rotation = RestingRotation;
        Show(new Sorting(SortLayer.Ball, 20), withTrail: false);
    }

    public void SetFlyingState()
    {
        Node.SetParent(GameCabinet.Instance.moveByEffects, keepWorldPlace: true);
        Show(new Sorting(SortLayer.UI, 7), withTrail: true);
    }

    public void SetBottleState() => Show(new Sorting(SortLayer.UI, 21), withTrail: false);

    protected override Node Build() => new(nameof(Elf), trail, figure);

    void Show(Sorting sorting, bool withTrail) => (Node.Sorting, trail.Active) = (sorting, withTrail);
}
