namespace Zephan.Ranks;

// The settlement of a finished term.
public sealed partial class PersonRankManager
{
    public const string FinishedProcess = "AutoShowFinishedPanel";
    const string RewardSource = "ZephanArchery";
    const int DefaultRateLevel = 6, LastPlaceAskedToRate = 3;

    /// <summary>
    /// Pays the place of a finished term and starts the next. The place is worked out afresh from the table that the last
    /// read of the group brought, so that it is the final one.
    /// </summary>
    public void CheckTermAndSendReward()
    {
        Log.Info($"CheckTermAndSendReward! PersonRankTerm: {personrankTerm} currentTerm: {currentTerm}");
        if (personrankTerm >= currentTerm)
        {
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        var place = GetRank();
        Player.SetInt(PersonRaceKeys.Term, personrankTerm = currentTerm);
        var rewards = PersonRaceRewards.Of(place);
        if (rewards.Count == 0)
        {
            ResetAfterSendReward();
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        foreach (var (type, num) in rewards)
        {
            RewardManager.Instance.AddNeedGetReward(type, num, true);
            GameManager.Firebase.RecordLevelToolsGet(RewardSource, type, num);
        }

        RewardManager.Instance.ShowNeedGetRewards(RewardPanelType.None, true, () => AskForRating(place));
        ResetAfterSendReward();
    }

    static void AskForRating(int place)
    {
        var asked = Constant.PlayerData.ClickedRateButton + AppFramework.Version.GameVersion;
        var isDue = place is >= 1 and <= LastPlaceAskedToRate && GameManager.Network.CheckApplicationInternetConnection()
            && Player.NowLevel > GameManager.Firebase.GetLong(Constant.RemoteConfig.ShowRateLevel, DefaultRateLevel)
            && !Player.GetBool(asked);
        if (!isDue)
        {
            GameManager.Process.EndProcess(FinishedProcess);
            return;
        }

        Player.SetBool(asked, true);
        Popups.Open("EvaluationMenu", onFail: () => GameManager.Process.EndProcess(FinishedProcess));
    }
}
