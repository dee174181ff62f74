/*
 * Keeps the groups by name in the order they were added, which decides the group that is updated
 * or searched first. Update passes each frame on to the groups, and they pass it to their running
 * forms. Look-ups check the names they are given and then ask the groups, whose forms stand newest
 * first. SetUIFormHelper must come before a form is created or hidden, as both go through the
 * helper.
 */
namespace AppFramework.UI;

/// <summary>The UI module: its groups, and the look-ups over them.</summary>
sealed partial class UIManager : AppFrameworkModule, IUIManager
{
    readonly OrderedDictionary<string, UIGroup> m_UIGroups = [];
    IUIFormHelper m_UIFormHelper = null!;

    public int UIGroupCount => m_UIGroups.Count;

    /// <summary>
    /// A null throws before the assignment, so an earlier helper stays in place.
    /// </summary>
    public void SetUIFormHelper(IUIFormHelper helper) =>
        m_UIFormHelper = helper ?? throw new AppFrameworkException("UIForm helper is invalid.");

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // By index, because a form's update may add or remove a group.
        for (var i = 0; i < m_UIGroups.Count; i++)
            m_UIGroups.GetAt(i).Value.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Drops the groups and the notes on loads; no form hears OnHide from here.
    /// </summary>
    public override void Shutdown()
    {
        m_UIGroups.Clear();
        m_UIFormsBeingLoaded.Clear();
        m_DeferredHideUIForms.Clear();
    }

    public bool HasUIGroup(string groupName) => GetUIGroup(groupName) is not null;

    public IUIGroup? GetUIGroup(string groupName)
    {
        UIArguments.CheckGroupName(groupName);
        return m_UIGroups.GetValueOrDefault(groupName);
    }

    public IUIGroup[] GetAllUIGroups() => [.. m_UIGroups.Values];

    public void GetAllUIGroups(List<IUIGroup> results) => results.Refill(m_UIGroups.Values);

    /// <summary>
    /// HasUIGroup also checks the name. A name already taken gives false, and its group keeps its
    /// scheme and depth.
    /// </summary>
    public bool AddUIGroup(string groupName, UIGroupScheme groupScheme, int depth) =>
        !HasUIGroup(groupName) && m_UIGroups.TryAdd(groupName, new UIGroup(groupName, groupScheme, depth));

    public bool RemoveUIGroup(string groupName) => HasUIGroup(groupName) && m_UIGroups.Remove(groupName);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public bool HasUIForm(string assetName, string groupName)
    {
        UIArguments.CheckName(assetName, "UI form name is invalid.");
        if (GetUIGroup(groupName) is { } group)
            return group.HasUIForm(assetName);

        // An unknown group is logged and counts as not having the form, while GetUIForm with the
        // same names returns null without a log.
        Log.Warning("uiGroup {0} is null", groupName);
        return false;
    }

    /// <summary>
    /// The groups are asked lazily, so the search ends at the first one that holds the id.
    /// </summary>
    public IUIForm? GetUIForm(int serialId) =>
        m_UIGroups.Values.Select(group => group.GetUIForm(serialId)).FirstOrDefault(form => form is not null);

    /// <summary>
    /// When several groups hold the name, the newest form of the group added first is returned.
    /// </summary>
    public IUIForm? GetUIForm(string assetName) => GetUIForms(assetName).FirstOrDefault();

    public IUIForm[] GetUIForms(string assetName)
    {
        UIArguments.CheckAssetName(assetName);
        return [.. m_UIGroups.Values.SelectMany(group => group.GetUIForms(assetName))];
    }

    public IUIForm? GetUIForm(string assetName, string groupName)
    {
        UIArguments.CheckAssetName(assetName);
        return GetUIGroup(groupName)?.GetUIForm(assetName);
    }

    public IUIForm? GetUIForm(string assetName, IUIGroup group)
    {
        UIArguments.CheckAssetName(assetName);
        return (group ?? throw new AppFrameworkException("UI group is null.")).GetUIForm(assetName);
    }
}
