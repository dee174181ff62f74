namespace AppFramework.UI;

/// <summary>The outcome of a show or a hide: the form, or the reason why there is none.</summary>
public readonly record struct UIFormOperationHandle(IUIForm? Result, UIFormOperationStatus Status, string? ErrorMessage)
{
    public static UIFormOperationHandle Success(IUIForm form) => new(form, UIFormOperationStatus.Succeeded, "");

    public static UIFormOperationHandle Failure(string? errorMessage) => new(null, UIFormOperationStatus.Failed, errorMessage);
}
