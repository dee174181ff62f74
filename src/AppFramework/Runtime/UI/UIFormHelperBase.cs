using AppFramework.UI;

namespace AppFramework.Runtime;

/// <summary>A form helper that lives on a node.</summary>
public abstract class UIFormHelperBase : Component, IUIFormHelper
{
    public abstract void CreateUIForm(
        string assetName, IUIGroup uiGroup, Action<UIFormOperationHandle>? callback, object? userData);

    public abstract void ReleaseUIForm(IUIForm? uiForm, float releaseTime);
}
