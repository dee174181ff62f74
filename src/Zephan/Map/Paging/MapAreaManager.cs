namespace Zephan.Map;

// PLACEHOLDER
public sealed class MapAreaManager(UIGroup[] areaIncludeGroup) : Component
{
    public bool isLock;

    public static MapAreaManager? Instance { get; private set; }
    public IReadOnlyList<UIGroup> AreaIncludeGroup => areaIncludeGroup;
    public MapAreaState Status => MapAreaState.Static;
    public int CurrentArea { get; set; } = 3;

    public void OnInit() { }
    public void OnReset() { }
    public void SetTargetArea(int areaIndex)
    {
        foreach (var group in areaIncludeGroup)
            group.Node.Position += new Vector2((CurrentArea - areaIndex) * Screen.DesignSize.X * 1.02f, 0);
        CurrentArea = areaIndex;
    }

    protected override Node Build() => new Node().Stretched();
    protected override void OnCreated() => Instance = this;
    protected override void OnDestroyed() => Instance = null;
}
