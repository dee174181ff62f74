namespace Zephan.UI;

/// <summary>The blurred borders that fill a window wider than the game's column.</summary>
public sealed class FuzzyBoundary : Runtime.UIForm
{
    // Over every other form of its group, whenever that one came.
    static readonly Sorting Topmost = UIOrder.General with { Order = UIOrder.General.Order + 1 };

    // A level's own scenery fills the window, and the player may aim across all of it.
    static readonly Sorting Hindmost = UIOrder.Backdrop with { Order = UIOrder.Backdrop.Order - 1 };

    Node left = null!, right = null!;

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var margin = (Screen.Width - Screen.DesignSize.X) / 2;
        if (margin > right.Width)
            left.Width = right.Width = margin;
        Node.IgnoresPointer = GameManager.Scene.SceneType == SceneType.Game;
        Node.Sorting = Node.IgnoresPointer ? Hindmost : Topmost;
        base.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    protected override Node Build() =>
        Ui.Group(Edge(-1).As(out left), Edge(1).As(out right)).Sorted(Topmost.Layer, Topmost.Order);

    static Node Edge(int side) =>
        Ui.Picture("screen_edge").Pivoted(Anchor.Left).At(side * Screen.DesignSize.X / 2, 0).Scaled(side, 1).Blocking();
}
