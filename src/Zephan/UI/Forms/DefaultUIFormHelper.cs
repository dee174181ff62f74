namespace Zephan.UI;

/// <summary>Instantiates forms through the resource component.</summary>
sealed class DefaultUIFormHelper : IUIFormHelper
{
    public void CreateUIForm(string uiFormName, UIGroup group, Action<UIForm>? successAction, Action? failAction) =>
        GameManager.Resource.InstantiateAsync(uiFormName, group.Node, false).Completed += handle =>
        {
            // The scene went while the form was on its way, and so did whoever asked for it.
            if (group.IsDestroyed)
                return;

            if (handle.Result?.Get<UIForm>() is { } form)
            {
                successAction?.Invoke(form);
                return;
            }

            Log.Error("Create UI form {0} fail.", uiFormName);
            failAction?.Invoke();
        };

    public void ReleaseUIForm(UIForm uiForm) => GameManager.Resource.ReleaseInstance(uiForm.Node);
}
