namespace Zephan.LevelUI;

/// <summary>The banner of an event, which the level start menu makes below itself and drives as a form of its own.</summary>
public abstract class StartMenuBanner : UIForm
{
    /// <summary>Slides it in.</summary>
    public abstract void Show();
}
