namespace Zephan.Engine;

/// <summary>Makes its node's rectangle something to click. How it answers hover and press is up to a subclass.</summary>
public class Button : Component, IPressHandler, IClickHandler, IHoverHandler
{
    public event Action? Clicked;

    /// <summary>Off, the button still catches the pointer but does not answer.</summary>
    public virtual bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Node is not null)
                OnLookChanged();
        }
    } = true;

    public bool IsUsable => IsRunning && Interactable && Node.IsInteractableInTree;
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Makes this the only listener; null leaves none.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    void IPressHandler.OnPress() => SetLook(IsUsable, IsHovered);

    void IPressHandler.OnRelease() => SetLook(false, IsHovered);

    void IHoverHandler.OnHoverChanged(bool hovered) => SetLook(IsPressed, hovered);

    void IClickHandler.OnClick()
    {
        if (IsUsable)
            OnClick();
    }

    /// <summary>Tells the listeners.</summary>
    /// <summary>Clicks as a tap would.</summary>
    public void Click() => OnClick();

    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary><see cref="IsPressed"/>, <see cref="IsHovered"/> or <see cref="Interactable"/> changed.</summary>
    protected virtual void OnLookChanged() { }

    protected override void OnAttached() => Node.CatchesPointer = true;

    protected override void OnDisabled() => SetLook(false, false);

    void SetLook(bool pressed, bool hovered)
    {
        if ((pressed, hovered) == (IsPressed, IsHovered))
            return;
        (IsPressed, IsHovered) = (pressed, hovered);
        OnLookChanged();
    }
}
