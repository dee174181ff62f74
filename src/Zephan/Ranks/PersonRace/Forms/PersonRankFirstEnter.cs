/*
 * Fills the shared first-entry page with the race's texts, picture and saved end time. The end
 * time is the value that PersonRankManager.SetEndDate stores, so the manager must have set its
 * term before this page opens.
 */
namespace Zephan.Ranks;

/// <summary>The invitation to the person race. Closing it forgets that a win brought the player here.</summary>
public sealed class PersonRankFirstEnter : RankFirstEnter
{
    protected override string Title => "PersonRace.Medal Race";

    protected override string Picture => "PersonRankFirstEnterPic";

    protected override string Description => "PersonRace.Win levels to earn medals and race 49 players for the top places!";

    protected override DateTime EndTime => GameManager.PlayerData.GetDateTime("PersonRankEndTime");

    protected override string[] Processes => ["AutoShowPersonRankEntrance", PersonRankManager.FinishedProcess];

    protected override string? OrnamentNode => "ShowPersonRankOrnament";

    public override void OnClose()
    {
        // Without this flag, the entrance flies medals only for a player who already takes part.
        GameManager.PlayerData.SetBool(Constant.PlayerData.EnteredFromPersonRankAndSuccess, false);
        base.OnClose();
    }
}
