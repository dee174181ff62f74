namespace Zephan.Map;

/// <summary>The third style of a position is locked from its first building until the player pays coins for it.</summary>
/// <remarks>An index is a type counted from 0.</remarks>
public static class DecorationLocks
{
    public const int PaidIndex = 2;

    const int CoinsPerStar = 100;

    public static int Price(int areaId, int position) =>
        DecorationDataManager.Instance.GetTargetDecorationItemCost(areaId, position) * CoinsPerStar;

    /// <summary>The second style's key is part of the save too, although that style is always free.</summary>
    public static void Lock(int areaId, int position)
    {
        for (var index = 1; index <= PaidIndex; index++)
            GameManager.PlayerData.SetBool(Key(index, areaId, position), true);
    }

    public static bool CheckIsLock(int index, int areaId, int position) =>
        index >= PaidIndex && GameManager.PlayerData.GetBool(Key(index, areaId, position));

    public static void UnlockDecorationObj(int index, int areaId, int position) =>
        GameManager.PlayerData.SetBool(Key(index, areaId, position), false);

    static string Key(int index, int areaId, int position) => $"DecorationObjLock{index}_{areaId}_{position}";
}
