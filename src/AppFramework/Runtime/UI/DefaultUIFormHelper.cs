/*
 * Supplies the UI module with forms and takes them back. A request first looks for a parked form
 * of the same name and only then instantiates the asset under the group's node. A released form is
 * either parked under an inactive node or given back to the resource component; parked ones follow
 * when they expire.
 */
using AppFramework.UI;

namespace AppFramework.Runtime;

/// <summary>Instantiates forms through the resource component, and parks hidden ones out of sight for reuse.</summary>
public sealed class DefaultUIFormHelper : UIFormHelperBase
{
    readonly RecycleList<IUIForm> m_RecycleList = new(form => form.Name);
    readonly Node parked = new("Parked") { Active = false };

    UIComponent UI => field ??= GameEntry.GetComponent<UIComponent>()!;
    ResourceComponent Resource => field ??= GameEntry.GetComponent<ResourceComponent>()!;

    public override void CreateUIForm(
        string assetName, IUIGroup uiGroup, Action<UIFormOperationHandle>? callback, object? userData)
    {
        if (UI.GetUIGroupInstance(uiGroup.Name) is not { } group)
        {
            callback?.Invoke(UIFormOperationHandle.Failure($"UIGroupInstance {uiGroup.Name} is not exist"));
            return;
        }

        if (m_RecycleList.Take(assetName) is { } form)
        {
            // A reused form may come from another group or have been scaled or moved, so parent,
            // scale and position are set afresh.
            form.Handle.SetParent(group);
            (form.Handle.Scale, form.Handle.Position) = (Vector2.One, Vector2.Zero);
            callback?.Invoke(UIFormOperationHandle.Success(form));
            return;
        }

        // The node may be destroyed by the time the load completes, or carry no form; both count
        // as failures, even if the operation has no exception to quote.
        Resource.InstantiateAsync(assetName, group.Node, false).Completed += handle => callback?.Invoke(
            handle.Result is { IsDestroyed: false } node && node.Get<IUIForm>() is { } created
                ? UIFormOperationHandle.Success(created)
                : UIFormOperationHandle.Failure(handle.OperationException?.Message));
    }

    public override void ReleaseUIForm(IUIForm? uiForm, float releaseTime)
    {
        // Without a positive time the form skips parking. Null also comes this way, and Release
        // ignores it.
        if (uiForm is null || releaseTime <= 0)
        {
            Release(uiForm);
            return;
        }

        uiForm.Handle.SetParent(parked);
        if (!m_RecycleList.Park(uiForm))
            Log.Error("RecycleList already contain uiform {0}", uiForm.Name);
    }

    protected override void OnAttached() => Node.Add(parked);

    /// <summary>
    /// Releases at most one expired form per frame; null means that none is due.
    /// </summary>
    protected override void OnFrame() => Release(m_RecycleList.TakeExpired(Time.Delta));

    void Release(IUIForm? form)
    {
        if (form is null)
            return;

        // Runs while the instance still exists, so the form can clean up with its node at hand.
        form.OnRelease();
        Resource.ReleaseInstance(form.Handle);
    }
}
