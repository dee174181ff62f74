namespace Zephan.Map;

/// <summary>The right side of the map, with the entrances of offers.</summary>
public sealed class MapRightUIManager() : EntranceGroup(side: 1)
{
    readonly string[] canHideEntranceNames = ["NewPlayerPackageEntrance"];

    public override string GroupName => UIGroups.Right;

    protected override void MakeRoom()
    {
        foreach (var name in canHideEntranceNames)
            GetUIForm(name)?.Hide();
    }
}
