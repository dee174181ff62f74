namespace Zephan.LevelUI;

// PLACEHOLDER: the least that lets a level be lost, undone and left. Delete each line and class when the real form exists.
sealed class StandInMenus : Catalogue
{
    public StandInMenus()
    {
        Add("FleeModeLine", () => new UIForm());
        Add<FleeModeTop>();
    }
}

public sealed class FleeModeTop : Component
{
    public void PlayWinAnim() { }
}
