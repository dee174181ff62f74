namespace Zephan.Engine;

/// <summary>Where a partly filled sprite starts from.</summary>
public enum Fill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,

    /// <summary>From twelve o'clock.</summary>
    Anticlockwise,
}
