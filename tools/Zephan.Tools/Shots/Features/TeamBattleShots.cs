/*
 * Lists the screenshots of the team battle, from its entrance and tables to the packages and their
 * messages. Four setups cover the stages: Running, NoTeam, Finished and Left, each later one
 * derived from an earlier one. FillTables puts teams and members straight into TeamRankModel
 * before a menu opens, and the places passed to it decide where the player's team and the player
 * stand. ShowPackRows builds its rows without any menu, on a bare backdrop.
 */
using Zephan.Core;
using Zephan.Engine;
using Zephan.Teams;
using Zephan.Ranks;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

sealed class TeamBattleShots : IShots
{
    /// <summary>
    /// Saved in the setups and written to the own team's row by FillTables, so both sides name the
    /// same team.
    /// </summary>
    const string Serial = "0210_0001_03_0";

    static readonly string[] TeamNames =
        ["Moonlit Foxes", "Bubble Squad", "Pine Rangers", "Starcatchers", "Honey Owls", "River Otters", "Cloud Riders", "Maple Gang"];

    static readonly string[] MemberNames = ["Aiko", "Mateo", "Lena", "Oskar", "Priya", "Jonas", "Sofia", "Tomasz", "Yara"];

    static readonly GameSetup Running = Shot.Usual with
    {
        Now = new DateTime(2027, 1, 9, 12, 0, 0),
        Saved = new()
        {
            [Key.MyTeamID] = "t3",
            [Key.UserUID] = "me",
            [Key.UserName] = "Mira",
            [Key.TeamRankInited] = true,
            [Key.TeamRankSerialNumber] = Serial,
        },
    };

    /// <summary>
    /// The empty dictionary drops the user name and rank entries along with the team, while the
    /// date stays that of Running.
    /// </summary>
    static readonly GameSetup NoTeam = Running with { Saved = new() };

    /// <summary>
    /// Copies Running's saved values and adds the rewards flag, with the clock two days on. Left
    /// copies this setup in turn, so the order of these fields matters.
    /// </summary>
    static readonly GameSetup Finished = Running with
    {
        Now = new DateTime(2027, 1, 11, 16, 0, 0),
        Saved = new(Running.Saved) { [Key.TeamRankNeedToSendRewards] = true },
    };

    static readonly GameSetup Left = Finished with
    {
        Saved = new(Finished.Saved) { [Key.TeamRankLeaveTeamDuringBattle] = true },
    };

    public IEnumerable<Shot> All =>
    [
        new("TeamRankEntranceBtn") { Setup = Running, Before = _ => FillTables(3, 2), Open = _ => OnLeft("TeamRankEntranceBtn"), Seconds = 2 },
        new("TeamRankFirstEnter") { Setup = Running },
        new("TeamRankFirstEnter", "no-team") { Setup = NoTeam },
        new("TeamRankLeaveTeam") { Setup = Running },
        new("TeamRankMenu") { Setup = Running, Before = _ => FillTables(3, 2), Seconds = 2.5f },
        new("TeamRankMenu", "members")
        {
            Setup = Running, Before = _ => FillTables(3, 2), Then = game => game.Wait(2).Tap("TeamRankMenu/Members"), Seconds = 2.5f,
        },
        new("TeamRankMenu", "team-place") { Setup = Finished, Before = _ => FillTables(2, 4), Seconds = 2.5f },
        new("TeamRankMenu", "own-place")
        {
            Setup = Finished, Before = _ => FillTables(8, 1), Seconds = 1,
            Then = game => ScrollToOwnTeam(game.Wait(2.5f), place: 8),
        },
        new("TeamRankMenu", "not-taking-part") { Setup = Left, Before = _ => FillTables(4, 5), Seconds = 2.5f },
        new("TeamRankRules") { Setup = Running, Seconds = 1.5f },
        new("TeamRankPackageEntrance") { Setup = Running, Open = _ => UIComponent.Instance.ShowUIForm("TeamRankPackageEntrance", UIGroups.Right) },
        new("TeamRankPackageMenu") { Setup = Running, Seconds = 3 },
        new("TeamRankPackageMenu", "bought")
        {
            Setup = Running with { Saved = new(Running.Saved) { [Key.TeamRankBasicPackagePurchased] = true } }, Seconds = 3,
        },
        new("TeamRankPackageMenu", "info") { Setup = Running, Seconds = 3.5f, Then = game => game.Wait(2.5f).Tap("TeamRankPackageMenu/Advanced/Info") },
        new("TeamRankPackageMenu", "finished") { Setup = Finished, Seconds = 3 },
        new("TeamRankPackageMessagePanel", "rows") { Setup = Running, On = Backdrop.Bare, Open = _ => ShowPackRows(), Seconds = 1.5f },
    ];

    /// <summary>The three packs' notices: the buyer's own, a teammate's to claim, and one claimed.</summary>
    static void ShowPackRows()
    {
        var list = Component.Create<TeamMainMessagesManager>();
        // Marks message m5 as claimed. Message ids come from the row index below, so this is the
        // sixth sample, Priya's, and reordering the samples would mark another row.
        GameManager.PlayerData.SetStringArray(TeamKeys.MessageIDList, ["m5"]);
        var rows = Ui.Column(8);
        var samples = (ReadOnlySpan<(TeamRankPackageType, string, string)>)
            [(TeamRankPackageType.Basic, "me", "Mira"), (TeamRankPackageType.Advanced, "m1", "Mateo"), (TeamRankPackageType.Premium, "m2", "Aiko"),
             (TeamRankPackageType.Basic, "m3", "Lena"), (TeamRankPackageType.Premium, "m4", "Oskar"), (TeamRankPackageType.Advanced, "m5", "Priya")];
        // Index needs an enumerable, which a span is not, hence the copy to an array. The first
        // sample's requester "me" equals the UserUID in Running, which makes that row the buyer's
        // own.
        foreach (var (i, (type, uuid, name)) in samples.ToArray().Index())
        {
            var node = Assets.Find<Prefab>(TeamRankPackageScrollColumn.Assets[type])!.Instantiate(rows);
            var message = new TeamMessage { MessageID = $"m{i}", RequesterUUID = uuid, RequesterName = name, TeamRankPackageType = type, MessageType = TeamMessageType.TeamRankPackageNotify };
            node.Require<TeamRankPackageMessagePanel>().OnInit(message, list);
        }

        Stage.Scene.Add(Ui.Canvas("TeamRankPackageMessagePanel", new Sorting(SortLayer.UI), Ui.Block(Color.Hex(0x24305e)), rows));
    }

    /// <summary>Brings the own team's row into sight, where the pinned copy gives way to it.</summary>
    static void ScrollToOwnTeam(TestGame game, int place)
    {
        var menu = (TeamRankMenuManager)UIComponent.Instance.GetUIForm(TeamRankMenuManager.FormName)!;
        // Rows count from 0 and places from 1, so place 8 is row 7. It must be the same place that
        // the shot gave FillTables.
        menu.teamListScrollArea.CenterTheTargetColumn(place - 1, 0);
        // Stepping lets the scroll take effect before ShowMyRankPanel decides about the pinned
        // copy.
        game.Step(2);
        menu.ShowMyRankPanel();
    }

    static void OnLeft(string entrance) => UIComponent.Instance.ShowUIForm(entrance, UIGroups.Left);

    /// <summary>A group of eight teams with the own team at a place, and its members with the player at another.</summary>
    static void FillTables(int teamPlace, int ownPlace)
    {
        var model = TeamRankModel.Instance;
        // Medals fall by 17 a row, from 180 to 61, so the list is already in order of place. Icons
        // run from 1 to 6 and then start again.
        var teams = TeamNames.Select((name, i) => new TeamRankData
        {
            TeamId = $"team{i}",
            TeamName = name,
            IconIndex = i % 6 + 1,
            MedalCount = 180 - i * 17,
            SerialNumber = $"0210_0001_{i + 1:D2}_0",
        }).ToList();
        // No row is added for the own team: the one at teamPlace, from 1 to 8, takes the player's
        // team id and serial but keeps its name and medals. Its id must equal MyTeamID in the
        // setups.
        var mine = teams[teamPlace - 1];
        (mine.TeamId, mine.SerialNumber) = ("t3", Serial);
        model.MyTeamRankData = mine;
        model.LocalTeamRankDatas = teams;

        // Medals fall by 6 and stop at 0, giving 40, 34, 28, 22, 16, 10, 4, 0, 0. The second
        // member is the VIP, and the last has left during the battle.
        var members = MemberNames.Select((name, i) => new TeamRankPersonData
        {
            UUID = $"m{i}",
            Name = name,
            MedalCount = Math.Max(0, 40 - i * 6),
            playerHeadIconIndex = i % 7,
            IsVIP = i == 1,
            LeaveTeamDuringBattle = i == MemberNames.Length - 1,
        }).ToList();
        // One medal more than the member at ownPlace puts the player just ahead of them: place 2
        // gives 34 + 1 = 35, below the leader's 40. The player is appended at the end of the list,
        // so the place rests on the medals and not on the position.
        var me = new TeamRankPersonData { MedalCount = members[ownPlace - 1].MedalCount + 1 };
        model.LocalTeamPersonData = me;
        model.LocalTeamRankPersonDatas = [.. members, me];
    }
}
