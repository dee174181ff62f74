namespace Zephan.LevelUI;

/// <summary>The canvas of the level's effects that fly to or from its panels. It lies over those, and under the popups.</summary>
public sealed class GameEffectsManager : Component
{
    public static GameEffectsManager Instance { get; private set; } = null!;

    /// <summary>Where it lies in the drawing order; the words of a combo come next.</summary>
    public static readonly Sorting Order = new(SortLayer.UI, 15);

    public Node cachedTransform => Node;

    protected override Node Build() => Ui.Canvas("", Order);

    protected override void OnCreated() => Instance = this;
}
