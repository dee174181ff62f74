/*
 * Plays the team feature through a running game, from finding the team to chatting in it, and
 * checks what is prepared and drawn before the player opens it. The team tests start a TestGame
 * and let TeamSamples write a sample team to the cloud; those that need the screen then go past
 * the invitations to the map, where a TeamMainMenu is expected before the tab is tapped. The write
 * comes before the map, because that menu is made from a team the player is already in. Results
 * are read from GameManager.Team and from the nodes below Stage.Root. AsTeammate changes the same
 * cloud under another member's id while the game runs.
 */
using Zephan.CloudSide;
using Zephan.Map;
using Zephan.Services;
using Zephan.Teams;
using Zephan.Tests.Ranks;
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

    [Fact]
    public void The_team_tab_counts_the_open_requests_from_the_start()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        // Taken before the restart as the expected number. The check that it is above zero
        // matters: with no open request, the comparison after the restart would pass at 0 against
        // 0 and prove nothing.
        var unhelped = GameManager.Team.unHelpedMessageList.Count;
        Assert.True(unhelped > 0);

        // After a restart the team's listeners count the requests before the map is built.
        game.Restart().PastTheInvitations().WaitForMap().Wait(2);
        Assert.Equal(unhelped, GameManager.Team.unHelpedMessageList.Count);
        Assert.Contains(unhelped.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Texts("TeamTab"));
    }

    [Fact]
    public void The_team_screen_made_ready_on_the_map_shows_what_the_team_did_before_the_player_came()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Wait(2);
        // Kept for the comparison by reference after the tap, which fails if opening the tab
        // builds a second menu instead of showing this one.
        var ready = Assert.Single(Stage.Root.GetAllBelow<TeamMainMenu>());
        // The player must still be in the main area here, or the menu could have come from opening
        // the team area rather than from being made ready.
        Assert.Equal(MapAreaManager.MainArea, MapAreaManager.Instance!.CurrentArea);

        // Meanwhile a teammate writes a line.
        AsTeammate(game, "shot-member-1", (cloud, done) =>
        {
            // The path is made first because the message carries its own document id: MessageID
            // and the name of the document must agree.
            var path = cloud.NewId(CloudPaths.Messages(TeamSamples.TeamId));
            var line = new TeamMessage(TeamMessageType.ChatMessage)
            {
                MessageID = path.Id,
                RequesterUUID = "shot-member-1",
                RequesterName = "Tobias",
                MessageContent = "Who wants a life?",
                Timestamp = Clock.UtcNow,
            };
            cloud.Set(path, line.ToMap(), done);
        });
        game.Wait(2);

        // The tap sets the areas moving, so the test waits for the map to be static again before
        // it reads the screen, and one second more for the contents to settle.
        game.Tap("TeamTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(1);
        Assert.Same(ready, Assert.Single(Stage.Root.GetAllBelow<TeamMainMenu>()));
        var shown = game.Texts("TeamMainMenu");
        Assert.Contains("Fox Den", shown);
        Assert.Contains("Who wants a life?", shown);
    }

    [Fact]
    public void A_player_removed_from_the_team_on_the_map_comes_to_the_team_list_not_the_screen_made_ready()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Wait(2);
        // Shows that the menu did exist before the removal, so the empty result further down means
        // it was taken away and not that it was never made.
        Assert.Single(Stage.Root.GetAllBelow<TeamMainMenu>());

        var me = GameManager.PlayerData.GetString(Zephan.Core.Constant.PlayerData.UserUID);
        AsTeammate(game, "shot-member-0", (cloud, done) => cloud.Delete(CloudPaths.Members(TeamSamples.TeamId).Child(me), done));
        game.Wait(2);

        game.Tap("TeamTab").WaitUntil(() => MapAreaManager.Instance!.Status == MapAreaState.Static).Wait(1);
        Assert.Empty(Stage.Root.GetAllBelow<TeamMainMenu>());
        Assert.True(game.Shows("JoinTeamMenu"));
    }

    [Fact]
    public void The_map_beside_the_team_screen_made_ready_allocates_nothing_while_idle()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Wait(12);
        Assert.Single(Stage.Root.GetAllBelow<TeamMainMenu>());
        // The surface is only 27 by 48 because the drawing itself is not looked at; it is there so
        // that painting is part of what gets measured.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(27, 48));

        // Timers of the services do a little every few seconds.
        Assert.InRange(Enumerable.Range(0, 300).Count(_ => Allocates()), 0, 15);

        // Runs one step and one drawing and compares the thread's running total of allocated bytes
        // around them, so a single small object makes the frame count. Work on other threads does
        // not show in this number.
        bool Allocates()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Painter.Draw(surface.Canvas, 27, 48);
            return GC.GetAllocatedBytesForCurrentThread() > before;
        }
    }

    [Fact]
    public void What_the_team_screen_made_ready_has_drawn_is_still_there_after_a_long_rest_on_the_map()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        Painter.Draw(surface.Canvas, 270, 480);
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Wait(2);
        var menu = Assert.Single(Stage.Root.GetAllBelow<TeamMainMenu>());
        // ToList fixes the set of labels drawn now. Left as a lazy query, it would run again after
        // the rest, drop the labels that had lost their drawing, and let the last check pass for
        // the wrong reason.
        var texts = menu.Node.GetAllBelow<Label>().Where(label => label.IsDrawn).ToList();
        // OfType leaves out sprites without a picture, and Distinct names a picture shared by
        // several sprites once.
        var pictures = menu.Node.GetAllBelow<Sprite>().Select(sprite => sprite.Picture).OfType<Picture>().Where(picture => picture.IsDrawn).Distinct().ToList();
        Assert.True(texts.Count >= 10, $"{texts.Count} texts drawn ahead");
        Assert.NotEmpty(pictures);

        // Longer than a drawing that no frame shows is kept; the next frame lets such drawings go.
        game.Wait(25);
        Painter.Draw(surface.Canvas, 270, 480);
        // Compares the texts of the lost labels with an empty list, so that a failure names the
        // labels concerned.
        Assert.Empty(texts.Where(label => !label.IsDrawn).Select(label => label.Text));
        Assert.Empty(pictures.Where(picture => !picture.IsDrawn).Select(picture => picture.Name));
    }

    [Fact]
    public void The_captions_of_the_tabs_at_rest_and_the_areas_heading_are_drawn_ahead_and_kept_through_a_long_rest()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        Painter.Draw(surface.Canvas, 270, 480);
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);

        // Longer than a drawing that no frame shows is kept; the next frame lets such drawings go.
        game.PastTheInvitations().WaitForMap().Wait(25);
        Painter.Draw(surface.Canvas, 270, 480);
        var bar = Assert.Single(Stage.Root.GetAllBelow<MapBottomSlider>());
        var captions = bar.Node.GetAllBelow<Label>().Where(label => label.Text is "Shop" or "Areas" or "Team" or "Settings").ToList();
        // Four captions must be found, or the checks below would pass over a missing one; a
        // caption present twice fails here too.
        Assert.Equal(4, captions.Count);
        // None of the captions may be live, which shows that their drawings are kept although no
        // frame has them on screen.
        Assert.All(captions, caption => Assert.False(caption.Node.IsLive));
        var heading = Assert.Single(Stage.Root.GetAllBelow<TeamBaseMenu>()).Node.GetAllBelow<Label>().Single(label => label.Text == "Teams");
        Assert.Empty(captions.Append(heading).Where(label => !label.IsDrawn).Select(label => label.Text));
    }

    /// <summary>Writes to the cloud as another member of the team, as that member's own game would.</summary>
    static void AsTeammate(TestGame game, string member, Action<LocalDocumentStore, Action<WriteReply>> write)
    {
        // Opens a second store on the cloud file the game uses; the callback gives the teammate's
        // id as the one signed in.
        var cloud = LocalDocumentStore.OnFile(Platform.Profile!.CloudFile, () => member, new GameCloud());
        cloud.Conditions.Independent = true;
        // Null means that no answer has come yet. The wait ends on a refusal as well as on a
        // success, and the last line tells the two apart.
        WriteReply? reply = null;
        write(cloud, answer => reply = answer);
        game.WaitUntil(() => reply is not null, what: "the teammate's write");
        // Closed before the reply is checked, so that a refused write does not leave the store
        // open behind the failing test.
        cloud.Close();
        Assert.True(reply!.Value.Succeeded, reply.Value.Error);
    }

    [Fact]
    public void A_line_with_a_bad_word_shows_banned_on_this_device_only_and_is_not_sent()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Tap("TeamTab").WaitUntil(() => Zephan.Map.MapAreaManager.Instance!.Status == Zephan.Map.MapAreaState.Static).Wait(2);
        // Counted once the team screen is open and before the line is typed, so that only the
        // typed line could change it.
        var before = GameManager.Team.teamMessageList.Count;

        game.Tap("TeamMainMenu/Chat").Wait(0.5f).Type("What a shit level!").PressKey(Key.Enter).Wait(3);

        // Looks for the row by its text among the active rows only; Single also fails if the line
        // is shown twice.
        var row = game.Find("TeamMainMenu").GetAllBelow<TeamChatMessagePanelManager>()
            .Single(row => row.Node.Active && row.Node.GetAllBelow<Label>().Any(label => label.Text == "What a shit level!"));
        var notice = row.Node.GetAllBelow<Label>().Single(label => label.Node.IsLive && label.Text == "Only you can see this message.");
        var bubble = row.Node.Find("Bubble")!.WorldRect;
        // With both opposite corners inside the bubble, the whole upright rectangle of the notice
        // is inside.
        Assert.True(bubble.Contains(notice.Node.WorldRect.Min) && bubble.Contains(notice.Node.WorldRect.Max), "the notice stands inside the bubble");
        Assert.Equal(before, GameManager.Team.teamMessageList.Count);
        Assert.DoesNotContain(GameManager.Team.teamMessageList, message => message.MessageContent == "What a shit level!");
    }

    [Fact]
    public void A_chat_line_held_for_a_second_offers_its_prompt()
    {
        using var game = TestGame.Start(TeamSamples.Player());
        TeamSamples.Write(game, playerInTeam: true, playerLeads: false);
        game.PastTheInvitations().WaitForMap().Tap("TeamTab").WaitUntil(() => Zephan.Map.MapAreaManager.Instance!.Status == Zephan.Map.MapAreaState.Static).Wait(2);
        game.Tap("TeamMainMenu/Chat").Wait(0.5f).Type("What a shit level!").PressKey(Key.Enter).Wait(3);

        var row = game.Find("TeamMainMenu").GetAllBelow<TeamChatMessagePanelManager>()
            .Single(row => row.Node.Active && row.Node.GetAllBelow<Label>().Any(label => label.Text == "What a shit level!"));
        // Fetched from the row itself, so that the prompt of another line cannot satisfy the
        // check.
        var prompt = row.Node.GetAllBelow<TeamChatButtonPromptBox>().Single();
        // The bubble's centre is a point in the world and Press wants one on the screen, hence the
        // conversion. Half a second is below the time needed and 1.2 seconds above it, so the two
        // presses enclose the limit.
        game.Press(Camera.WorldToScreen(row.Node.Find("Bubble")!.WorldRect.Centre)).Wait(0.5f).Release();
        Assert.False(prompt.Node.IsLive, "a short press offers nothing");

        // The centre is worked out anew rather than kept from the first press, so it holds even if
        // the row has moved.
        game.Press(Camera.WorldToScreen(row.Node.Find("Bubble")!.WorldRect.Centre)).Wait(1.2f).Release().Wait(0.5f);
        Assert.True(prompt.Node.IsLive, "the held line offers its prompt");
    }

    [Fact]
    public void The_bad_words_match_as_whole_words_in_any_case_in_every_script()
    {
        using var game = TestGame.Start(new GameSetup { Level = 3 });
        // The table pairs each line with the expected verdict. "Shitake" opens with the letters of
        // the banned word in the first line and must still pass, while upper case and a following
        // comma or full stop must not hide a word.
        var filter = new BadWordsComponent();
        (string Line, bool Profane)[] lines =
        [
            ("Oh shit!", true), ("SHIT, missed again", true), ("you bitches", true),
            ("Shitake soup for everyone", false), ("A great reputation", false), ("Puttanesca tonight?", false),
            ("SCHEISSE, schon wieder", true), ("So eine Scheiße.", true), ("Putain de niveau", true),
            ("Vai, filho da puta", true), ("Kurwa, znowu!", true), ("Ну ты СУКА", true), ("Amına koyayım ya", true),
            ("يا منيوك", true), ("Đồ địt", true), ("씨발!", true), ("傻逼。", true),
            ("Good luck, team!", false), ("Viel Glück, Team!", false), ("Удачи, команда!", false), ("チームのみんな、がんばろう！", false),
        ];
        // Compares pairs of line and verdict in order instead of bare verdicts, so a mismatch
        // shows which line was judged wrongly.
        Assert.Equal(lines.Select(line => (line.Line, line.Profane)), lines.Select(line => (line.Line, filter.IsProfane(line.Line))));
    }
}
