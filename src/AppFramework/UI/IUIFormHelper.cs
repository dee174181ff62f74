namespace AppFramework.UI;

/// <summary>Makes and disposes of the instances behind forms.</summary>
public interface IUIFormHelper
{
    void CreateUIForm(string assetName, IUIGroup uiGroup, Action<UIFormOperationHandle>? callback, object? userData);

    /// <summary>A release time above zero lets the helper keep the form for reuse.</summary>
    void ReleaseUIForm(IUIForm? uiForm, float releaseTime);
}
