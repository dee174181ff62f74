using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

// What a finished term pays, and what a pack gives its buyer.
public sealed partial class TeamRankManager
{
    public const string FinishedProcess = "AutoShowTeamRankFinishedPanel";
    const int AdvancedPlaces = 5, BoostMinutes = 30;
    const string RewardSource = "TeamBattle";

    static readonly int[] CoinsByTeamPlace = [2000, 1500, 1000, 800, 500];

    static readonly TotalItemType[] ItemsByOwnPlace =
        [TotalItemType.InfiniteBoost2, TotalItemType.InfiniteBoost1, TotalItemType.InfiniteLife];

    static readonly TotalItemType[] Props =
        [TotalItemType.Bomb, TotalItemType.Straight_Punch, TotalItemType.Wild_Card, TotalItemType.Transverse_Elimination];

    static readonly TotalItemType[] Boosts =
        [TotalItemType.InfiniteBoost1, TotalItemType.InfiniteBoost2, TotalItemType.InfiniteBoost3];

    static readonly Dictionary<TeamRankPackageType, Pack> Packs = new()
    {
        [TeamRankPackageType.Basic] = new(0, 5000, 1, 60, Key.TeamRankBasicPackagePurchased),
        [TeamRankPackageType.Advanced] = new(0, 10000, 2, 720, Key.TeamRankAdvancedPackagePurchased),
        [TeamRankPackageType.Premium] = new(360, 25000, 4, 1440, Key.TeamRankPremiumPackagePurchased),
    };

    /// <summary>The coins that each member of a team in this place collects; the kind of group does not change them.</summary>
    public int GetCoinRewardNum(int teamRank, bool isAdvanced) => teamRank is >= 1 and <= 5 ? CoinsByTeamPlace[teamRank - 1] : 0;

    /// <summary>The item that an own place pays, for 30 minutes; none below the third place.</summary>
    public static TotalItemType? ItemOfOwnPlace(int personRank) => personRank is >= 1 and <= 3 ? ItemsByOwnPlace[personRank - 1] : null;

    /// <summary>Pays the finished term once, and starts the next. Without a confirmed network time it waits.</summary>
    public void SendRewards()
    {
        Log.Info("Send the team battle's rewards");
        if (!GameManager.DataNode.GetData(Key.NetworkTimeStatus, false))
        {
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        if (Player.GetString(Key.MyTeamID).Length == 0 || SavedSerialNumber.Length == 0)
        {
            RestartActivity();
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        var (teamPlace, ownPlace) = (GetTeamRank(), GetTeamPersonRank());
        var coins = GetCoinRewardNum(teamPlace, false);
        var isAdvanced = teamPlace is >= 1 and <= AdvancedPlaces;
        var queued = false;
        if (!Player.GetBool(Key.TeamRankLeaveTeamDuringBattle) && Model.LocalTeamPersonData.MedalCount != 0)
        {
            if (coins > 0)
            {
                RewardManager.Instance.AddNeedGetReward(TotalItemType.Coin, coins);
                GameManager.Firebase.RecordCoinGet(RewardSource, coins);
                queued = true;
            }

            if (ItemOfOwnPlace(ownPlace) is { } item)
            {
                RewardManager.Instance.AddNeedGetReward(item, BoostMinutes);
                GameManager.Firebase.RecordLevelToolsGet(RewardSource, item, BoostMinutes);
                queued = true;
            }
        }

        if (queued)
        {
            RewardManager.Instance.ShowNeedGetRewards(
                onGetRewardComplete: () => GameManager.Process.EndProcess(FinishedProcess));
        }

        CheckAndUpdateTeamInfo(isAdvanced);
        RestartActivity();
        if (!queued)
            GameManager.Process.EndProcess(FinishedProcess);
    }

    /// <summary>Records whether the team plays its next term in an advanced group.</summary>
    public void CheckAndUpdateTeamInfo(bool isAdvanced)
    {
        var term = currentTerm;
        GameManager.Team.GetTeamInfo(Player.GetString(Key.MyTeamID), team =>
        {
            // A record that names no term has played none, so nothing of it is later than this one.
            if (team is null || (TeamSerialNumber.TermOf(team.TeamRankSerialNumber) ?? 0) > term || BattleTeam.Record is not { } own)
                return;

            // The team service writes its own record, so the flag goes there, not on this fresh copy.
            own.IsAdvancedGroup = isAdvanced;
            GameManager.Team.UpdateTeamInfo();
        });
    }

    public bool IsPackagePurchased(TeamRankPackageType type) => Player.GetBool(Packs[type].PurchasedKey);

    /// <summary>The buyer's goods, in the order they are shown: lives, coins, the four props, the three boosts.</summary>
    public static IEnumerable<(TotalItemType Type, int Num)> PackageContents(TeamRankPackageType type)
    {
        var pack = Packs[type];
        if (pack.LifeMinutes > 0)
            yield return (TotalItemType.InfiniteLife, pack.LifeMinutes);
        yield return (TotalItemType.Coin, pack.Coins);
        foreach (var prop in Props)
            yield return (prop, pack.EachProp);
        foreach (var boost in Boosts)
            yield return (boost, pack.EachBoostMinutes);
    }

    /// <summary>Gives the buyer the pack's goods, shows them, and tells the team.</summary>
    public void PurchaseTeamRankPackageSuccess(TeamRankPackageType type)
    {
        Player.SetBool(Packs[type].PurchasedKey, true);
        foreach (var (item, num) in PackageContents(type))
            RewardManager.Instance.AddNeedGetReward(item, num);
        RewardManager.Instance.ShowNeedGetRewards(autoGetReward: true);
        GameManager.Team.SendTeamRankPackageNotify(type);
    }

    /// <summary>Once the term of the bought packs has ended, they may be bought again and their messages close.</summary>
    public void ResetTeamRankPackageData()
    {
        if (!GameManager.DataNode.GetData(Key.NetworkTimeStatus, false))
            return;

        var packTerm = Player.GetInt(Key.TeamRankPackageTerm, currentTerm - 1);
        var packEnd = GetEndDateTimeByTerm(packTerm);
        if (Clock.Now < packEnd)
            return;

        foreach (var pack in Packs.Values)
            Player.SetBool(pack.PurchasedKey, false);
        Player.SetInt(Key.TeamRankPackageTerm, currentTerm);
        Player.SetBool(Key.TeamRankPlayedInThisTerm, false);
        GameManager.Team.CloseAllOutOfDateTeamRankPackageNotify(Clock.Now >= endTime ? endTime : packEnd);
    }

    readonly record struct Pack(int LifeMinutes, int Coins, int EachProp, int EachBoostMinutes, string PurchasedKey);
}
