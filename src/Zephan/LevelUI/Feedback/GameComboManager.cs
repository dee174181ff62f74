namespace Zephan.LevelUI;

// PLACEHOLDER
/// <summary>The combo counter, the words of praise and the tips of ready skills.</summary>
public sealed class GameComboManager : Component
{
    public static GameComboManager? Instance => null;

    public bool IsInit { get; set; }

    public void OnInit() { }

    public void OnReset() { }

    public void OnRelease() { }
}
