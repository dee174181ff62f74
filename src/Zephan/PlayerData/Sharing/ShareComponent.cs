namespace Zephan.PlayerData;

/// <summary>Hands a text with the game's store page to the system's share sheet.</summary>
public sealed class ShareComponent : AppFrameworkComponent
{
    bool isFocus = true, isProcessing;

    /// <summary>A share that waits for the player to come back to the game.</summary>
    public bool IsProcessing => isProcessing;

    public void ShareText()
    {
        var localization = GameManager.Localization;
        var subject = localization.GetString("Settings.Share.PopUpDesc");
        var message = localization.GetString("Settings.Share.NativeShareText") + "\n" + StoreLinks.WebStorePage;
        ShareText(subject, message);
    }

    public void ShareText(string subject, string message)
    {
        Log.Info("ShareText inputSubject = " + subject + " inputMessage = " + message);
        Platform.Links.ShareText(subject, message);
    }

    /// <summary>
    /// The variant that goes through the system's chooser. This desktop has none, so, as in a development build, it
    /// only waits until the game has the focus again.
    /// </summary>
    public Routine ShareTextInAnroid(string subject, string message)
    {
        Log.Info("ShareTextInAnroid inputSubject = " + subject + " inputMessage = " + message);
        return StartRoutine(WaitForReturn());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var screens = new OutsideScreens();
        (Platform.LinkScreen, Platform.ReviewScreen) = (screens, screens);
    }

    protected override void OnFocusChanged(bool focused) => isFocus = focused;

    IEnumerator<Wait> WaitForReturn()
    {
        isProcessing = true;
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
    }
}
