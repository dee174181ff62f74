using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>The rush race's table of five: the four opponents and the player, on the device only.</summary>
public sealed class RushRankModel : BaseRank
{
    static RushRankModel? instance;

    RushRankModel() => RankType = RankType.RushRank;

    public static RushRankModel Instance => instance ??= new();

    /// <summary>The own row with the profile's name, face, pass and team badge. A copy: store it after a change.</summary>
    public RushRankPlayerData LocalPlayerData
    {
        get
        {
            var player = GameManager.PlayerData;
            var row = GetPlayerLocalData<RushRankPlayerData>() ?? new RushRankPlayerData();
            row.IsZephanPassActivated = player.GetBool(Key.IsZephanPassActivated);
            row.TeamIconIndex = player.HasKey(Key.MyTeamID) ? GameManager.Team.myTeam?.IconIndex ?? 0 : 0;
            row.PlayerHeadIconIndex = player.GetInt(Key.UserRecentHeadIconIndex);
            row.UserName = player.GetString(Key.UserName);
            return row;
        }
        set => SavePlayerLocalData(value);
    }

    /// <summary>The table in order, with places; reading it stores the own place.</summary>
    public List<RushRankDataBase> LocalPlayerDataList
    {
        get
        {
            var list = GameManager.Robot.GetRushRobotPlayers().Cast<RushRankDataBase>().ToList();
            var own = LocalPlayerData;
            var at = own.UserName.Length == 0 ? -1 : list.FindIndex(row => row.SerialNumber == own.SerialNumber);
            if (at >= 0)
                list[at] = own;
            else
                list.Add(own);
            OrderPlayerRankDatas(ref list);
            return list;
        }
    }

    public void OrderPlayerRankDatas(ref List<RushRankDataBase> list)
    {
        var stored = LocalPlayerData;
        if (stored.Score >= 0 && list.Find(row => row.IsSelf()) is { } self)
            self.Score = stored.Score;

        list = RankOrdering.Sorted(list, row => row.Score, row => row.IsSelf());
        var place = 0;
        foreach (var row in list.Where(row => row.UserName.Length > 0 && row.Score >= 0))
        {
            row.Rank = ++place;
            if (row is not RushRankPlayerData own)
                continue;

            own.Score = stored.Score;
            LocalPlayerData = own;
        }
    }
}
