namespace Zephan.LevelUI;

/// <summary>The canvas of the level's effects that fly to or from its panels. It lies over those, and under the popups.</summary>
public sealed class GameEffectsManager : Component
{
    public static GameEffectsManager Instance { get; private set; } = null!;

    public Node cachedTransform => Node;

    protected override Node Build() => Ui.Canvas("", new(SortLayer.UI, 15));

    protected override void OnCreated() => Instance = this;
}
