using AppFramework.UI;

namespace AppFramework.Runtime;

/// <summary>Declares a group of the runtime layer for as long as its node lives, and holds that group's forms.</summary>
public sealed class UIGroupInstance(string groupName, UIGroupScheme groupScheme, bool dontClearOnSceneUnload) : Component
{
    bool isDeferredInitialize;

    public string GroupName => groupName;
    public UIGroupScheme GroupScheme => groupScheme;
    public bool DontClearOnSceneUnload => dontClearOnSceneUnload;

    static UIComponent? UI => GameEntry.GetComponent<UIComponent>();

    protected override void OnCreated() => Register();

    protected override void OnStarted()
    {
        if (isDeferredInitialize)
            Register();
    }

    protected override void OnDestroyed()
    {
        if (UI is { } ui && ui.GetUIGroupInstance(groupName) == this)
            ui.RemoveUIGroup(groupName);
    }

    void Register()
    {
        isDeferredInitialize = UI is null;
        UI?.AddUIGroup(groupName, groupScheme, 0, this);
    }
}
