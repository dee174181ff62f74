namespace Zephan.Ranks;

/// <summary>
/// A team's row: place, badge, name and shields, and for places 1 to 5 the coins each member collects. A tap on another
/// team offers to view it; on the own team it turns to the members.
/// </summary>
public sealed partial class TeamRankPanelManager(bool isMine) : Component
{
    const int LastRewardPlace = 5, LastTipPlace = 10;

    public TeamRankPanelManager() : this(false) { }

    string teamId = "";
    int rank;

    public void Initialize(TeamRankData row, TeamRankMenuManager form)
    {
        (rank, teamId) = (row.Rank, row.TeamId);
        if (rank == 0)
        {
            Log.Warning("Team Rank is 0!!!");
            return;
        }

        (rankNum.Text, crownNum.Text, teamName.Text) = ($"{rank}", $"{row.MedalCount}", row.TeamName);
        rewardButton.SetListener(rank <= LastTipPlace
            ? () => form.ShowTextPrompt("Team.Reward for each member!", PromptBoxShowDirection.Up, reward.WorldPosition)
            : null);
        coinNum.Text = $"{GameManager.Activity.TeamRankManager.GetCoinRewardNum(rank, row.IsAdvanced)}";
        mainButton.SetListener(row.IsSelf()
            ? form.OnPersonTabButtonClick
            : () => form.ShowButtonPrompt(OnViewButtonClick, PromptBoxShowDirection.Up, teamIcon.Node.WorldPosition));
        Medals.Show(rankImage, rank);
        TeamBadge.Show(teamIcon, row.IconIndex);

        (rankImage.Node.Active, rankNum.Node.Active) = (rank <= Medals.Count, rank > Medals.Count);
        reward.Active = rank <= LastRewardPlace;
        (coinLarge.Active, coinMiddle.Active, coinSmall.Active) = (rank == 1, rank is >= 2 and <= 4, rank == LastRewardPlace);
    }

    /// <summary>Opens the other team's page.</summary>
    public void OnViewButtonClick()
    {
        GameManager.DataNode.SetData("TmpTeamID", teamId);
        Popups.Open("TeamInfoMenu");
    }

    public void OnRelease()
    {
        rewardButton.SetListener(null);
        mainButton.SetListener(null);
    }
}
