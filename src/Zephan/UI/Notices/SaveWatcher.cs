using Zephan.Services;

namespace Zephan.UI;

/// <summary>Tells the player when something is wrong with the save, one notice at a time.</summary>
public sealed class SaveWatcher : Component
{
    SaveNoticeScreen? shown;

    protected override void OnFrame()
    {
        // Before the first scene of play there are no words to tell it in.
        var isReady = GameManager.Scene.SceneType is SceneType.Map or SceneType.Game;
        if (isReady && shown is not { IsDestroyed: false } && Platform.Preferences.TakeNotice() is not SaveNotice.None and var notice)
            shown = Overlay.Open(new SaveNoticeScreen(notice));
    }
}
