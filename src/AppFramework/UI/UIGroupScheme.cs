namespace AppFramework.UI;

/// <summary>How the forms of a group treat each other.</summary>
public enum UIGroupScheme
{
    /// <summary>All forms are revealed side by side.</summary>
    None,

    /// <summary>The newest form covers the rest.</summary>
    Stack,
}
