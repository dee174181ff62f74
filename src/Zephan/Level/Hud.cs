/*
 * Looks forms up by name and group on each call and keeps no references, so a result can be null
 * at one moment and there at the next. The methods for the top and bottom panels walk whichever of
 * the two groups exist. Suspend builds on Cover, while CatchTaps and StopCatchingTaps form a pair
 * around the full-screen click area.
 */
namespace Zephan.Level;

/// <summary>The way to the panels above and below the board, and to the tap catcher over it.</summary>
public static class Hud
{
    public const string TurnbackButtonForm = "TurnbackButton";
    public const string ExtraMovesForm = "LimitStepRewardAds";
    public const string FleeLineForm = "FleeModeLine";

    public static BallLauncherManager? Launcher => Find<BallLauncherManager>(BallLauncherManager.FormName, UIGroups.Bottom);

    public static GameSkillPanelManager? SkillPanel =>
        Find<GameSkillPanelManager>(GameSkillPanelManager.FormName, UIGroups.Bottom);

    /// <summary>
    /// The bar is reached through the top panel and is not a form of its own, so without that panel
    /// it is null.
    /// </summary>
    public static TargetBarManager? TargetBar =>
        Find<GameTopPanelManager>(GameTopPanelManager.FormName, UIGroups.Top)?.TargetBarManager;

    public static UIForm? TurnbackButton => Find<UIForm>(TurnbackButtonForm, UIGroups.Bottom);

    /// <summary>
    /// Groups that are not found drop out through OfType, so the loops need no null check.
    /// </summary>
    static IEnumerable<UIGroup> Panels =>
        new[] { UIGroups.Top, UIGroups.Bottom }.Select(UIComponent.Instance.GetUIGroup).OfType<UIGroup>();

    public static void Show()
    {
        foreach (var group in Panels)
        {
            group.ShowAllLoadedUIForms();
            group.OnShow();
        }
    }

    public static void HideAtOnce()
    {
        foreach (var group in Panels)
            group.OnHide(skipAnim: true);
    }

    /// <summary>Covered panels stay in sight, but answer nothing.</summary>
    public static void Cover(bool isCovered)
    {
        foreach (var group in Panels)
            group.Cover = isCovered;
    }

    /// <summary>Clears the way for a menu that ends or interrupts the level.</summary>
    public static void Suspend()
    {
        Cover(true);
        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
    }

    public static void CatchTaps(Action onTap)
    {
        UIComponent.Instance.fullScreenClickArea.OnInit(onTap);
        UIComponent.Instance.fullScreenClickArea.OnShow();
    }

    public static void StopCatchingTaps()
    {
        UIComponent.Instance.fullScreenClickArea.OnReset();
        UIComponent.Instance.fullScreenClickArea.OnHide();
    }

    /// <summary>
    /// Gives null when there is no UIComponent, no such form, or a form of another type.
    /// </summary>
    static T? Find<T>(string form, string group) where T : UIForm =>
        UIComponent.Exists ? UIComponent.Instance.GetUIForm(form, group) as T : null;
}
