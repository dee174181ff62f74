/*
 * Takes a form name and a group to a shown form. A show either restarts the form open in the group
 * or has CreateUIForm obtain one, from the hidden forms or by a load. Both ways then hook
 * InitUIFormComplete, which the form's OnUpdate raises once CheckInitComplete is true. Hiding
 * marks entries in loads, and OnRelease clears them.
 */
namespace Zephan.UI;

// From an asset name to a form on screen.
public sealed partial class UIComponent
{
    static int lastSerialId;

    readonly IUIFormHelper formHelper = new DefaultUIFormHelper();
    readonly Dictionary<(string Form, string Group), Load> loads = [];

    public bool CheckHasUIFormLoading() => loads.Count > 0;

    /// <summary>Shows a form, or starts an open one afresh. It is shown in a later frame, once it is ready.</summary>
    public void ShowUIForm(
        string uiFormName, string groupName,
        Action<UIForm>? successAction = null, Action? failAction = null, object? userData = null) =>
        ShowUIForm(uiFormName, GetUIGroup(groupName), successAction, failAction, userData);

    /// <inheritdoc cref="ShowUIForm(string, string, Action{UIForm}?, Action?, object?)"/>
    public void ShowUIForm(
        string uiFormName, UIGroup? group,
        Action<UIForm>? successAction = null, Action? failAction = null, object? userData = null)
    {
        if (group?.GetUIForm(uiFormName) is not { } open)
        {
            CreateUIForm(uiFormName, group, ShowWhenReady, failAction, userData);
            return;
        }

        // The reset comes first because it drops the handlers: an earlier show still waiting is
        // replaced, not run twice.
        open.OnReset();
        if (group.GroupType == UIGroupType.Dynamic)
        {
            group.RemoveUIForm(open);
            group.AddUIForm(open);
        }

        group.Refresh();
        open.OnInit(userData);
        ShowWhenReady(open);

        void ShowWhenReady(UIForm form) => form.InitUIFormComplete += (_, _) => form.OnShow(successAction, userData);
    }

    /// <summary>Puts a form into a group without showing it. One that is there already is only reported.</summary>
    public void CreateUIForm(
        string uiFormName, UIGroup? group, Action<UIForm>? successAction = null, Action? failAction = null,
        object? userData = null, bool autoInit = true)
    {
        // A form already there is not initialised again, so userData goes unused.
        if (GetUIForm(uiFormName, group) is { } open)
        {
            successAction?.Invoke(open);
        }
        else if (group is null)
        {
            failAction?.Invoke();
        }
        else if (loads.ContainsKey((uiFormName, group.GroupName)))
        {
            // Neither callback of this second request runs; the first load carries on.
            Log.Error("UI Form {0} is loading", uiFormName);
        }
        else
        {
            // Numbered at the request, not on arrival: if form 1 loads slower than form 2, it
            // still gets 1.
            var serialId = ++lastSerialId;
            Obtain(uiFormName, group, failAction, form =>
            {
                group.AddUIForm(form);
                group.Refresh();
                // Init reports an exception from OnInit instead of passing it on, so successAction
                // runs even then.
                form.Init(serialId, uiFormName, group, userData, autoInit);
                successAction?.Invoke(form);
            });
        }
    }

    void Obtain(string uiFormName, UIGroup group, Action? failed, Action<UIForm> obtained)
    {
        if (TakeHiddenForm(uiFormName) is { } hidden)
        {
            hidden.Node.SetParent(group, keepWorldPlace: true);
            obtained(hidden);
            return;
        }

        var key = (uiFormName, group.GroupName);
        // Registered before the helper is called, since a callback made at once must find its
        // entry or the form is released.
        var load = loads[key] = new Load();
        formHelper.CreateUIForm(uiFormName, group, OnLoaded, OnFailed);

        void OnLoaded(UIForm form)
        {
            if (!EndLoad())
            {
                formHelper.ReleaseUIForm(form);
                return;
            }

            // Must precede Hide, which does nothing until Init has set the group.
            obtained(form);
            if (load.HideOnArrival)
                form.Hide();
        }

        void OnFailed()
        {
            if (EndLoad())
                failed?.Invoke();
        }

        // False for a load that the release of the whole layer has overtaken.
        bool EndLoad() => loads.GetValueOrDefault(key) == load && loads.Remove(key);
    }

    /// <summary>
    /// EndLoad compares by reference, so a late callback cannot end a newer load under the same
    /// key.
    /// </summary>
    sealed class Load
    {
        public bool HideOnArrival { get; set; }
    }
}
