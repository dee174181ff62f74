/*
 * Gives the base form the invitation's title, picture, texts and end time, and decides where the
 * button leads. Whether the player has a team is read from the player data at each access, and it
 * picks the description, the caption and the path of a click. OnInit also records the join popup
 * for a player without a team.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The invitation to the battle: it counts down to the term's end, and plays a level, or, for a player without a team,
/// leads to the teams.
/// </summary>
public sealed class TeamRankFirstEnterMenu : RankFirstEnter
{
    public const string FormName = "TeamRankFirstEnter", Process = "AutoShowTeamRankEnterMenu";
    const int TeamArea = 4;

    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static bool HasTeam => Player.HasKey(Key.MyTeamID);

    protected override string Title => "Team.Team Battle";

    protected override string Picture => "team_battle_invitation";

    // A scene as wide as the page.
    protected override Vector2 PictureSize => new(720, 380);

    protected override string Description => HasTeam
        ? "Team.Beat levels to collect shields as a team and compete for amazing rewards!"
        : "Team.Join a team for the Team Battle!";

    protected override string ButtonTerm => HasTeam ? "BubbleRush.Play" : "Team.Join";

    protected override DateTime EndTime => Battle.endTime;

    protected override string[] Processes => [Process];

    protected override string? OrnamentNode => null;

    public override void OnInit(object? userData = null)
    {
        // Storing the term limits the event to one per term: with 6 stored and term 7 running, the
        // first opening records it and stores 7, and the next finds 7 < 7 false.
        if (!HasTeam && Player.GetInt(Key.TeamRankFirstShownTerm) < Battle.CurrentTerm && !Player.GetBool(Key.TeamRankJoinTeamSuccess))
        {
            Player.SetInt(Key.TeamRankFirstShownTerm, Battle.CurrentTerm);
            Player.SetBool(Key.TeamRankJoinTeamSuccess, true);
            GameManager.Firebase.RecordMessageByEvent(Constant.AnalyticsEvent.TeamBattle_Join_Popup);
        }

        base.OnInit(userData);
    }

    protected override void OnClickPlayButton()
    {
        // When this returns true, the click does no more than hide the form; neither a level nor
        // the teams open.
        if (GameManager.Process.UnregisterAllUnlock())
        {
            HideNow();
            return;
        }

        if (HasTeam)
        {
            ToLevelStartMenu();
            return;
        }

        // Covered popups go before this one hides, or they could come up again over the team area.
        // With no slider open, the click ends at the hiding.
        UIComponent.Instance.RemoveAllCoveredUIForms(UIGroups.Popup);
        HideNow();
        MapBottomSlider.Open?.OnBottomButtonClick(TeamArea);
    }
}
