namespace Zephan.Map;

/// <summary>The group of one of the map's five areas. They lie side by side, with the third in the middle.</summary>
public sealed class MapAreaUIManager(int number) : UIGroup
{
    const int MainArea = 3;
    const float Pitch = 1.02f;

    public override string GroupName { get; } = UIGroups.Area(number);

    public override bool IsInView => number != MainArea && MapAreaManager.Instance?.CurrentArea == number;

    public override void OnShow() => Node.Active = true;

    public override void OnHide(bool skipAnim = false) => Node.Active = false;

    protected override Node Build() => base.Build().At((number - MainArea) * Screen.DesignSize.X * Pitch, 0);
}
