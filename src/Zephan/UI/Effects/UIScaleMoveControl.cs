namespace Zephan.UI;

/// <summary>Records whether a panel may be dragged and zoomed, and whether it is.</summary>
public sealed class UIScaleMoveControl : Component
{
    public bool CanActive { get; set; }

    public bool IsActiveDrag { get; set; }

    public bool IsScaled { get; set; }

    public float StandardDistance { get; set; }
}
