namespace Zephan.Map;

/// <summary>The group of one of the map's five areas. They lie side by side, with the third in the middle.</summary>
public sealed class MapAreaUIManager(int number) : UIGroup
{
    public override string GroupName { get; } = UIGroups.Area(number);

    public override bool IsInView => number != MapAreaManager.MainArea && MapAreaManager.Instance?.CurrentArea == number;

    public override void OnShow() => Node.Active = true;

    public override void OnHide(bool skipAnim = false) => Node.Active = false;

    protected override Node Build() =>
        base.Build().At((number - MapAreaManager.MainArea) * Screen.DesignSize.X * MapAreaManager.Pitch, 0);
}
