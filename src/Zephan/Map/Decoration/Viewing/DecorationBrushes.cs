/*
 * Keeps one marker on each world position of a Vector2?[] given as user data. OnInit asks for the
 * markers asynchronously, OnLateFrame places those that have arrived, and OnReset lets go of them.
 * The two arrays share their indices, so an object without a position leaves its slot empty in
 * both.
 */
namespace Zephan.Map;

/// <summary>A marker over each object that can be restyled. Its user data are their world positions, which it follows.</summary>
public sealed class DecorationBrushes : UIForm
{
    public const string Marker = "DecorationBrush";

    Vector2?[] positions = [];
    Node?[] brushes = [];

    public static Node BuildMarker() => Ui.Picture("decoration_marker").Pivoted(Anchor.Bottom)
        .Having(new BreathingEffect { BounceMinScale = 0.92f, BounceMaxScale = 1.04f, CycleTime = 1.4f });

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        // The caller's array itself is kept, so a position rewritten in it later moves the marker
        // too. Other user data gives no markers.
        positions = userData as Vector2?[] ?? [];
        brushes = new Node?[positions.Length];
        foreach (var (slot, _) in positions.Index().Where(entry => entry.Item is not null))
        {
            var handle = GameUtility.InstantiateAsync(Marker, Node, marker => brushes[slot] = marker);
            AtReset(() => GameUtility.UnloadInstance(handle));
        }
    }

    public override void OnReset()
    {
        base.OnReset();
        brushes = [];
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        Node.Faded(0).FadeTo(1, 0.2f);
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        base.OnHide(hideSuccessAction, userData);
        Node.Active = false;
    }

    protected override Node Build() => new Node { IgnoresPointer = true }.Hidden();

    protected override void OnLateFrame()
    {
        // A slot is still null while its marker loads, or for good where there is no position.
        for (var slot = 0; slot < brushes.Length; slot++)
            brushes[slot]?.WorldPosition = positions[slot].GetValueOrDefault();
    }
}
