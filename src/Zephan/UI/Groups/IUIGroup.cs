namespace Zephan.UI;

/// <summary>A region of the screen and the forms in it, newest first.</summary>
public interface IUIGroup
{
    string GroupName { get; }
    UIGroupType GroupType { get; }
    bool Pause { get; set; }
    int UIFormCount { get; }
    UIForm? CurrentUIForm { get; }

    bool HasUIForm(int serialId);
    bool HasUIForm(string uiFormName);
    UIForm? GetUIForm(int serialId);
    UIForm? GetUIForm(string uiFormName);
    UIForm[] GetAllUIForms();
    void GetAllUIForms(List<UIForm> results);
    void AddUIForm(UIForm form);
    void RemoveUIForm(UIForm form);
    void Refresh();
}
