/*
 * Holds a set of forms as a linked list, newest at the front, and works out each one's depth,
 * cover and pause from it. Adding and removing edit only the list; Refresh then hands out the
 * standings, and a change of Pause or Cover calls it too. Loops that call the forms' hooks go over
 * Standings, a snapshot, while OnUpdate walks the list itself with cachedNode, which RemoveUIForm
 * keeps valid.
 */
using UIFormInfo = AppFramework.UI.UIFormInfo<Zephan.UI.UIForm>;

namespace Zephan.UI;

/// <summary>Keeps its forms newest first, and tells each its depth and whether it is covered or paused.</summary>
public abstract class UIGroup : Component, IUIGroup
{
    readonly LinkedList<UIFormInfo> uiFormInfos = [];

    // Where the frame's walk goes next. A form may hide itself or its neighbour while it is being updated.
    LinkedListNode<UIFormInfo>? cachedNode;

    public abstract string GroupName { get; }
    public virtual UIGroupType GroupType => UIGroupType.Static;

    /// <summary>Only the groups in view are initialised with the layer.</summary>
    public virtual bool IsInView => true;

    public bool Init { get; private set; }
    public int UIFormCount => uiFormInfos.Count;
    public UIForm? CurrentUIForm => uiFormInfos.First?.Value.UIForm;

    public bool Pause
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Covers all forms of a static group.</summary>
    public bool Cover
    {
        get;
        set => Change(ref field, value);
    }

    IEnumerable<UIForm> Forms => uiFormInfos.Select(info => info.UIForm);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;
    public bool HasUIForm(string uiFormName) => GetUIForm(uiFormName) is not null;
    public bool Holds(UIForm form) => GetUIFormInfo(form) is not null;
    public UIForm? GetUIForm(int serialId) => Find(serialId, static (form, id) => form.SerialId == id)?.UIForm;
    /// <summary>
    /// Where several forms share the name, the newest is found, as the search starts at the front.
    /// </summary>
    public UIForm? GetUIForm(string uiFormName) => Find(uiFormName, static (form, name) => form.Name == name)?.UIForm;
    public UIFormInfo? GetUIFormInfo(UIForm uiForm) => Find(uiForm, ReferenceEquals);
    public UIForm[] GetAllUIForms() => [.. Forms];

    public void GetAllUIForms(List<UIForm> results)
    {
        (results ?? throw new ArgumentException("Results is invalid.")).Clear();
        results.AddRange(Forms);
    }

    /// <summary>
    /// The form becomes the current one at once, but its depth and cover wait for Refresh. If it is
    /// added during OnUpdate, the walk has already passed the front, so its first update comes with
    /// the next walk.
    /// </summary>
    public virtual void AddUIForm(UIForm form) => uiFormInfos.AddFirst(UIFormInfo.Create(form));

    public virtual void RemoveUIForm(UIForm form)
    {
        if (GetUIFormInfo(form) is not { } info)
        {
            Log.Error("Can not find UI form info {0}", form.Name);
            return;
        }

        info.Suspend();
        // This must come before Remove, after which the node has no Next. With forms A, B and C,
        // if A's update removes B, the walk's next stop moves from B to C instead of landing on a
        // released info.
        if (cachedNode?.Value == info)
            cachedNode = cachedNode.Next;
        if (uiFormInfos.Remove(info))
            ReferencePool.Release(info);
        else
            Log.Error("UI group '{0}' not exists specified UI form {1}", GroupName, form.Name);
    }

    public virtual void Refresh()
    {
        // Depth falls from the count at the front to 1 at the back: of three forms, the newest
        // gets (3, 3), then come (3, 2) and (3, 1).
        var (count, depth) = (UIFormCount, UIFormCount);
        foreach (var info in Standings())
        {
            info.UIForm.OnDepthChanged(count, depth--);
            if (GroupType == UIGroupType.Static)
            {
                info.SetCovered(Cover);
                info.SetPaused(Pause);
            }
            else if (Pause)
            {
                // A paused dynamic group suspends its top form as well. Cover is not read for this
                // type of group.
                info.Suspend();
            }
            else
            {
                info.SetPaused(false);
                info.SetCovered(info.UIForm != CurrentUIForm);
            }
        }

        if (GroupType == UIGroupType.Static)
            RefreshLayout();
    }

    public virtual void OnInit()
    {
        if (Init)
        {
            Log.Warning("Group {0} is already init", GroupName);
            return;
        }

        // Set before the forms' hooks run, so that a hook calling OnInit again stops at the check
        // above.
        Init = true;
        foreach (var info in Standings())
            info.UIForm.OnInit();
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The walk ends at the first paused form, so the older ones behind it get no update
        // either. Next is read before the update, because a form that removes itself loses its
        // links.
        for (var node = uiFormInfos.First; node is { Value.Paused: false }; node = cachedNode)
        {
            cachedNode = node.Next;
            node.Value.UIForm.OnUpdate(elapseSeconds, realElapseSeconds);
        }

        cachedNode = null;
    }

    public virtual void OnReset()
    {
        foreach (var info in Standings())
            info.UIForm.OnReset();
        Init = false;
    }

    /// <summary>Forgets the forms. Releasing them is the UI component's job.</summary>
    public virtual void OnRelease()
    {
        // No form is called here, so the list can be walked directly. It must be emptied straight
        // after, as its infos now belong to the pool.
        foreach (var info in uiFormInfos)
            ReferencePool.Release(info);
        uiFormInfos.Clear();
        (cachedNode, Init) = (null, false);
    }

    public virtual void OnShow() { }

    public virtual void OnHide(bool skipAnim = false) { }

    public virtual void RefreshLayout() { }

    public void ShowAllLoadedUIForms()
    {
        // This ignores Pause, Cover and the group's type; the next Refresh works the standings out
        // anew.
        foreach (var info in Standings())
        {
            info.SetPaused(false);
            info.SetCovered(false);
            info.UIForm?.OnShow();
        }
    }

    public void RefocusAllLoadedUIForms()
    {
        foreach (var info in Standings())
            info.UIForm.OnRefocus();
    }

    public void RemoveAllCoveredUIForms()
    {
        // Covered is read as the walk reaches each form, so one that is uncovered by an earlier
        // Hide stays.
        foreach (var info in Standings().Where(info => info.Covered))
            info.UIForm.Hide();
    }

    /// <summary>A group covers its parent unless it says otherwise.</summary>
    protected override Node Build() => new Node().Stretched();

    // A walk that the forms' hooks cannot break by opening and hiding forms.
    IEnumerable<UIFormInfo> Standings() => GetAllUIForms().Select(GetUIFormInfo).OfType<UIFormInfo>();

    // Screens look their neighbours up every frame, so this allocates nothing.
    UIFormInfo? Find<T>(T wanted, Func<UIForm, T, bool> matches)
    {
        foreach (var info in uiFormInfos)
        {
            if (matches(info.UIForm, wanted))
                return info;
        }

        return null;
    }

    void Change(ref bool setting, bool value)
    {
        if (setting == value)
            return;

        // Stored before Refresh, which reads the new value back through the property.
        setting = value;
        Refresh();
    }
}
