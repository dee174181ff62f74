namespace Zephan.LevelUI;

// PLACEHOLDER: the least that lets a level be lost, undone and left. Delete each line and class when the real form exists.
sealed class StandInMenus : Catalogue
{
    public StandInMenus()
    {
        Add("FleeModeLine", () => new UIForm());
        Add<GameShowBoostMenuManager>("GameShowBoostMenu");
        Add<WinningStreakChest>();
        Add<FleeModeTop>();
    }
}

public sealed class GameShowBoostMenuManager : UIForm
{
    public bool isShowBoostAnimFinished = true;

    public void ShowRandomBoost() { }

    public void ShowBoost(BoostType[] boostTypes) { }
}

public sealed class WinningStreakChest : UIForm
{
    public Action? onAnimComplete;

    protected override void OnFrame()
    {
        Hide();
        onAnimComplete?.Invoke();
        onAnimComplete = null;
    }
}

public sealed class FleeModeTop : Component
{
    public void PlayWinAnim() { }
}
