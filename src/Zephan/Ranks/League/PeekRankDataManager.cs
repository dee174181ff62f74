using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>The league's table on the device: the own row, kept fresh from the profile, and the group as last read.</summary>
public sealed class PeekRankDataManager : BaseRank
{
    static PeekRankDataManager? instance;

    PeekRankDataManager() => RankType = RankType.PeekRank;

    public static PeekRankDataManager Instance => instance ??= new();

    /// <summary>The own row with the name, pass, team and face that the player has now. A copy: store it after a change.</summary>
    public PeekRankData LocalPlayerData
    {
        get
        {
            var player = GameManager.PlayerData;
            var row = GetPlayerLocalData<PeekRankData>() ?? PeekRankData.OfPlayer();
            var hasTeam = player.HasKey(Key.MyTeamID);
            row.IsZephanPassActivated = player.GetBool(Key.IsZephanPassActivated);
            (row.TeamId, row.TeamName) = hasTeam ? (player.GetString(Key.MyTeamID), player.GetString("PlayerData.MyTeamName")) : ("", "");
            row.Name = player.GetString(Key.UserName);
            row.HeadIconIndex = player.GetInt(Key.UserRecentHeadIconIndex);
            return row;
        }
        set => SavePlayerLocalData(value);
    }

    /// <summary>The group as last read, with the own row in it, in order and placed; none before any read.</summary>
    public List<PeekRankData>? LocalAllPlayerList
    {
        get => StoredTableWith(LocalPlayerData, row => row.IsSelf());
        set => SaveAllPlayerLocalDatas(value ?? []);
    }

    /// <summary>Sorts the rows and places each that has a name and a medal; the own count is the device's.</summary>
    public void OrderPlayerRankDatas(ref List<PeekRankData> list) => list = Placed(list, LocalPlayerData, row => row.IsSelf());
}
