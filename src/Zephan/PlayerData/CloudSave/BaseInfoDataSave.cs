/*
 * Lists the items of the BaseInfo map, each tying a field name in the cloud to a key on the
 * device. It also holds a level and a coin count apart from the device's own, which
 * LocalDataPanelManager shows as the cloud's side of the choice. Init sets them from the device,
 * and LoadFromFirestore overwrites them with what the map holds.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>The player's level, goods, name, team and profile in the cloud save.</summary>
public sealed class BaseInfoDataSave : DataSavePart
{
    public const string NodeName = "BaseInfo", LevelName = "LV", CoinName = "CO", TeamIdName = "TeamID";

    /// <summary>The device's level and coins after <see cref="Init"/>, the cloud's after a download.</summary>
    public int levelNum, coinNum;

    public override string DataNodeName => NodeName;

    public override void Init()
    {
        (levelNum, coinNum) = (GameManager.PlayerData.NowLevel, GameManager.PlayerData.CoinNum);
        base.Init();
    }

    public override void LoadFromFirestore(IReadOnlyDictionary<string, object?> map)
    {
        base.LoadFromFirestore(map);
        // A field that gives no number keeps the earlier value: a map with LV 12 and no readable
        // CO yields level 12 and leaves coinNum as it was.
        levelNum = DataSaveInfo_Int.ToInt(map.GetValueOrDefault(LevelName)) ?? levelNum;
        coinNum = DataSaveInfo_Int.ToInt(map.GetValueOrDefault(CoinName)) ?? coinNum;
    }

    /// <summary>
    /// Searches by name among the string items. First throws when none matches, so the TeamIdName
    /// item has to stay in the list below.
    /// </summary>
    public DataSaveInfo_String TeamId => dataSaveInfos.OfType<DataSaveInfo_String>().First(item => item.dataName == TeamIdName);

    /// <summary>
    /// The first argument is the field's name in the map. CloudCopies files its kept values under
    /// the same name, so a renamed item no longer finds its earlier value.
    /// </summary>
    protected override IEnumerable<DataSaveInfo> CreateItems() =>
    [
        new DataSaveInfo_Int(LevelName, Key.NowLevel, 1),
        new DataSaveInfo_Int(CoinName, Key.CoinNum, 0),
        new DataSaveInfo_Int("ST", Key.RealStarNum, 0),
        new DataSaveInfo_Int("P1", Key.BombPropNum, 0),
        new DataSaveInfo_Int("P2", Key.TransverseEliminationPropNum, 0),
        new DataSaveInfo_Int("P3", Key.WildCardPropNum, 0),
        new DataSaveInfo_Int("P4", Key.StraightPunchPropNum, 0),
        new DataSaveInfo_Int("B1", Key.Boost1Num, 0),
        new DataSaveInfo_Int("B2", Key.Boost2Num, 0),
        new DataSaveInfo_Int("B3", Key.Boost3Num, 0),
        new DataSaveInfo_Int("TB", Key.TurnbackPropNum, 0),
        new DataSaveInfo_String("NM", Key.UserName),
        new DataSaveInfo_String(TeamIdName, Key.MyTeamID),
        new DataSaveInfo_Bool("ClearArea3", Key.DecorationClearArea3, false),
        new DataSaveInfo_Bool("ClearArea1", Key.DecorationClearArea1, false),
        new DataSaveInfo_Bool("ClearArea2", Key.DecorationClearArea2, false),
        new DataSaveInfo_Int("HII", Key.UserRecentHeadIconIndex, 0),
        new DataSaveInfo_String("FirstLoginDate", Key.FirstLoginDate, ""),
    ];
}
