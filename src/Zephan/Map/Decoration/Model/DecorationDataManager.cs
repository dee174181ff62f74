namespace Zephan.Map;

/// <summary>The model behind every decoration screen: what is built, what can be built next, and what it costs.</summary>
public sealed partial class DecorationDataManager
{
    public const int FirstArea = 1, LastArea = Constant.GameConfig.MaxDecorationArea, NoArea = -1;
    public const string AreaIdKey = "Decoration_AreaId";

    // An item's id is its area's id in thousands, plus its position counted from 1.
    const int IdsPerArea = 1000;

    DecorationData? record;
    List<DecorateItem>? items;

    public static DecorationDataManager Instance => field ??= new DecorationDataManager();

    public static IEnumerable<int> AreaIds => Enumerable.Range(FirstArea, LastArea);

    public int LastedUseAreaId
    {
        get => GameManager.PlayerData.GetInt(AreaIdKey) is >= FirstArea and <= LastArea and var id ? id : FirstArea;
        set => GameManager.PlayerData.SetInt(AreaIdKey, value);
    }

    public int NowAreaId => LastedUseAreaId;
    public string NowAreaResourceName => AreaResourceName(LastedUseAreaId);

    /// <summary>The current area's record. The screens edit it in place and then save it.</summary>
    public DecorationData LocalDecorationData
    {
        get => record ??= TargetAreaDecorationData(LastedUseAreaId);
        set => record = value;
    }

    public List<DecorateItem> LocalDecorationItems => items ??= ItemsOf(LocalDecorationData.areaId);

    public int NowAreaItemMax => LocalDecorationItems.Count;
    public int NowAreaItemCount => Positions.Count(LocalDecorationData.IsDecorated);

    public bool UseTypeBDecorationCost => GameManager.Firebase.GetBool(Constant.RemoteConfig.UseTypeBDecorationCost, false);

    IEnumerable<int> Positions => Enumerable.Range(0, NowAreaItemMax);

    public static string AreaResourceName(int areaId) => $"DecorationArea_{areaId}";

    /// <summary>An area's items in the order of their positions; none until the table is read.</summary>
    public static List<DecorateItem> ItemsOf(int areaId) =>
        GameManager.DataTable.GetDataTable<DTDecorateItem>()?.FirstOrDefault()?.GetDecorateItems(areaId) ?? [];

    public string GetTargetAreaDataPref(int areaId) => $"DecorationLocalData_{areaId}";

    /// <summary>A fresh copy of what is saved for an area.</summary>
    public DecorationData TargetAreaDecorationData(int areaId)
    {
        var saved = DecorationData.FromJson(GameManager.PlayerData.GetString(GetTargetAreaDataPref(areaId)))
            ?? new DecorationData(ItemsOf(areaId).Count);
        saved.areaId = areaId;
        return saved;
    }

    public void SaveDecorationLocalData(DecorationData data)
    {
        GameManager.PlayerData.SetString(GetTargetAreaDataPref(data.areaId), data.ToJson());
        GameManager.PlayerData.Save();
        if (data.areaId == record?.areaId)
            record = data;
    }

    /// <summary>The save changed from outside. The area on screen reloads too, or it would save its old copy over it.</summary>
    public void DataRefresh()
    {
        DropCaches();
        DecorationScreens.CurrentArea?.InitArea();
    }

    public void ClearRecentDecorationArea()
    {
        SaveDecorationLocalData(new DecorationData(NowAreaItemMax) { areaId = LocalDecorationData.areaId });
        DataRefresh();
    }

    public int GetDecorationItemCost(int position) => PriceOf(LocalDecorationItems[position]);

    public int GetTargetDecorationItemCost(int areaId, int position) =>
        ItemsOf(areaId).ElementAtOrDefault(position) is { } item ? PriceOf(item) : 0;

    /// <summary>The positions that are still bare.</summary>
    public int[] GetNowAreaRestItem() => [.. Positions.Where(position => !LocalDecorationData.IsDecorated(position))];

    /// <summary>The bare positions whose required items are all built.</summary>
    public int[] GetNowAreaAbleItem()
    {
        var built = BuiltIds(LocalDecorationData);
        return [.. GetNowAreaRestItem().Where(position => LocalDecorationItems[position].Require?.All(built.Contains) ?? true)];
    }

    /// <summary>The ids of the items that are built in an area.</summary>
    public int[] GetCompletedAreaItem(int areaId) => BuiltIds(TargetAreaDecorationData(areaId));

    /// <summary>What all the bare positions cost together.</summary>
    public int GetTotalAreaAbleCost() => GetNowAreaRestItem().Sum(GetDecorationItemCost);

    /// <summary>How many positions the player could build right now.</summary>
    public int GetNowCanDecorateItemsNum() =>
        GetNowAreaAbleItem().Count(position => GetDecorationItemCost(position) <= GameManager.PlayerData.StarNum);

    /// <summary>The position whose style this one follows, or else itself.</summary>
    public int GetDecorationParentId(int position) =>
        LocalDecorationItems[position].Root % IdsPerArea is not 0 and var root ? root - 1 : position;

    public bool CheckTargetDataIsComplete(DecorationData data) =>
        Enumerable.Range(0, ItemsOf(data.areaId).Count).All(data.IsDecorated);

    static int[] BuiltIds(DecorationData data) =>
        [.. ItemsOf(data.areaId).Where((_, position) => data.IsDecorated(position)).Select(item => item.ID)];

    int PriceOf(DecorateItem item) => UseTypeBDecorationCost ? item.CostTypeB : item.Cost;

    void DropCaches() => (record, items) = (null, null);
}
