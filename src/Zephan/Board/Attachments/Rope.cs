namespace Zephan.Board;

/// <summary>A length of a spider's net between two of its anchors, there for as long as both are.</summary>
public sealed class Rope(Node from, Node to) : Component
{
    public void CheckStatus() => Node.Active = from.Active && to.Active;

    protected override Node Build()
    {
        var middle = (from.Position + to.Position) / 2;
        return Ui.Picture("net_rope").At(middle).Turned(middle.Angle());
    }
}
