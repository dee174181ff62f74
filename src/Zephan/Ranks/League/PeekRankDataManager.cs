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
        get
        {
            var list = GetAllPlayerLocalData<PeekRankData>();
            if (list is null)
                return null;

            var own = LocalPlayerData;
            if (own.Name.Length > 0)
            {
                var at = list.FindIndex(row => row.SerialNumber == own.SerialNumber);
                if (at >= 0)
                    list[at] = own;
                else
                    list.Add(own);
            }

            OrderPlayerRankDatas(ref list);
            return list;
        }
        set => SaveAllPlayerLocalDatas(value ?? []);
    }

    /// <summary>Sorts the rows and places each that has a name and a medal; the own count is the device's.</summary>
    public void OrderPlayerRankDatas(ref List<PeekRankData> list)
    {
        var own = LocalPlayerData;
        if (own.MedalCount >= 0 && list.Find(row => row.IsSelf()) is { } self)
            self.MedalCount = own.MedalCount;

        list = RankOrdering.Sorted(list, row => row.MedalCount, row => row.IsSelf());
        var place = 0;
        foreach (var row in list.Where(row => row.IsPlaced))
        {
            row.Rank = ++place;
            if (!row.IsSelf())
                continue;

            row.MedalCount = own.MedalCount;
            LocalPlayerData = row;
        }
    }
}
