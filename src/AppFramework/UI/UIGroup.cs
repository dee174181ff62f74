/*
 * Orders the forms of one group and tells them when their depth, cover or pause changes. AddUIForm
 * puts a form in front, still covered and paused, and a removal leaves the others as they were, so
 * the caller runs Refresh after either. Refresh walks from the newest form down and works out each
 * state; a change of Depth or Pause runs it too. Update relies on that result and stops at the
 * first paused form.
 */
using UIFormInfo = AppFramework.UI.UIFormInfo<AppFramework.UI.IUIForm>;

namespace AppFramework.UI;

/// <summary>Keeps its forms newest first, and tells each its depth and whether it is covered or paused.</summary>
sealed class UIGroup(string name, UIGroupScheme groupScheme, int depth) : IUIGroup
{
    readonly AppFrameworkLinkedList<UIFormInfo> m_UIFormInfos = new();

    // Where the frame's walk goes next. A form may hide itself or its neighbour while it is being updated.
    LinkedListNode<UIFormInfo>? m_CachedNode;

    public string Name => name;
    public UIGroupScheme GroupScheme => groupScheme;
    public int UIFormCount => m_UIFormInfos.Count;
    public IUIForm? CurrentUIForm => m_UIFormInfos.First?.Value.UIForm;

    public int Depth
    {
        get;
        set => Change(ref field, value);
    } = depth;

    public bool Pause
    {
        get;
        set => Change(ref field, value);
    }

    IEnumerable<IUIForm> Forms => m_UIFormInfos.Select(info => info.UIForm);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;
    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;
    public IUIForm? GetUIForm(int serialId) => Forms.FirstOrDefault(form => form.SerialId == serialId);
    public IUIForm? GetUIForm(string assetName) => Named(assetName).FirstOrDefault();
    public IUIForm[] GetUIForms(string assetName) => [.. Named(assetName)];
    public void GetUIForms(string assetName, List<IUIForm> results) => results.Refill(Named(assetName));
    public IUIForm[] GetAllUIForms() => [.. Forms];
    public void GetAllUIForms(List<IUIForm> results) => results.Refill(Forms);

    public void AddUIForm(IUIForm form) => m_UIFormInfos.AddFirst(UIFormInfo.Create(form));

    public void RemoveUIForm(IUIForm form)
    {
        if (form is null)
            throw new AppFrameworkException("UI form is invalid.");

        var info = m_UIFormInfos.FirstOrDefault(info => info.UIForm == form) ?? throw new AppFrameworkException(
            $"Can not find UI form info for serial id '{form.SerialId}', UI form asset name is '{form.Name}'.");
        // The form hears OnCover, then OnPause, less what already holds. These hooks may change
        // the list, so the frame's next node is looked at only afterwards.
        info.Suspend();

        if (m_CachedNode?.Value == info)
            m_CachedNode = m_CachedNode.Next;
        // Fails when a hook above has already taken the form out, and throws before the info could
        // go back to the pool twice.
        if (!m_UIFormInfos.Remove(info))
            throw new AppFrameworkException($"UI group '{Name}' not exists specified UI form '[{form.SerialId}]{form.Name}'.");
        ReferencePool.Release(info);
    }

    public void Refresh()
    {
        var isStack = GroupScheme == UIGroupScheme.Stack;
        var (pause, cover, formDepth) = (Pause, false, UIFormCount);

        for (var node = m_UIFormInfos.First; node?.Value is { UIForm: { } form } info;)
        {
            // Steps on before the hooks run, since one of them may take this form out of the list.
            node = node.Next;
            form.OnDepthChanged(Depth, formDepth--);
            if (pause)
            {
                info.Suspend();
                continue;
            }

            info.SetPaused(false);
            info.SetCovered(cover);
            // In a Stack of three where only the second form pauses what it covers, the newest is
            // revealed and runs, the second is covered but runs, and the third is suspended. Their
            // depths are 3, 2 and 1.
            pause = isStack && form.PauseCoveredUIForm;
            cover = isStack;
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        for (var node = m_UIFormInfos.First; node is { Value.Paused: false }; node = m_CachedNode)
        {
            m_CachedNode = node.Next;
            node.Value.UIForm.OnUpdate(elapseSeconds, realElapseSeconds);
        }

        m_CachedNode = null;
    }

    IEnumerable<IUIForm> Named(string assetName)
    {
        // Checked at the call and not when the result is walked, as only the filter below is lazy.
        UIArguments.CheckAssetName(assetName);
        return Forms.Where(form => form.Name == assetName);
    }

    void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        // Stored before Refresh, which reads Depth and Pause again. Setting an equal value runs no
        // hooks.
        setting = value;
        Refresh();
    }
}
