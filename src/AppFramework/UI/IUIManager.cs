/*
 * Joins the form helper, the named groups and the forms in one entry point: a caller sets the
 * helper, adds groups with a scheme and a depth, and then shows or hides forms in them. A group
 * can be given by name or as an object, and both showing and hiding accept an optional callback
 * that receives a UIFormOperationHandle.
 */
namespace AppFramework.UI;

/// <summary>Shows and hides forms by asset name in named groups.</summary>
public interface IUIManager
{
    int UIGroupCount { get; }

    void SetUIFormHelper(IUIFormHelper helper);

    bool HasUIGroup(string groupName);
    IUIGroup? GetUIGroup(string groupName);
    IUIGroup[] GetAllUIGroups();
    void GetAllUIGroups(List<IUIGroup> results);
    bool AddUIGroup(string groupName, UIGroupScheme groupScheme, int depth);
    bool RemoveUIGroup(string groupName);

    bool HasUIForm(int serialId);
    bool HasUIForm(string assetName);
    bool HasUIForm(string assetName, string groupName);
    IUIForm? GetUIForm(int serialId);
    IUIForm? GetUIForm(string assetName);
    /// <summary>
    /// Several forms may share an asset name, so a serial id is the way to mean one of them.
    /// </summary>
    IUIForm[] GetUIForms(string assetName);
    IUIForm? GetUIForm(string assetName, string groupName);
    IUIForm? GetUIForm(string assetName, IUIGroup group);

    void ShowUIForm(
        string assetName, string groupName, bool pauseCoveredUIForm, Action<UIFormOperationHandle>? callback, object? userData);
    void ShowUIForm(
        string assetName, IUIGroup group, bool pauseCoveredUIForm, Action<UIFormOperationHandle>? callback, object? userData);
    bool HideUIForm(
        string assetName, string groupName, float releaseTime, Action<UIFormOperationHandle>? callback, object? userData);
    bool HideUIForm(IUIForm? form, float releaseTime, Action<UIFormOperationHandle>? callback, object? userData);
}
