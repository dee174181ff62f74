namespace Zephan.Map;

/// <summary>The left side of the map, with the entrances of events.</summary>
public sealed class MapLeftUIManager() : EntranceGroup(side: -1)
{
    readonly string[] hideUIFormNameList = ["PinataEntrance", "LavaDungeonEntrance", "BalloonRiseEntrance"];

    public override string GroupName => UIGroups.Left;

    protected override void MakeRoom()
    {
        foreach (var name in hideUIFormNameList.TakeWhile(_ => UIFormCount > Room))
            GetUIForm(name)?.Hide();
    }
}
