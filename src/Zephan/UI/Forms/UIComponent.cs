namespace Zephan.UI;

/// <summary>The game's UI layer. Each scene has one: it holds the groups and the dim, and opens forms by asset name.</summary>
public sealed partial class UIComponent(UIGroup[] uiGroups, BlackBgManager blackBg, GameFullScreenClickArea fullScreenClickArea)
    : Component
{
    public readonly BlackBgManager blackBg = blackBg;
    public readonly GameFullScreenClickArea fullScreenClickArea = fullScreenClickArea;

    bool isInit;

    /// <summary>That of the present scene. There is none before the first scene: see <see cref="Exists"/>.</summary>
    public static UIComponent Instance { get; private set; } = null!;

    public static bool Exists => Instance is { IsDestroyed: false };

    /// <summary>Where the rewards of the present screen fly to.</summary>
    public IRewardFlyReceiver? RewardFlyReceiver { get; set; }

    /// <summary>The top form of the popup group.</summary>
    public UIForm? CurrentPopup => GetUIGroup(UIGroups.Popup)?.CurrentUIForm;

    /// <summary>Whether any catalogue lists a form of that name.</summary>
    public static bool IsInCatalogue(string uiFormName) => Assets.Find<Prefab>(uiFormName) is not null;

    public UIGroup? GetUIGroup(string groupName)
    {
        foreach (var group in uiGroups)
        {
            if (group.GroupName == groupName)
                return group;
        }

        return null;
    }

    public UIForm? GetUIForm(string uiFormName, string groupName)
    {
        if (GetUIGroup(groupName) is { } group)
            return GetUIForm(uiFormName, group);

        Log.Warning("can not get group {0}", groupName);
        return null;
    }

    public UIForm? GetUIForm(string uiFormName, UIGroup? group)
    {
        if (string.IsNullOrEmpty(uiFormName))
            throw new ArgumentException("uiFormName is invalid");
        if (group is null)
            Log.Error("UI group is null");
        return group?.GetUIForm(uiFormName);
    }

    public UIForm? GetUIForm(string uiFormName)
    {
        foreach (var group in uiGroups)
        {
            if (GetUIForm(uiFormName, group) is { } form)
                return form;
        }

        return null;
    }

    public void RemoveAllCoveredUIForms(string groupName) => GetUIGroup(groupName)?.RemoveAllCoveredUIForms();

    /// <param name="siblingIndex">Its place among the popups; a negative one leaves it where it is.</param>
    public void ShowBlackBg(
        float fadeTime = Popups.DimFade, bool interactable = true, int siblingIndex = 0,
        float bgAlpha = BlackBgManager.UsualAlpha)
    {
        if (siblingIndex >= 0)
            blackBg.Node.SiblingIndex = siblingIndex;
        blackBg.OnShow(fadeTime, interactable, bgAlpha);
    }

    public void HideBlackBg(float fadeTime = 0)
    {
        blackBg.Node.SendToBack();
        blackBg.OnHide(fadeTime);
    }

    /// <summary>Initialises the groups that are in view, once until the next reset.</summary>
    public void OnInit()
    {
        if (isInit)
            return;

        isInit = true;
        foreach (var group in uiGroups.Where(group => group.IsInView))
            group.OnInit();
    }

    public void OnReset()
    {
        isInit = false;
        foreach (var group in uiGroups)
            group.OnReset();
    }

    /// <summary>Releases every form, open or hidden, without hiding it first.</summary>
    public void OnRelease()
    {
        isInit = false;
        foreach (var group in uiGroups)
        {
            Array.ForEach(group.GetAllUIForms(), Release);
            group.OnRelease();
        }

        ReleaseHiddenForms();
        loads.Clear();
        RewardFlyReceiver = null;
    }

    protected override void OnAttached() => Instance = this;

    protected override void OnFrame()
    {
        foreach (var group in uiGroups)
            group.OnUpdate(Time.Delta, Time.Step);
        ReleaseExpiredForm();
    }
}
