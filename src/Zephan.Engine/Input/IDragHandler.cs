namespace Zephan.Engine;

/// <summary>Captures the pointer once a press on its node or below it has moved far enough.</summary>
public interface IDragHandler
{
    /// <summary>False leaves a drag that starts this way to the handlers further up.</summary>
    bool TakesDrag(Vector2 direction) => true;

    void OnDragStart() { }

    /// <param name="delta">The way since the last call, in screen units.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}
