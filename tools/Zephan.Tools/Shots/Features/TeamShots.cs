/*
 * Lists the pictures of the team screens, for players in a team, leading one or in none. Area
 * reaches a form by tapping the team tab, while Popup leaves the opening to the photographer, who
 * goes by the form's name. Both first write the sample teams into the game, so each of their shots
 * runs in a game of its own.
 */
using Zephan.Core;
using Zephan.Map;
using Zephan.Services;
using Zephan.Teams;

namespace Zephan.Tools;

sealed class TeamShots : IShots
{
    static readonly GameSetup Player = TeamSamples.Player();
    static readonly (bool InTeam, bool Leads) Member = (true, false), Leader = (true, true), Free = (false, false);

    public IEnumerable<Shot> All =>
    [
        Area("TeamBaseMenu", "offline", Free, online: false),
        new("UnlockTeamMenu", "locked") { Setup = Shot.Usual with { Level = 20 }, Open = OpenArea, Seconds = 1.5f },
        new("UnlockTeamMenu", "sign-in") { Setup = Shot.Usual, Open = OpenArea, Seconds = 1.5f },
        Area("JoinTeamMenu", null, Free),
        Area("JoinTeamMenu", "search", Free) with { Then = game => game.Tap("JoinTeamMenu/Tabs/Search").Wait(0.5f) },
        Area("JoinTeamMenu", "create", Free) with { Then = game => game.Tap("JoinTeamMenu/Tabs/Create").Wait(0.5f) },
        Area("TeamMainMenu", null, Member) with { Seconds = 2 },
        Area("TeamMainMenu", "leader", Leader) with { Seconds = 2 },
        Popup("TeamInfoMenu", null, Member, TeamSamples.TeamId),
        Popup("TeamInfoMenu", "leader", Leader, TeamSamples.TeamId),
        Popup("TeamInfoMenu", "visitor", Free, TeamSamples.OtherTeamId),
        Popup("EditTeamInfoMenu", null, Leader),
        Popup("ChooseLogoMenu", null, Free, also: () => GameManager.DataNode.SetData("TeamIconIndex", 44)),
        Popup("ChangeTeamMenu", null, Member, also: () =>
        {
            GameManager.DataNode.SetData("NextTeamId", TeamSamples.OtherTeamId);
            GameManager.DataNode.SetData("NextTeamName", "Night Owls");
            // The icon that the samples give Night Owls, 1 * 6 + 3; the name and icon here must
            // follow if the samples change.
            GameManager.DataNode.SetData("NextTeamIconIndex", 9);
        }),
        Popup("TeamKickOutPopupMenu", null, Leader) with { UserData = new TeamMemberInfo { MemberName = "Tobias", UUID = "shot-member-1" } },
        Popup("LeaveTeamConfirm", null, Member),
    ];

    static Shot Area(string form, string? look, (bool InTeam, bool Leads) player, bool online = true) => new(form, look)
    {
        Setup = Player,
        Before = game =>
        {
            // Must come before the connection is cut, since the write ends with the game loading
            // its team.
            TeamSamples.Write(game, player.InTeam, player.Leads);
            if (!online)
                (Platform.Documents.Conditions.Offline, GameManager.Team.TeamNetworkConnection) = (true, false);
        },
        Open = OpenArea,
        Seconds = 1.5f,
    };

    static Shot Popup(string form, string? look, (bool InTeam, bool Leads) player, string? teamId = null, Action? also = null) => new(form, look)
    {
        Setup = Player,
        Before = game =>
        {
            // The order matters: the samples are in place first, then the team to show, and the
            // extra step runs last, so it can add to or replace what was set.
            TeamSamples.Write(game, player.InTeam, player.Leads);
            GameManager.DataNode.SetData("TmpTeamID", teamId ?? TeamSamples.TeamId);
            also?.Invoke();
        },
        Seconds = 1.5f,
    };

    /// <summary>
    /// The pause lets the area come up before a shot's Then taps one of its tabs.
    /// </summary>
    static void OpenArea(TestGame game) => game.Tap("TeamTab").Wait(1.5f);
}
