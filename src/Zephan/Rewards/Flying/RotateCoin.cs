/*
 * Keeps the rig in a node of its own, so that CoinBurst can move the coin while it scales and
 * fades the rig.
 */
namespace Zephan.Rewards;

/// <summary>One spinning coin of a burst.</summary>
public sealed class RotateCoin : Component
{
    const float StartScale = 0.3f;

    public Node Graphic { get; private set; } = null!;

    public void OnShow() => Node.Scaled(1).Active = true;

    public void OnHide()
    {
        Node.Active = false;
        // The next launch grows from this size.
        Graphic.Scaled(StartScale);
    }

    protected override Node Build() => Ui.Group(Graphic = Ui.Rig("SpinningCoin", "spin").Scaled(StartScale)).Hidden();
}
