/*
 * Fills a row of the member table from a TeamRankPersonData. Initialize always shows head, name
 * and shields, but gives a place and a reward only to members who have shields and stayed in the
 * team. Face and Reward build the parts that the base row places.
 */
namespace Zephan.Ranks;

/// <summary>A member's row: place, head, name and shields, and for places 1 to 3 the boost or lives it pays.</summary>
public sealed class TeamRankPersonPanelManager(bool isMine) : RankRowView(isMine)
{
    const string BoostTime = "30m";

    Node firstReward = null!, secondReward = null!, thirdReward = null!, infiniteTime = null!, lifeTime = null!;
    PlayerHeadIconManager playerHeadIconManager = null!;
    int rank;

    public TeamRankPersonPanelManager() : this(false) { }

    protected override string CountIcon => "TeamRankTaskIcon";

    public void Initialize(TeamRankPersonData row, TeamRankMenuManager form)
    {
        rank = row.Rank;
        // Place 0 means that the table was not ordered yet; the row is left unchanged.
        if (rank == 0)
        {
            Log.Warning("Team Rank is 0!!!");
            return;
        }

        OnRowTap(null);
        ShowCount(row.MedalCount);
        playerHeadIconManager.Init(row.playerHeadIconIndex);
        ShowName(row.Name, row.IsVIP);
        // Cleared first, as only places 1 to 3 set it again below.
        OnRewardTap(null);
        // Shields and membership go before the place: a member at place 2 with 0 shields gets
        // neither number nor reward. The reward's pictures need no setting here, as their parent
        // is hidden.
        if (row.MedalCount == 0 || row.LeaveTeamDuringBattle)
        {
            ShowPlace(0);
            reward.Active = false;
            return;
        }

        ShowPlace(rank);
        var isRewarded = rank <= Medals.Count;
        reward.Active = isRewarded;
        if (isRewarded)
        {
            OnRewardTap(() => form.ShowTextPrompt(
                "Team.Collect more shields than others to win rewards!", PromptBoxShowDirection.Up, reward.WorldPosition));
        }

        (firstReward.Active, secondReward.Active, thirdReward.Active) = (rank == 1, rank == 2, rank == 3);
        (lifeTime.Active, infiniteTime.Active) = (rank == 3, rank != 3);
    }

    protected override Node Face() =>
        Ui.Picture("round_blue").Sized(112, 112).With(Ui.View(out playerHeadIconManager).Sized(96, 96));

    protected override Node Reward() => new Node("Boost",
        Ui.Icon("Boost2", 100).As(out firstReward),
        Ui.Icon("Boost1", 100).As(out secondReward),
        Ui.Icon("InfiniteLife", 100).As(out thirdReward),
        Kit.Number(BoostTime, out _, 34).At(0, -44).As(out infiniteTime),
        Kit.Number(BoostTime, out _, 34).At(0, -44).As(out lifeTime)).Sized(130, 130);
}
