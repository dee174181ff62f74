using Zephan.Teams;
using Zephan.Tools;

namespace Zephan.Tests.Teams;

public sealed class TeamScreenJourneys
{
    [Fact]
    public void A_member_finds_the_team_and_its_messages()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        var team = GameManager.Team;
        Assert.Equal(("Fox Den", true), (team.myTeam.TeamName, team.myTeamInfoGotFromCloud));
        Assert.Equal(7, team.teamMessageList.Count);
    }
}
