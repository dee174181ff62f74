using Zephan.Services;

namespace Zephan.UI;

/// <summary>Tells the player when something is wrong with the save, one notice at a time.</summary>
public sealed class SaveWatcher : Component
{
    SaveNoticeScreen? shown;

    protected override void OnFrame()
    {
        // A notice is kept until there are words to tell it in.
        if (!GameManager.Localization.InitFontComplete || shown is { IsDestroyed: false })
            return;

        if (Platform.Preferences.TakeNotice() is not SaveNotice.None and var notice)
            shown = Overlay.Open(new SaveNoticeScreen(notice));
    }
}
