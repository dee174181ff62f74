/*
 * Fronts the UI module for the scene and remembers which node component stands for each group.
 * Queries, shows and hides are forwarded to the module, while the dictionary here maps a group's
 * name to its UIGroupInstance. The default form helper looks up that instance to find the parent
 * for a form, so a group needs both records before its forms can be created. AddUIGroup makes both
 * and RemoveUIGroup drops both.
 */
using AppFramework.UI;

namespace AppFramework.Runtime;

/// <summary>The runtime UI layer: puts the UI module into the scene, and ties each of its groups to a node.</summary>
public sealed class UIComponent : ModuleComponent<IUIManager>
{
    /// <summary>
    /// Used when a caller hides a form without giving a time. With the default helper, any time
    /// above zero parks the form for reuse, and zero releases it.
    /// </summary>
    public const float DefaultUIReleaseTime = 10;

    /// <summary>
    /// Keyed by group name. The clear and remove calls for all groups walk this dictionary, so a
    /// group without an instance is not touched by them.
    /// </summary>
    readonly Dictionary<string, UIGroupInstance> m_UIGroupInstanceDic = [];

    public string UIFormHelperTypeName { get; init; } = typeof(DefaultUIFormHelper).FullName!;

    public int UIGroupCount => Module.UIGroupCount;

    public bool HasUIGroup(string name) => Module.HasUIGroup(name);
    public IUIGroup? GetUIGroup(string name) => Module.GetUIGroup(name);
    public IUIGroup[] GetAllUIGroups() => Module.GetAllUIGroups();
    public void GetAllUIGroups(List<IUIGroup> results) => Module.GetAllUIGroups(results);

    public bool HasUIForm(int serialId) => Module.HasUIForm(serialId);
    public bool HasUIForm(string assetName) => Module.HasUIForm(assetName);
    public bool HasUIForm(string assetName, string groupName) => Module.HasUIForm(assetName, groupName);
    public IUIForm? GetUIForm(int serialId) => Module.GetUIForm(serialId);
    public IUIForm? GetUIForm(string assetName) => Module.GetUIForm(assetName);
    public IUIForm? GetUIForm(string assetName, string groupName) => Module.GetUIForm(assetName, groupName);
    public IUIForm? GetUIForm(string assetName, IUIGroup group) => Module.GetUIForm(assetName, group);
    public IUIForm[] GetUIForms(string assetName) => Module.GetUIForms(assetName);

    /// <summary>The callback runs when the form is shown, and also when it cannot be loaded.</summary>
    public void ShowUIForm(
        string assetName, string groupName, bool pauseCoveredUIForm = false,
        Action<UIFormOperationHandle>? callback = null, object? userData = null) =>
        Module.ShowUIForm(assetName, groupName, pauseCoveredUIForm, callback, userData);

    public void ShowUIForm(
        string assetName, IUIGroup group, bool pauseCoveredUIForm = false,
        Action<UIFormOperationHandle>? callback = null, object? userData = null) =>
        Module.ShowUIForm(assetName, group, pauseCoveredUIForm, callback, userData);

    public bool HideUIForm(
        string assetName, string groupName, float releaseTime = DefaultUIReleaseTime,
        Action<UIFormOperationHandle>? callback = null, object? userData = null) =>
        Module.HideUIForm(assetName, groupName, releaseTime, callback, userData);

    public bool HideUIForm(
        IUIForm? form, float releaseTime = DefaultUIReleaseTime,
        Action<UIFormOperationHandle>? callback = null, object? userData = null) =>
        Module.HideUIForm(form, releaseTime, callback, userData);

    public bool AddUIGroup(string uiGroupName, UIGroupScheme groupScheme, int uiGroupDepth, UIGroupInstance uiGroupInstance)
    {
        // The module decides first. If it refuses the group, the instance is not recorded and the
        // caller gets false.
        if (!Module.AddUIGroup(uiGroupName, groupScheme, uiGroupDepth))
            return false;
        // Fails only when an instance is still recorded under a name that the module has just
        // accepted as new, which means the two records disagree.
        if (!m_UIGroupInstanceDic.TryAdd(uiGroupName, uiGroupInstance))
            throw new AppFrameworkException($"UIGroupInstance {uiGroupName} already added");
        return true;
    }

    public bool HasUIGroupInstance(string name) => m_UIGroupInstanceDic.ContainsKey(name);
    public UIGroupInstance? GetUIGroupInstance(string name) => m_UIGroupInstanceDic.GetValueOrDefault(name);
    public UIGroupInstance[] GetAllUIGroupInstances() => [.. m_UIGroupInstanceDic.Values];
    /// <summary>
    /// Drops only the link to the node; the module keeps the group and its forms.
    /// </summary>
    public bool RemoveUIGroupInstance(string name) => m_UIGroupInstanceDic.Remove(name);

    /// <summary>Hides and releases every form of the group.</summary>
    public void ClearUIGroup(string name)
    {
        // An unknown group gives an empty list, so nothing happens. The release time of 0 makes
        // the default helper release each form instead of parking it.
        foreach (var form in GetUIGroup(name)?.GetAllUIForms() ?? [])
            HideUIForm(form, 0);
    }

    public bool RemoveUIGroup(string name)
    {
        // With the instance gone first, the default helper refuses to create forms for this group
        // while it is being cleared. The module's group must go last, because ClearUIGroup finds
        // the forms through it. When the group's node is destroyed later, it no longer finds
        // itself here and does not remove the group again.
        RemoveUIGroupInstance(name);
        ClearUIGroup(name);
        return Module.RemoveUIGroup(name);
    }

    /// <param name="clearOnSceneUnload">Takes in the groups that are meant to outlive scenes, too.</param>
    public void ClearAllUIGroups(bool clearOnSceneUnload = false) => GroupsToClear(clearOnSceneUnload).ForEach(ClearUIGroup);

    /// <inheritdoc cref="ClearAllUIGroups"/>
    public void RemoveAllUIGroups(bool clearOnSceneUnload = false) =>
        GroupsToClear(clearOnSceneUnload).ForEach(name => RemoveUIGroup(name));

    protected override void OnCreated()
    {
        base.OnCreated();
        // The helper gets a child node because it is a component itself and needs frames to
        // release expired forms.
        Module.SetUIFormHelper(Helper.Attach<UIFormHelperBase>(UIFormHelperTypeName, "uiForm helper", Node, "UIForm Helper"));
    }

    /// <summary>
    /// Names are copied to a list first, so that RemoveAllUIGroups does not alter the dictionary
    /// while walking it. With false, groups marked DontClearOnSceneUnload are left out; with true,
    /// all are taken.
    /// </summary>
    List<string> GroupsToClear(bool includeKept) =>
        [.. m_UIGroupInstanceDic.Where(group => includeKept || !group.Value.DontClearOnSceneUnload).Select(group => group.Key)];
}
