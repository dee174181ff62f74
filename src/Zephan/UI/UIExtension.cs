namespace Zephan.UI;

/// <summary>Shows toasts. The content is a term, and the arguments fill its "Param0", "Param1" and so on.</summary>
public static class UIExtension
{
    const float UsualHeight = 0.15f;

    public static void ShowWeakHint(this Runtime.UIComponent ui, string content, params string[] args) =>
        ui.ShowWeakHint(content, disableBG: false, args);

    public static void ShowWeakHint(this Runtime.UIComponent ui, string content, bool disableBG, params string[] args) =>
        Show(ui, content, new Vector2(0, Screen.Height * UsualHeight), disableBG, args);

    /// <summary>Starts the toast at the height of a world position.</summary>
    public static void ShowWeakHint(this Runtime.UIComponent ui, string content, Vector2 startPos, params string[] args) =>
        Show(ui, content, Camera.WorldToScreen(startPos), disableBG: false, args);

    static void Show(Runtime.UIComponent ui, string content, Vector2 screenPoint, bool disableBG, string[] args) =>
        ui.ShowUIForm(nameof(WeakHintMenu), UIGroups.General, callback: shown =>
        {
            if (shown.Result is not WeakHintMenu toast)
                return;

            toast.SetHintText(content, screenPoint, args);
            toast.OnShow(null);
            if (disableBG)
                toast.DisableBg();
        });
}
