namespace Zephan.Core;

/// <summary>Tells its owner when its node comes into view and when it leaves.</summary>
public sealed class UIVisible : Component
{
    public bool IsVisible { get; private set; }

    public Action<bool>? OnChangeVisibleCallback { get; set; }

    protected override float VisibleReach => MathF.Max(Node.WorldRect.Size.Length() / 2, float.Epsilon);

    protected override void OnVisibilityChanged(bool visible)
    {
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        OnChangeVisibleCallback?.Invoke(visible);
    }
}
