namespace Zephan.Ranks;

// Paying the places of a finished term.
public sealed partial class PeekRankManager
{
    const string RewardSource = "ZephanLeague";

    /// <summary>
    /// Pays the place of the finished term, with the network time confirmed, and restarts the league. Without that
    /// time, or without a seat, the rewards stay due.
    /// </summary>
    public void SendRewards()
    {
        if (!GameManager.DataNode.GetData(Constant.PlayerData.NetworkTimeStatus, false) || PeekRankSerial.Parse(SerialNumber) is null)
        {
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        var place = GetRank();
        if (place < 0)
        {
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        var rewards = LeagueRewards.Of(place);
        if (rewards.Count == 0)
            GameManager.Process.EndProcess(FinishedProcess);
        else
            Present(place, rewards);
        RestartActivity();
    }

    static void Present(int place, IReadOnlyList<(TotalItemType Type, int Num)> rewards)
    {
        foreach (var (type, num) in rewards)
        {
            RewardManager.Instance.AddNeedGetReward(type, num, true);
            if (type == TotalItemType.Coin)
                GameManager.Firebase.RecordCoinGet(RewardSource, num);
            else if (type == TotalItemType.TurnbackProp)
                GameManager.Firebase.RecordLevelToolsGet(RewardSource, type, num);
        }

        GameManager.DataNode.SetData("MyPeekRankNum", place);
        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.PersonRankRewardPanel, false,
            () => GameManager.Process.EndProcess(FinishedProcess));
    }
}
