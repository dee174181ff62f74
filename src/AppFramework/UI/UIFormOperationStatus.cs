namespace AppFramework.UI;

/// <summary>How a show or a hide ended.</summary>
public enum UIFormOperationStatus
{
    None,
    Succeeded,
    Failed,
}
