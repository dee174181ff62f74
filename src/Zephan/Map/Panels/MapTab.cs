namespace Zephan.Map;

/// <summary>A button of the map's bottom bar. Selected, it is twice as wide, and its icon rises over its name.</summary>
sealed class MapTab(string iconName, string term, bool isSelected) : Component
{
    public const float Width = 180, Height = 170;

    const float IconSize = 176, RaisedY = 74, RestingScale = 0.7f;

    Node icon = null!, caption = null!;

    public DelayButton Button { get; } = new() { DelayTime = 0 };

    /// <summary>The picture within the icon, which is free to be punched.</summary>
    public Node Picture { get; private set; } = null!;

    public void SlideTo(float x, float seconds)
    {
        Node.KillTweens();
        Node.MoveXTo(x, seconds);
    }

    public void ChangeScale()
    {
        Select(true);
        icon.MoveYTo(RaisedY, 0.1f).Delayed(0.08f).Eased(Ease.OutCubic);
        icon.ScaleTo(1, 0.18f).Delayed(0.1f).Eased(Ease.OutBack);
        caption.Faded(0).FadeTo(1, 0.12f).Delayed(0.1f);
    }

    public void ResetScale()
    {
        Select(false);
        icon.MoveYTo(0, 0.1f).Delayed(0.1f);
        icon.ScaleTo(RestingScale, 0.1f).Delayed(0.1f);
    }

    protected override Node Build()
    {
        icon = Ui.Group(Picture = Ui.Icon(iconName, IconSize)).At(0, isSelected ? RaisedY : 0).Scaled(isSelected ? 1 : RestingScale);
        caption = Kit.Heading(term, 50).Sized(2 * Width - 56, 68).At(0, -44);
        caption.Active = isSelected;
        Button.Body = Ui.Group(icon, caption);
        return Ui.Group(Button.Body).Sized(isSelected ? 2 * Width : Width, Height).Having(Button);
    }

    void Select(bool selected)
    {
        icon.KillTweens();
        caption.KillTweens();
        (caption.Active, Node.Width) = (selected, selected ? 2 * Width : Width);
    }
}
