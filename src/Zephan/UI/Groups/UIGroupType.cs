namespace Zephan.UI;

/// <summary>How the forms of a group treat each other.</summary>
public enum UIGroupType
{
    /// <summary>They stand side by side.</summary>
    Static,

    /// <summary>The newest covers the rest.</summary>
    Dynamic,
}
