/*
 * Takes a form from request to shown, and from hidden to released. ShowUIForm reuses a form of
 * that name in the group or has the helper create one; either way ShowWhenReady calls OnShow on
 * InitUIFormComplete and reports success on ShowUIFormComplete. HideUIForm takes the form out of
 * its group and hands it to the helper for release. A hide by name that arrives during a load is
 * kept under the load key, and OnCreated carries it out.
 */
namespace AppFramework.UI;

// Showing and hiding. A load is known by its key: the asset name followed by the group name.
sealed partial class UIManager
{
    /// <summary>
    /// Raised when a load is asked for, so a load that fails uses up a number too.
    /// </summary>
    static int s_SerialId;

    readonly HashSet<string> m_UIFormsBeingLoaded = [];
    readonly HashSet<string> m_DeferredHideUIForms = [];

    public void ShowUIForm(
        string assetName, string groupName, bool pauseCoveredUIForm, Action<UIFormOperationHandle>? callback, object? userData)
    {
        var group = GetUIGroup(groupName) ?? throw new AppFrameworkException($"UI group '{groupName}' is not exist.");
        ShowUIForm(assetName, group, pauseCoveredUIForm, callback, userData);
    }

    public void ShowUIForm(
        string assetName, IUIGroup group, bool pauseCoveredUIForm, Action<UIFormOperationHandle>? callback, object? userData)
    {
        if (GetUIForm(assetName, group) is { } open)
        {
            Reopen(open, (UIGroup)group, userData);
            ShowWhenReady(open, callback, userData);
            return;
        }

        Create(assetName, (UIGroup)group, pauseCoveredUIForm, userData, created =>
        {
            if (created.Result is { } form)
                ShowWhenReady(form, callback, userData);
            else
                callback?.Invoke(created);
        });
    }

    public bool HideUIForm(
        string assetName, string groupName, float releaseTime, Action<UIFormOperationHandle>? callback, object? userData)
    {
        var group = GetUIGroup(groupName);
        UIArguments.CheckAssetName(assetName);
        if (group is null)
        {
            Log.Error("HideUIForm fail - UI group '{0}' is not exist.", groupName);
            return false;
        }

        if (group.GetUIForm(assetName) is { } form)
            return HideUIForm(form, releaseTime, callback, userData);

        if (m_UIFormsBeingLoaded.Contains(assetName + groupName))
        {
            // The answer is still false. The later hide runs with a release time of 0 and without
            // this call's callback or user data.
            m_DeferredHideUIForms.Add(assetName + groupName);
            Log.Warning("HideUIForm deferred - UI Form {0} in UI group '{1}' is still loading.", assetName, groupName);
        }
        else
        {
            Log.Warning("HideUIForm fail - UI Form {0} is not exist in UI group '{1}'.", assetName, groupName);
        }

        return false;
    }

    public bool HideUIForm(IUIForm? form, float releaseTime, Action<UIFormOperationHandle>? callback, object? userData)
    {
        if (form?.UIGroup is not UIGroup group)
        {
            Log.Error(form is null ? "HideUIForm fail - UI Form is null" : "HideUIForm fail - UI Form's UIGroup is null");
            return false;
        }

        // Comes first, so that the form hears of its cover and pause before OnReset and OnHide. It
        // throws when the group does not hold the form.
        group.RemoveUIForm(form);
        form.OnReset();
        // Subscribed before OnHide, so that a hide which completes inside that call is still
        // reported.
        form.HideUIFormComplete += (_, _) => callback?.Invoke(UIFormOperationHandle.Success(form));
        form.OnHide(userData);
        // With the form gone, this reveals or resumes those that it held back.
        group.Refresh();
        m_UIFormHelper.ReleaseUIForm(form, releaseTime);
        return true;
    }

    static void Reopen(IUIForm form, UIGroup group, object? userData)
    {
        form.OnReset();
        // Taking the form out and adding it again makes it the newest: from C, B, A, showing A
        // gives A, C, B. Its new info starts covered and paused until the Refresh below settles
        // it. In other schemes the order stays.
        if (group.GroupScheme == UIGroupScheme.Stack)
        {
            group.RemoveUIForm(form);
            group.AddUIForm(form);
        }

        group.Refresh();
        form.OnInit(userData);
    }

    static void ShowWhenReady(IUIForm form, Action<UIFormOperationHandle>? callback, object? userData) =>
        form.InitUIFormComplete += (_, _) =>
        {
            form.ShowUIFormComplete += (_, _) => callback?.Invoke(UIFormOperationHandle.Success(form));
            form.OnShow(userData);
        };

    void Create(string assetName, UIGroup group, bool pauseCoveredUIForm, object? userData, Action<UIFormOperationHandle> done)
    {
        var (serialId, loadKey) = (++s_SerialId, assetName + group.Name);
        // Noted before the helper is called, so that OnCreated finds the key to remove even if it
        // is called at once.
        m_UIFormsBeingLoaded.Add(loadKey);
        m_UIFormHelper.CreateUIForm(assetName, group, OnCreated, userData);

        void OnCreated(UIFormOperationHandle created)
        {
            m_UIFormsBeingLoaded.Remove(loadKey);
            if (created.Result is { } form)
            {
                group.AddUIForm(form);
                group.Refresh();
                form.Init(serialId, assetName, group, pauseCoveredUIForm, userData);
            }

            done(created);
            // The mark is removed before the result is looked at, so a failed load leaves none
            // behind to hide a later form. The show's own handling in done has run by now.
            if (m_DeferredHideUIForms.Remove(loadKey) && created.Result is not null)
                HideUIForm(created.Result, 0, null, null);
        }
    }
}
