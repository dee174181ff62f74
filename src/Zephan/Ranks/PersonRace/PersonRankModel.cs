using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The device's copy of the person race: the own row, the player's group as last read, the order that gives each row
/// its place, and the push of the own medal total to the cloud.
/// </summary>
public sealed class PersonRankModel : BaseRank
{
    static PersonRankModel? instance;

    PersonRankModel()
    {
        RankType = RankType.PersonRank;
        PlayerName = Player.GetString(Key.UserName);
    }

    public static PersonRankModel Instance => instance ??= new();

    /// <summary>The name as it was when the model was made.</summary>
    public string PlayerName { get; }

    static PlayerDataComponent Player => GameManager.PlayerData;

    static long OpenLevel => GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, UnlockPersonRankLevel);

    /// <summary>The own row, with the name that the player has now. A copy: store it again after a change.</summary>
    public PersonRankData LocalPlayerData
    {
        get
        {
            var row = GetPlayerLocalData<PersonRankData>() ?? new PersonRankData
            {
                SerialNumber = Player.GetInt(PersonRaceKeys.SerialNumber, -1),
                IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated),
                PlayerHeadIconIndex = Player.GetInt(Key.UserRecentHeadIconIndex),
            };
            row.Name = Player.GetString(Key.UserName);
            return row;
        }
        set => SavePlayerLocalData(value);
    }

    /// <summary>The group as last read, with the own row in it, in order and placed; none before any read.</summary>
    public List<PersonRankData>? LocalAllPlayerList
    {
        get
        {
            var own = LocalPlayerData;
            return StoredTableWith(own, row => row.SerialNumber == own.SerialNumber);
        }
        set => SaveAllPlayerLocalDatas(value ?? []);
    }

    /// <summary>Sorts the rows and gives a place to each that has a name and a medal; the own row keeps its place.</summary>
    public void OrderPlayerRankDatas(ref List<PersonRankData> list)
    {
        var own = LocalPlayerData;
        list = Placed(list, own, row => row.SerialNumber == own.SerialNumber);
    }

    /// <summary>
    /// Sends the own medal total to the cloud: the first medals of a term join the race, later ones write the own row.
    /// The total is sent, never an increment, so a lost write is mended by the next.
    /// </summary>
    public void SyncPlayerData(int count, Action<bool>? callback)
    {
        if (count <= 0 || !GameManager.Activity.PersonRank.AcceptsMedals)
        {
            callback?.Invoke(false);
            return;
        }

        var current = LocalPlayerData;
        LocalPlayerData = new PersonRankData
        {
            SerialNumber = Player.GetInt(PersonRaceKeys.SerialNumber, -1),
            MedalCount = count,
            Name = PlayerName,
            Rank = current.Rank,
            TempRank = current.TempRank,
            IsZephanPassActivated = Player.GetBool(Key.IsZephanPassActivated),
            PlayerHeadIconIndex = Player.GetInt(Key.UserRecentHeadIconIndex),
        };
        if (Player.NowLevel < OpenLevel)
            return;

        GameManager.DataNode.SetData(PersonRaceKeys.SyncState, PersonRankDataSyncState.IsPushing);
        var own = LocalPlayerData;
        if (own.SerialNumber <= 0)
            GameManager.Firebase.FirstAddPersonRankDataToServer(own.MedalCount, own.Name, false, callback);
        else
            GameManager.Firebase.SavePersonRankDataToServer(own, false, callback);
    }
}
