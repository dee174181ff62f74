/*
 * Follows one pending click from frame to frame: a press stores the target and its position,
 * straying drops the target, and a release reports it.
 */
namespace Zephan.UI;

/// <summary>Turns a press and a release on an <see cref="ISimpleClick"/> into a click, unless the pointer strayed.</summary>
public sealed class ClickInputComponent : AppFrameworkComponent
{
    const float ClickDeltaAble = 50;

    Vector2 firstV;
    ISimpleClick? target;

    public void ActiveChooseRaycast()
    {
        if (ScreenPositionUtil.RaycastFindClick<ISimpleClick>(Pointer.Position) is { } found)
            (target, firstV) = (found, Pointer.Position);
    }

    public void ClickEnd() => target = null;

    protected override void OnFrame() => CheckClickInput();

    void CheckClickInput()
    {
        if (Pointer.WentDown)
            ActiveChooseRaycast();
        // Exactly 50 still counts. Once dropped, the target stays dropped even if the pointer
        // returns.
        if (Vector2.Distance(Pointer.Position, firstV) > ClickDeltaAble)
            ClickEnd();
        if (!Pointer.WentUp)
            return;

        // Cleared before the call, so the handler runs with no click pending.
        var clicked = target;
        ClickEnd();
        clicked?.OnClickComplete();
    }
}
