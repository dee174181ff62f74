namespace Zephan.Events;

/// <summary>The winning streak as a won level shows it. The feature is closed.</summary>
public sealed class WinningStreakBanner : UIForm
{
    public Button? tipButton;

    public void Show() { }

    public void Hide() { }
}
