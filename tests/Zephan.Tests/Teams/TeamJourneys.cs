/*
 * Plays whole journeys through the team screens against a copy of a cloud file that already has
 * residents, teams and messages in it. Start opens a game on that copy and can be called again
 * with the same profile, which is how the tests look at what outlasts a session. OpenTeamArea and
 * JoinAnOfferedTeam carry the shared steps from the map into a team, and the tests then check the
 * screen, the player's saved data and the cloud against one another. Some tests read or change the
 * cloud file directly with SQLite, to see or do what the game itself would hide.
 */
using Zephan.Services;
using Zephan.CloudSide;
using Zephan.Tests.Ranks;
using Zephan.Map;
using Zephan.Pass;
using Zephan.Teams;
using Zephan.Tests.PlayerData;
using Zephan.Tests.Rewards;
using Zephan.Tools;
using Saved = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Teams;

/// <summary>A player among the cloud's residents: finding a team, joining it, talking and asking for lives, leaving.</summary>
public sealed class TeamJourneys(ResidentCloud residents) : IClassFixture<ResidentCloud>, IDisposable
{
    /// <summary>
    /// Holds the cloud copy and the profiles of one test. xUnit makes a new instance for each test
    /// and disposes it, so no test sees another's teams.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zephan-team-").FullName;
    /// <summary>
    /// Null until the first Start, then kept, so that later games of the same test meet the same
    /// cloud.
    /// </summary>
    string? cloud;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// With living set, the residents act while the game runs; without it, the cloud holds only
    /// what is already there and what the player does.
    /// </summary>
    TestGame Start(string profile = "Player", int level = 25, bool living = false)
    {
        cloud ??= residents.Copy(folder);
        var path = Path.Combine(folder, profile);
        // An existing profile folder means a second session. Level and coins are then left null,
        // so that the saved game is not overwritten by the values of a new one.
        var isNew = !Directory.Exists(path);
        return TestGame.Start(new GameSetup
        {
            Level = isNew ? level : null,
            Coins = isNew ? 2000 : null,
            Profile = path,
            Cloud = cloud,
            Now = ResidentCloud.Now,
            Residents = living,
        });
    }

    /// <summary>
    /// The tap on the tab starts a slide of the map, and the area can be used only once the slide
    /// is over.
    /// </summary>
    static TestGame OpenTeamArea(TestGame game) => game.PastTheInvitations().WaitForMap().Tap("TeamTab")
        .WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(1);

    /// <summary>From the unlock menu, joins the first open team that the join list offers, through its info page.</summary>
    static TeamInfo JoinAnOfferedTeam(TestGame game)
    {
        game.Tap("UnlockTeamMenu/Join").WaitFor("JoinTeamMenu").Wait(2);

        // Leaves out teams that are closed, full or above level 25, the lowest level that these
        // journeys start with, so that the Join button can be expected to work.
        var offered = GameManager.Team.randomTeamInfos.Values.Where(team => team.IsOpen && !team.IsFull && team.JoinInLevel <= 25).ToList();
        Assert.NotEmpty(offered);
        var rows = game.Find("JoinTeamMenu").GetAllBelow<TeamPanelManager>().Where(row => row.Node.Active).ToList();
        Assert.NotEmpty(rows);
        var chosen = offered[0];
        // The row of the chosen team may appear later than the first rows, so it is waited for by
        // its node name before it is looked up.
        game.WaitUntil(() => game.Find("JoinTeamMenu").GetAllBelow<TeamPanelManager>().Any(row => row.Node.Name == "Team " + chosen.TeamName && row.Node.Active));
        var row = game.Find("JoinTeamMenu").GetAllBelow<TeamPanelManager>().First(row => row.Node.Name == "Team " + chosen.TeamName);
        // The first button of a row opens the team's info page and does not join; joining takes
        // the second tap, on that page.
        game.Tap(row.Node.GetAllBelow<DelayButton>().First()).WaitFor("TeamInfoMenu").Wait(2);
        Assert.Contains(chosen.TeamName, game.Texts("TeamInfoMenu"));
        game.Tap("TeamInfoMenu/Join").WaitFor("TeamMainMenu").Wait(2);

        return chosen;
    }

    [Fact]
    public void A_game_started_again_in_the_same_process_takes_the_residents_on_at_once()
    {
        // Reads from the file until when the residents are claimed. It needs the path that Start
        // sets, so it can be called only after the first game was opened.
        DateTime ClaimedUntil()
        {
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={cloud};Pooling=False");
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "select fields from documents where path = '/World/Claim'";
            // The time is not stored bare but inside an object under the key t; it is turned to
            // UTC so that both readings compare alike.
            var until = System.Text.Json.JsonDocument.Parse((string)read.ExecuteScalar()!).RootElement.GetProperty("Until").GetProperty("t");
            return until.GetDateTime().ToUniversalTime();
        }

        using (var game = Start(living: true))
            game.Wait(2);
        var first = ClaimedUntil();

        // Within the first game's lease, which a claim of the second game's own would have to wait out.
        using (var game = Start(living: true))
            game.Wait(2);
        // Both games start at the same moment of the test clock. A second game that waited for the
        // first one's lease to run out would leave the stored time as it was.
        Assert.True(ClaimedUntil() > first, $"the claim stayed at {first:O}");
    }

    [Fact]
    public void A_player_joins_a_resident_team_talks_asks_for_lives_and_keeps_the_team_after_a_restart()
    {
        string teamName;
        // Residents are living here because the answer to the request for lives has to come from
        // them.
        using (var game = Start(living: true))
        {
            game.PastTheInvitations().SignIn("Mira").Tap("LoginSuccessPopup/Continue").Wait(1);
            OpenTeamArea(game);
            // A player without a team meets the unlock menu first, and JoinAnOfferedTeam begins
            // there.
            Assert.True(game.Shows("UnlockTeamMenu"));
            var chosen = JoinAnOfferedTeam(game);
            teamName = chosen.TeamName;
            Assert.Equal(chosen.TeamId, GameManager.PlayerData.GetString(Saved.MyTeamID));
            Assert.Contains(teamName, game.Texts("TeamMainMenu"));
            Assert.False(game.Shows("TeamInfoMenu"));

            // One line is sent with the Enter key and the next with the Send button, as both ways
            // must work.
            game.Tap("TeamMainMenu/Chat").Wait(0.5f).Type("Hello team :)").PressKey(Key.Enter).Wait(3);
            Assert.Contains(GameManager.Team.teamMessageList, message => message.MessageContent == "Hello team :)");
            game.Tap("TeamMainMenu/Chat").Wait(0.5f).Type("Who races tonight?").Tap("TeamMainMenu/Send").Wait(3);
            Assert.Contains(GameManager.Team.teamMessageList, message => message.MessageContent == "Who races tonight?");

            game.Tap("TeamMainMenu/RequestLives").Wait(2);
            // The saved end is read as local time, so the UTC start of the journey is converted
            // before the two are compared. An end in the future shows that the request has been
            // noted.
            Assert.True(GameManager.PlayerData.GetDateTime(Saved.RequestEndTime) > ResidentCloud.Now.ToLocalTime());
            Assert.Contains(GameManager.Team.myTeamMessageList, message => message.MessageType == TeamMessageType.RequestLives);

            // Within an hour the teammates' lives have come, and the life shop lists who sent them.
            game.MoveClock(TimeSpan.FromHours(1)).Wait(5);
            var senders = FreeLifeStringPrasing.Instance.GetAllAbleFreeLives();
            Assert.NotEmpty(senders);
            game.Tap("HomeTab").Wait(1).Tap("LifeBar/Add").WaitFor("FreeLifeShop").Tap("TransferForTeam").WaitFor("FreeLifeShowPanel").Wait(0.5f);
            // A stored name can begin with the character U+2802, which the panel does not print as
            // part of the name, so it is trimmed off first.
            Assert.Contains(senders[0].TrimStart('\u2802'), game.Texts("FreeLifeShowPanel"));
        }

        // Same profile and same cloud, with the residents at rest: what is found now was saved by
        // the first session.
        using (var game = Start())
        {
            OpenTeamArea(game);
            Assert.True(game.Shows("TeamMainMenu"));
            Assert.Equal(teamName, GameManager.Team.myTeam.TeamName);

            game.Tap("TeamMainMenu/TeamInfo").WaitFor("TeamInfoMenu").Wait(2).Tap("TeamInfoMenu/Leave").WaitFor("LeaveTeamConfirm")
                .Tap("LeaveTeamConfirm/Leave").Wait(3);
            // Leaving must also remove the saved team id, or the next start would look for a team
            // the player is no longer in.
            Assert.False(GameManager.PlayerData.HasKey(Saved.MyTeamID));
            Assert.True(game.Shows("JoinTeamMenu"));
        }
    }

    [Fact]
    public void A_teammates_line_held_for_a_second_is_reported_and_deleted_for_good_even_at_the_top_of_the_list()
    {
        // Gives the lines written by others that lie inside the visible part of the list, topmost
        // first. Rows outside the viewport exist too, but could not be pressed.
        List<TeamChatMessagePanelManager> Lines(TestGame game) => [.. game.Find("TeamMainMenu").GetAllBelow<TeamChatMessagePanelManager>()
            .Where(row => row.Node.IsLive && row.teamMessage is { } message && message.RequesterUUID != GameManager.Team.myMemberInfo.UUID)
            .Where(row => game.Find("TeamMainMenu").GetAllBelow<Zephan.UI.ScrollArea>().Single().viewport.WorldRect.Contains(row.Node.WorldPosition))
            .OrderByDescending(row => row.Node.WorldPosition.Y)];
        // Holds a line until its prompt appears, checks that the prompt can be reached, and then
        // taps the button with the given label.
        TestGame Choose(TestGame game, TeamChatMessagePanelManager row, string choice)
        {
            // The hold has to last longer than a second to count; 1.2 leaves a little room.
            game.Press(Camera.WorldToScreen(row.Node.Find("Bubble")!.WorldRect.Centre)).Wait(1.2f).Release().Wait(0.5f);
            var prompt = row.Node.GetAllBelow<TeamChatButtonPromptBox>().Single();
            Assert.True(prompt.Node.IsLive, "the held line offers its prompt");
            // Nothing covers its buttons, not even at their edges: neither the top of the list nor the lines around.
            foreach (var button in prompt.Node.GetAllBelow<DelayButton>().Select(button => button.Node.WorldRect))
            {
                // Tests two points of each button, a tenth of its height inside the upper and the
                // lower edge, where a neighbouring line or the edge of the list would cover it
                // first.
                foreach (var edge in new[] { new Vector2(button.Centre.X, button.Max.Y - button.Size.Y * 0.1f), new Vector2(button.Centre.X, button.Min.Y + button.Size.Y * 0.1f) })
                    Assert.NotNull(Zephan.Core.ScreenPositionUtil.RaycastFindClick<CheckRaycastClicked>(Camera.WorldToScreen(edge)));
            }

            // A touch on the bubble beside its buttons keeps it open.
            var box = prompt.Box.WorldRect;
            // Aims at 8 percent of the height below the upper edge of the bubble, a strip that
            // belongs to it but to none of its buttons.
            game.Tap(Camera.WorldToScreen(new Vector2(box.Centre.X, box.Max.Y - box.Size.Y * 0.08f))).Wait(0.3f);
            Assert.True(prompt.Node.IsLive, "a touch on the bubble keeps it open");
            return game.Tap(prompt.Node.GetAllBelow<DelayButton>().Single(button => button.Node.GetAllBelow<Label>().Any(label => label.Text == choice))).Wait(1);
        }

        string deleted;
        using (var game = Start(living: true))
        {
            game.PastTheInvitations().SignIn("Ruth").Tap("LoginSuccessPopup/Continue").Wait(1);
            OpenTeamArea(game);
            var team = JoinAnOfferedTeam(game).TeamId;
            var lines = Lines(game);
            // Two lines are needed, one to report and another to delete.
            Assert.True(lines.Count >= 2, "the team's chat shows two lines of others");

            // The topmost line: its prompt would stand above the list.
            var reported = lines[0].teamMessage!.MessageID;
            Choose(game, lines[0], "Report");
            DocumentSnapshot? reports = null;
            // The answer comes through a callback in a later frame, so reports stays null until
            // then and the wait below watches for it.
            Platform.Documents.Get(CloudPaths.ReportList, reply => reports = reply.Snapshot);
            game.WaitUntil(() => reports is not null, what: "the report list");
            // The report list is keyed by message id and holds the path of the message, from which
            // the team can be told as well.
            Assert.Equal(CloudPaths.Messages(team).Child(reported), reports!.Get(reported));

            deleted = lines[1].teamMessage!.MessageID;
            Choose(game, lines[1], "Delete");
            // Gone from the screen at once; whether it stays away is for the next session to show.
            Assert.DoesNotContain(Lines(game), row => row.teamMessage!.MessageID == deleted);
        }

        using (var game = Start())
        {
            OpenTeamArea(game).Wait(1);
            // The list is loaded afresh here, so the deletion has to have been kept outside the
            // memory of the first game.
            Assert.DoesNotContain(GameManager.Team.teamMessageList, message => message.MessageID == deleted);
            Assert.DoesNotContain(game.Find("TeamMainMenu").GetAllBelow<TeamChatMessagePanelManager>(),
                row => row.Node.IsLive && row.teamMessage?.MessageID == deleted);
        }
    }

    [Fact]
    public void A_team_document_damaged_in_the_cloud_file_fails_the_team_screen_with_a_warning_and_the_game_goes_on()
    {
        // Declared outside the first game, because its id and name are needed after that game is
        // closed.
        TeamInfo team;
        using (var game = Start("Damaged"))
        {
            game.PastTheInvitations().SignIn("Ida").Tap("LoginSuccessPopup/Continue").Wait(1);
            OpenTeamArea(game);
            team = JoinAnOfferedTeam(game);
        }

        // What a broken disk or a hand in the file leaves: a document that is no document.
        var path = Zephan.CloudSide.CloudPaths.Teams.Child(team.TeamId).ToString();
        // The text breaks off after a field name, so it cannot be parsed. The old text is kept in
        // order to mend the document later.
        var stored = Rewrite(path, "{\"TeamName\": ");

        // The profile still names the team, so opening the area makes the game read the broken
        // document.
        using (var game = Start("Damaged"))
        {
            OpenTeamArea(game).Wait(3);

            // The read fails with a warning; a team that cannot be read is kept, not forgotten, as a failure is no
            // answer; the area says that the teams cannot be reached, with the device online.
            Assert.Contains(game.Logged, line => line.Level == AppFramework.AppFrameworkLogLevel.Warning && line.Message.StartsWith("Get TeamInfo Failed", StringComparison.Ordinal));
            Assert.Equal(team.TeamId, GameManager.PlayerData.GetString(Saved.MyTeamID));
            Assert.False(game.Shows("TeamMainMenu"));
            Assert.Equal(["The teams cannot be reached right now. Please try again later.", "Teams"],
                game.Texts("TeamBaseMenu"));
            // Goes home and opens and closes the level menu to show that the failure stays within
            // the team area.
            game.Tap("HomeTab").Wait(1).Tap("MapBottomPanel/LevelButton").WaitFor("LevelStartMenu").Tap("LevelStartMenu/Close").Wait(1);

            // Mended, the team is there at the next arrival.
            Rewrite(path, stored);
            // Same session, no restart: arriving in the area again is enough to make the game read
            // the team once more.
            OpenTeamArea(game).Wait(2);
            Assert.True(game.Shows("TeamMainMenu"));
            Assert.Contains(team.TeamName, game.Texts("TeamMainMenu"));
        }
    }

    /// <summary>Writes a document's stored text by hand, as another game's change, and answers what it held.</summary>
    string Rewrite(string path, string fields)
    {
        // A connection of its own and without pooling, so that no handle on the file stays open
        // after the method returns.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={cloud};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT fields FROM documents WHERE path = $path";
        read.Parameters.AddWithValue("$path", path);
        var stored = (string)read.ExecuteScalar()!;
        using var command = connection.CreateCommand();
        // The new row in changes is what tells a running game that the document is different. An
        // update alone would alter the text without any notice of it.
        command.CommandText = "UPDATE documents SET fields = $fields WHERE path = $path; INSERT INTO changes(collection, path) VALUES ($collection, $path);";
        command.Parameters.AddWithValue("$path", path);
        command.Parameters.AddWithValue("$fields", fields);
        command.Parameters.AddWithValue("$collection", Zephan.CloudSide.CloudPaths.Teams.ToString());
        // One row updated and one inserted make two. A path that matched no document would give
        // one and stop the test here.
        Assert.Equal(2, command.ExecuteNonQuery());
        return stored;
    }

    [Fact]
    public void A_member_who_buys_the_pass_is_a_holder_in_the_teams_cloud_copy_and_the_team_reads_the_notice()
    {
        using var game = Start("Holder", level: 40);
        game.PastTheInvitations().SignIn("Nell").Tap("LoginSuccessPopup/Continue").Wait(1);
        OpenTeamArea(game);
        var team = JoinAnOfferedTeam(game);
        // The purchase starts from the map, so the team menu is closed first and the slide home is
        // waited for.
        game.Escape().Wait(1).Tap("HomeTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(1);

        game.Tap(ZephanPassSeason.Entrance).WaitFor(ZephanPassSeason.MainMenu).Wait(1).PassGuides()
            .Tap("ZephanPassMainMenu/Activate").WaitFor("ZephanPassPurchaseMenu").Tap("ZephanPassPurchaseMenu/Buy").Pay()
            .WaitFor("ZephanPassPurchaseSuccessMenu").Wait(3);
        // Settles that the device knows of the pass before the cloud's copy is examined.
        Assert.True(ZephanPassSeason.IsActivated);

        // Read back from the cloud, as every other member of the team reads it.
        var me = GameManager.PlayerData.GetString(Saved.UserUID);
        // The restart drops what the game holds in memory, so the member list has to be read from
        // the cloud again.
        game.Restart();
        OpenTeamArea(game);
        game.Tap("TeamMainMenu/TeamInfo").WaitFor("TeamInfoMenu").Wait(2);
        // Rows without a member are unused panels of the list and are passed over.
        var rows = game.Find("TeamInfoMenu").GetAllBelow<TeamMemberPanelManager>().Where(row => row.memberInfo is not null).ToList();
        Assert.Equal(team.TeamId, GameManager.Team.myTeam.TeamId);
        Assert.Contains(rows, row => row.memberInfo!.UUID == me && row.memberInfo.IsZephanPassActivated);
        // Guards against a list that shows nobody but the player, which would say little about the
        // team's copy.
        Assert.Contains(rows, row => row.memberInfo!.UUID != me);
        // The notice carries the flag itself, so teammates can see the pass from the message
        // alone.
        Assert.Contains(GameManager.Team.teamMessageList,
            message => message.MessageType == TeamMessageType.ZephanPassNotify && message.RequesterUUID == me && message.IsZephanPassActivated);
    }

    [Fact]
    public void A_player_founds_a_team_once_the_name_is_fit_and_pays_only_when_it_exists()
    {
        using var game = Start("Founder");
        game.SignIn("Kira").Tap("LoginSuccessPopup/Continue").Wait(1);
        // Marks the unlock menu as already seen, so the area opens straight on the join menu with
        // its Create tab.
        GameManager.PlayerData.SetBool("PlayerData.HasShownUnlockTeamMenu", true);
        OpenTeamArea(game);
        game.WaitFor("JoinTeamMenu").Wait(3).Tap("JoinTeamMenu/Tabs/Create").Wait(0.5f);

        // Two characters are one too few, and the hint names the minimum of three.
        game.Tap("CreatePanel/Field").Type("ab").Tap("CreatePanel/CreateTeam").Wait(0.5f);
        Assert.Contains("Type at least three characters for Team Name.", game.Texts("WeakHintMenu"));
        // Typed after the text already there, so the field now holds ab followed by c_d, five
        // characters; the underscore is the one refused.
        game.Tap("CreatePanel/Field").Type("c_d").Tap("CreatePanel/CreateTeam").Wait(0.5f);
        Assert.Contains("This character is not supported!", game.Texts("WeakHintMenu"));

        // A new profile has 2000 coins, so 999 are left, one short of the price of 1000.
        GameManager.PlayerData.ConsumeCoinNum(1001);
        game.Tap("CreatePanel/Field");
        // Clears the five characters from the two attempts before.
        for (var i = 0; i < 5; i++)
            game.PressKey(Key.Backspace);
        game.Type("Fox Den").Tap("CreatePanel/CreateTeam").WaitFor("ShopMenu");
        // The name is fit now but the coins are not: the shop opens, and no team may have been
        // founded on the way.
        Assert.False(GameManager.PlayerData.HasKey(Saved.MyTeamID));
        game.Tap("ShopMenu/shop_awning/Close").Wait(1);

        // The missing coin. The name is still in the field, so the button alone is enough this
        // time.
        GameManager.PlayerData.AddCoinNum(1);
        game.Tap("CreatePanel/CreateTeam").WaitFor("TeamMainMenu").Wait(1);
        // 1000 - 1000 = 0: the price is taken once, and the founder is the leader of the new team.
        Assert.Equal((0, "Fox Den", true), (game.Coins, GameManager.Team.myTeam.TeamName, GameManager.Team.myMemberInfo.IsLeader));
    }
}
