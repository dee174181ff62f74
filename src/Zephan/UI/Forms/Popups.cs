namespace Zephan.UI;

/// <summary>What nearly every popup needs: opening over the dim, closing, and paying.</summary>
public static class Popups
{
    public const float DimFade = 0.2f;

    /// <summary>Opens a popup and, once it is shown, lays the dim right beneath it.</summary>
    /// <param name="interactable">Whether the dim's own button answers.</param>
    public static void Open(
        string name, Action<UIForm>? onShown = null, Action? onFail = null, object? userData = null,
        float dimFade = DimFade, bool interactable = true)
    {
        var ui = UIComponent.Instance;
        ui.ShowUIForm(name, UIGroups.Popup, OnShown, onFail, userData);

        void OnShown(UIForm form)
        {
            form.WasOpenedOverDim = true;
            form.HideUIFormComplete += (_, _) => form.WasOpenedOverDim = false;
            ui.ShowBlackBg(dimFade, interactable, form.UIGroup!.UIFormCount > 1 ? form.Node.SiblingIndex - 1 : 0);
            onShown?.Invoke(form);
        }
    }

    /// <summary>Opens a popup as the start of a queued process, which ends at once if the popup cannot be shown.</summary>
    public static void OpenFor(string process, string name, object? userData = null, bool interactable = true) =>
        Open(name, null, () => GameManager.Process.EndProcess(process), userData, DimFade, interactable);

    /// <summary>
    /// Hides a popup with its dim, and ends the process that may have opened it. A popup that comes back into sight gets
    /// its own dim back.
    /// </summary>
    public static void Close(UIForm popup, string? process = null, float dimFade = 0)
    {
        if (!popup.IsOpen)
            return;

        var ui = UIComponent.Instance;
        ui.HideBlackBg(dimFade);
        ui.HideUIForm(popup);
        if (ui.CurrentPopup is { WasOpenedOverDim: true })
            ui.ShowBlackBg(0);
        if (process is not null)
            GameManager.Process.EndProcess(process);
    }

    /// <summary>How far past its size a popup swells as it comes in.</summary>
    public const float Swell = 1.03f;

    /// <summary>A popup's entrance: it swells a little past its size and settles.</summary>
    public static Tween BounceIn(Node popup) => new Sequence()
        .Append(popup.ScaleTo(Swell, 0.12f))
        .Append(popup.ScaleTo(0.99f, 0.1f))
        .Append(popup.ScaleTo(1, 0.1f))
        .For(popup);

    /// <summary>Takes the coins. A player who has too few loses nothing and is sent to the shop.</summary>
    public static bool TryPay(int price, Button? pressed = null)
    {
        if (GameManager.PlayerData.CoinNum < price)
        {
            OpenShopForCoins(pressed);
            return false;
        }

        if (price > 0)
            GameManager.PlayerData.ConsumeCoinNum(price);
        return true;
    }

    /// <summary>The answer to too few coins. The pressed button rests until the shop is there.</summary>
    public static void OpenShopForCoins(Button? pressed = null)
    {
        pressed?.Interactable = false;
        Open("ShopMenu", _ => pressed?.Interactable = true, () => pressed?.Interactable = true);

        GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.Notenough_Coin_Shop);
        if (GameManager.PlayerData.GetBool(Constant.PlayerData.Notenough_Coin_Shop_FirstTime))
            return;

        GameManager.PlayerData.SetBool(Constant.PlayerData.Notenough_Coin_Shop_FirstTime, true);
        GameManager.Firebase.RecordMessageByEventWithParameter(
            Constant.AnalyticsEvent.Notenough_Coin_Shop_FirstTime, new Parameter("LvNum", GameManager.PlayerData.NowLevel));
    }
}
