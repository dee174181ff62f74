namespace Zephan.Ranks;

/// <summary>A member's row: place, head, name and shields, and for places 1 to 3 the boost or lives it pays.</summary>
public sealed partial class TeamRankPersonPanelManager(bool isMine) : Component
{
    const int NameLength = 10;

    public TeamRankPersonPanelManager() : this(false) { }

    int rank;

    public void Initialize(TeamRankPersonData row, TeamRankMenuManager form)
    {
        rank = row.Rank;
        if (rank == 0)
        {
            Log.Warning("Team Rank is 0!!!");
            return;
        }

        crownNum.Text = $"{row.MedalCount}";
        playerHeadIconManager.Init(row.playerHeadIconIndex);
        namePanel.OnInit(row.Name, row.IsVIP, NameLength);
        rewardButton.SetListener(null);
        if (row.MedalCount == 0 || row.LeaveTeamDuringBattle)
        {
            rankNum.Text = "-";
            (rankImage.Node.Active, rankNum.Node.Active, reward.Active) = (false, true, false);
            return;
        }

        rankNum.Text = $"{rank}";
        Medals.Show(rankImage, rank);
        var isRewarded = rank <= Medals.Count;
        (rankImage.Node.Active, rankNum.Node.Active, reward.Active) = (isRewarded, !isRewarded, isRewarded);
        if (isRewarded)
        {
            rewardButton.SetListener(() => form.ShowTextPrompt(
                "Team.Collect more shields than others to win rewards!", PromptBoxShowDirection.Up, reward.WorldPosition));
        }

        (firstReward.Active, secondReward.Active, thirdReward.Active) = (rank == 1, rank == 2, rank == 3);
        (lifeTime.Active, infiniteTime.Active) = (rank == 3, rank != 3);
    }

    public void OnRelease() => rewardButton.SetListener(null);
}
