namespace Zephan.Engine;

/// <summary>
/// The top of an interface: its node covers the screen wherever the camera goes, and all below it is in canvas units.
/// It sorts on the interface layer unless its node says otherwise.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> All = [];

    internal static void FollowCamera()
    {
        foreach (var canvas in All)
            canvas.CoverScreen();
    }

    protected override void OnAttached()
    {
        Node.Sorting ??= new Sorting(SortLayer.UI);
        CoverScreen();
    }

    protected override void OnCreated()
    {
        All.Add(this);
        CoverScreen();
    }

    protected override void OnDestroyed() => All.Remove(this);

    void CoverScreen() => (Node.Size, Node.WorldScale, Node.WorldPosition) = (Screen.Size, new(Camera.WorldPerScreenUnit), Camera.Position);
}
