namespace Zephan.UI;

// What becomes of a form after the screen: it is parked for a while, retained for good, or released.
public sealed partial class UIComponent
{
    /// <summary>The recycle time that parks a form for reuse. Zero releases it.</summary>
    public const float Park = 10;

    /// <summary>The recycle time that keeps a form until the whole layer is released.</summary>
    public const float Retain = -1;

    readonly AppFramework.UI.RecycleList<UIForm> recycleList = new(form => form.Name), retainList = new(form => form.Name);

    public void HideUIForm(UIForm uiForm, Action? onHideComplete = null, float recycleTime = Park, object? userData = null)
    {
        if (uiForm.UIGroup is not { } group)
        {
            Log.Error("UI group is invalid.{0}", uiForm.Name);
            return;
        }

        group.RemoveUIForm(uiForm);
        uiForm.OnReset();
        uiForm.OnHide(onHideComplete, userData);
        group.Refresh();

        if (recycleTime is not (> 0 or Retain))
            Release(uiForm);
        else if (recycleTime > 0 && !recycleList.Park(uiForm))
            Log.Error("recycleList already contain uiform {0}", uiForm.Name);
        else if (recycleTime == Retain && !retainList.Park(uiForm))
            Log.Error("retainList already contain uiform {0}", uiForm.Name);
    }

    /// <summary>A form that is still loading is hidden when it arrives, and never shown.</summary>
    public void HideUIForm(
        string uiFormName, string uiGroupName, Action? onHideComplete = null, float recycleTime = Park, object? userData = null)
    {
        if (GetUIForm(uiFormName, uiGroupName) is { } form)
        {
            HideUIForm(form, onHideComplete, recycleTime, userData);
            return;
        }

        loads.GetValueOrDefault((uiFormName, uiGroupName))?.HideOnArrival = true;
        Log.Warning("can not find {0} in group popupUI to hide", uiFormName);
    }

    UIForm? TakeHiddenForm(string uiFormName) => recycleList.Take(uiFormName) ?? retainList.Take(uiFormName);

    void ReleaseExpiredForm()
    {
        if (recycleList.TakeExpired(Time.Delta) is not { } form)
            return;

        if (form.IsDestroyed)
            Log.Warning("UIform recycle fail");
        Release(form);
    }

    void ReleaseHiddenForms()
    {
        foreach (var form in recycleList.TakeAll().Concat(retainList.TakeAll()))
            Release(form);
    }

    void Release(UIForm form)
    {
        if (form.IsDestroyed)
            return;

        form.OnRelease();
        formHelper.ReleaseUIForm(form);
    }
}
