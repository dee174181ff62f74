/*
 * Fills the shared RankTable form with the league's group. Load downloads the group, Rows turns
 * the copy kept on the device into looks in order of place, and OnClose either pays the finished
 * term or ends the waiting process. The saved flag PeekRankNeedToSendRewards makes the table
 * final, and the sync state in the data node tells OnClose whether the download succeeded.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The league's table. After the term it is the reward screen: its one button closes it, and a sound read of the
/// group then pays the place.
/// </summary>
public sealed class PeekRankMenuManager : RankTable
{
    /// <summary>The chests of the rewarded places, the first three's and that of the rest.</summary>
    public static readonly string[] Chests = [.. Enumerable.Range(1, 4).Select(chest => $"PeekRankAtlas[peekrankchest{chest}]")];

    static PeekRankManager League => GameManager.Activity.PeekRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    protected override string Title => "ZephanLeague.Zephan League";

    protected override DateTime? EndTime => League.lastEndTime;

    protected override bool IsFinal => Player.GetBool(Key.PeekRankNeedToSendRewards);

    protected override string OrnamentNode => "ShowPeekRankOrnament";

    protected override string RulesForm => "PeekRankRules";

    protected override (string Other, string Own) RowAssets => ("PeekRankPanel", "MyPeekRankPanel");

    protected override void Load(Action<bool> done) => GameManager.Activity.GetPeekRankDataFromServer(loaded =>
    {
        done(loaded);
        Log.Info($"PeekRankDataSyncState:{GameManager.DataNode.GetData("PeekRankDataSyncState", PersonRankDataSyncState.None)}");
    });

    public override void OnClose()
    {
        // Read before Close, so that the choice below rests on the state in which the player left
        // the table.
        var state = GameManager.DataNode.GetData("PeekRankDataSyncState", PersonRankDataSyncState.None);
        GameManager.Sound.PlayUICloseSound();
        Close();
        // Paying relies on the place from a fresh group, hence Success as well as the flag.
        // SendRewards ends the finished process itself on each of its paths; the other branch ends
        // it here and leaves the flag set, so the rewards stay due.
        if (state == PersonRankDataSyncState.Success && Player.GetBool(Key.PeekRankNeedToSendRewards))
        {
            League.SendRewards();
            Log.Info($"GetReward PeekRankDataSyncState:{state}");
        }
        else
        {
            GameManager.Process.EndProcess(PeekRankManager.FinishedProcess);
        }
    }

    protected override IEnumerable<(RankRowLook Look, bool IsOwn)> Rows()
    {
        var table = PeekRankDataManager.Instance.LocalAllPlayerList;
        // Before any read there is no table, so one with just the own row is stored and shown.
        if (table is null)
            PeekRankDataManager.Instance.LocalAllPlayerList = table = [PeekRankDataManager.Instance.LocalPlayerData];
        Log.Info($"peekRankDatas.length:{table.Count}");
        foreach (var row in table.Where(row => row.IsPlaced).OrderBy(row => row.Rank))
        {
            var isOwn = row.IsSelf();
            // The own row takes its name and face from the save, so a change shows before it is
            // uploaded. Places 1 to 3 have their own chests and 4 and 5 share the fourth: place 5
            // gives Min(5, 4) - 1 = 3. From place 6 on there is none.
            yield return (new RankRowLook(
                row.Rank,
                isOwn ? Player.GetString(Key.UserName) : row.Name,
                row.IsZephanPassActivated,
                isOwn ? Player.GetInt(Key.UserRecentHeadIconIndex) : row.HeadIconIndex,
                row.MedalCount,
                "PeekRankTaskIcon",
                Medals.Of(row.Rank),
                row.Rank is >= 1 and <= LeagueRewards.LastRewardedPlace ? Chests[Math.Min(row.Rank, Chests.Length) - 1] : null,
                false), isOwn);
        }
    }

    protected override IReadOnlyList<(TotalItemType Type, int Num)> RewardsOf(int place) => LeagueRewards.ShownFor(place);

    protected override float PromptOffset(int place) => place switch
    {
        1 => -150,
        2 or 3 => -80,
        _ => -30,
    };
}
