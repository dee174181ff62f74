/*
 * Fills a row of the team table from a TeamRankData. Initialize sets the texts, the badge, the
 * coins and what a tap does, while Face and Reward give the base row its parts. The place must
 * come from an ordering of the table before that.
 */
namespace Zephan.Ranks;

/// <summary>
/// A team's row: place, badge, name and shields, and for places 1 to 5 the coins each member collects. A tap on another
/// team offers to view it; on the own team it turns to the members.
/// </summary>
public sealed class TeamRankPanelManager(bool isMine) : RankRowView(isMine)
{
    const int LastRewardPlace = 5, LastTipPlace = 10, TeamNameLength = 16;

    Label coinNum = null!;
    Sprite teamIcon = null!;
    Node coinLarge = null!, coinMiddle = null!, coinSmall = null!;
    /// <summary>
    /// Kept for OnViewButtonClick, which runs only when the prompt's button is tapped later.
    /// </summary>
    string teamId = "";
    int rank;

    public TeamRankPanelManager() : this(false) { }

    protected override string CountIcon => "TeamRankTaskIcon";

    protected override float NameSize => 32;

    public void Initialize(TeamRankData row, TeamRankMenuManager form)
    {
        (rank, teamId) = (row.Rank, row.TeamId);
        // Place 0 means that no ordering has placed the team; the row is then left as it was.
        if (rank == 0)
        {
            Log.Warning("Team Rank is 0!!!");
            return;
        }

        ShowPlace(rank);
        ShowCount(row.MedalCount);
        ShowName(row.TeamName, false, TeamNameLength);
        OnRewardTap(rank <= LastTipPlace
            ? () => form.ShowTextPrompt("Team.Reward for each member!", PromptBoxShowDirection.Up, reward.WorldPosition)
            : null);
        // The sum depends on the place and on whether the team plays in the advanced group.
        coinNum.Text = $"{GameManager.Activity.TeamRankManager.GetCoinRewardNum(rank, row.IsAdvanced)}";
        OnRowTap(row.IsSelf()
            ? form.OnPersonTabButtonClick
            : () => form.ShowButtonPrompt(OnViewButtonClick, PromptBoxShowDirection.Up, teamIcon.Node.WorldPosition));
        TeamBadge.Show(teamIcon, row.IconIndex);

        // Place 1 shows the large coins, 2 to 4 the middle ones and 5 the small ones. At place 6
        // the whole reward is hidden.
        reward.Active = rank <= LastRewardPlace;
        (coinLarge.Active, coinMiddle.Active, coinSmall.Active) = (rank == 1, rank is >= 2 and <= 4, rank == LastRewardPlace);
    }

    /// <summary>Opens the other team's page.</summary>
    public void OnViewButtonClick()
    {
        // The id is stored before the page opens, because Open is given only the page's name.
        GameManager.DataNode.SetData("TmpTeamID", teamId);
        Popups.Open("TeamInfoMenu");
    }

    protected override Node Face() => Ui.Icon(null, 104, out teamIcon);

    protected override Node Reward() => new Node("Coins",
        Ui.Icon("Coin3_600x399", 120).As(out coinLarge),
        Ui.Icon("Coin2_486x353", 110).As(out coinMiddle),
        Ui.Icon("Coin1_275x271", 96).As(out coinSmall),
        Kit.Number("", out coinNum, 36).Sized(150, 46).At(0, -44)).Sized(130, 130);
}
