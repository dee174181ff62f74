namespace Zephan.Map;

// From a finished area, through its chest, to the next one.
public sealed partial class DecorationDataManager
{
    /// <summary>What an area's chest holds.</summary>
    public static DecorateArea.Entry[] RewardsOf(int areaId)
    {
        var row = GameManager.DataTable.Get<DTDecorateArea>().GetDecorateArea(area => area.ID == areaId);
        if (row is null)
            Log.Error("The decoration area {0} has no reward row.", areaId);
        return row?.Reward ?? [];
    }

    /// <summary>Everything is built and the reward was collected.</summary>
    public bool CheckAreaIsCompletedByAreaId(int areaId) =>
        TargetAreaDecorationData(areaId) is { hasGetAreaReward: true } saved && CheckTargetDataIsComplete(saved);

    public int GetNextUncompletedArea() => AreaIds.FirstOrDefault(id => !CheckAreaIsCompletedByAreaId(id), NoArea);

    public bool CanPushOnArea() => CheckAreaIsCompletedByAreaId(NowAreaId) && GetNextUncompletedArea() != NoArea;
}
