namespace Zephan.LevelUI;

// PLACEHOLDER
public sealed class TurnbackButtonManager : UIForm
{
    public void RefreshLayout() { }
}
