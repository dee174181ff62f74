/*
 * Lets callers look up the forms of one group by serial id or asset name, and set the group's
 * depth and pause. Showing and hiding forms is left to IUIManager.
 */
namespace AppFramework.UI;

/// <summary>A named set of forms, newest first.</summary>
public interface IUIGroup
{
    string Name { get; }
    UIGroupScheme GroupScheme { get; }
    int Depth { get; set; }
    bool Pause { get; set; }
    int UIFormCount { get; }
    IUIForm? CurrentUIForm { get; }

    bool HasUIForm(int serialId);
    bool HasUIForm(string assetName);
    IUIForm? GetUIForm(int serialId);
    IUIForm? GetUIForm(string assetName);
    IUIForm[] GetUIForms(string assetName);
    void GetUIForms(string assetName, List<IUIForm> results);
    IUIForm[] GetAllUIForms();
    void GetAllUIForms(List<IUIForm> results);
}
