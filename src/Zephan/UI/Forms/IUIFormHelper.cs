namespace Zephan.UI;

/// <summary>Makes and disposes of the instances behind the game's forms.</summary>
public interface IUIFormHelper
{
    void CreateUIForm(string uiFormName, UIGroup group, Action<UIForm>? successAction, Action? failAction);
    void ReleaseUIForm(UIForm uiForm);
}
