/*
 * Tests the team service against a cloud store that can be told to refuse a kind of request or to
 * kill the game after one. Member signs a player in and writes the sample team, a test then sets
 * the failure through Failing, FailsWhen or KilledAfter, and the failure is lifted before the
 * cases that must succeed. Answer and Read turn calls that reply through a callback into plain
 * values by running the game until the reply is there. Outcomes are checked on both sides, in the
 * save under MyTeamID and the coins, and in the cloud's documents.
 */
using Zephan.CloudSide;
using Zephan.Services;
using Zephan.Teams;
using Zephan.Tests.PlayerData;
using Zephan.Tools;
using Saved = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Teams;

/// <summary>The team service on a shared cloud, signed in for real, with failures on cue.</summary>
public sealed class TeamServiceTests : CloudJourney
{
    /// <summary>
    /// Looked up at each use and not held in a field, so that after a restart or reopening the
    /// tests speak to the service of the game now running.
    /// </summary>
    static TeamComponent Team => GameManager.Team;

    /// <summary>
    /// Signs in first and writes the team afterwards, since the sample membership is for the
    /// signed-in player. The 2000 coins let the founding tests see a price of 1000 being taken
    /// once, twice or not at all.
    /// </summary>
    TestGame Member(bool inTeam = true, bool leads = false)
    {
        var game = Start("Player", level: 30, coins: 2000).SignIn("Mira").Tap("LoginSuccessPopup/Continue").Wait(1);
        TeamSamples.Write(game, inTeam, leads);
        return game;
    }

    static T Answer<T>(TestGame game, Action<Action<T>> ask)
    {
        (T Value, bool Done) answer = default;
        // Done is kept apart from the value because false, the default of bool, is also a proper
        // answer; waiting for a changed value would never end on it.
        ask(value => answer = (value, true));
        game.WaitUntil(() => answer.Done);
        return answer.Value;
    }

    [Fact]
    public void A_join_whose_member_record_is_refused_leaves_the_player_without_a_team()
    {
        using var game = Member(inTeam: false);
        // The member record is written by a Merge, so refusing that kind stops the join at that
        // record.
        store.Failing.Add("Merge");

        Assert.False(Answer<bool>(game, done => Team.JoinATeamWithTeamID(TeamSamples.OtherTeamId, done)));
        game.Wait(1);
        Assert.False(GameManager.PlayerData.HasKey(Saved.MyTeamID));
        // The pattern 1L matches a boxed long only, the type in which the documents hold their
        // numbers. A refused join must not have sent such a message to the team.
        Assert.DoesNotContain(store.Requests, request => request.Kind == "Set" && request.Fields.GetValueOrDefault("MessageType") is 1L);

        // The same call then succeeds, which shows that the refused join left nothing behind that
        // blocks another try.
        store.Failing.Clear();
        Assert.True(Answer<bool>(game, done => Team.JoinATeamWithTeamID(TeamSamples.OtherTeamId, done)));
        Assert.Equal(("Night Owls", TeamSamples.OtherTeamId), (Team.myTeam.TeamName, GameManager.PlayerData.GetString(Saved.MyTeamID)));
    }

    // Killed once the member record has landed and before the device saved the team: the next start takes the join back,
    // so that no team keeps a record of a player whose save names no team, and its count follows.
    [Fact]
    public void A_join_killed_after_its_member_record_landed_is_taken_back_at_the_next_start()
    {
        using var game = Member(inTeam: false);
        var record = CloudPaths.Members(TeamSamples.OtherTeamId).Child(GameManager.PlayerData.GetString(Saved.UserUID));
        // Tied to the path as well as the kind, so that a Merge of some other document does not
        // kill the game too early.
        store.KilledAfter = (kind, path) => kind == "Merge" && path == record;
        // Asked without a callback, and the wait looks at the store instead, because the game is
        // killed before the join can finish.
        Team.JoinATeamWithTeamID(TeamSamples.OtherTeamId);
        game.WaitUntil(() => store.Killed);

        game.Reopen().Boot().WaitForStartUp().Wait(3);
        Assert.Equal("", GameManager.PlayerData.GetString(Saved.MyTeamID));
        Assert.Null(Read(game, record));
        // The count must be back at 1, without the player; removing the record alone would leave
        // it one too high.
        Assert.Equal(1L, Read(game, CloudPaths.Teams.Child(TeamSamples.OtherTeamId))?["MemberNum"]);

        Assert.True(Answer<bool>(game, done => Team.JoinATeamWithTeamID(TeamSamples.OtherTeamId, done)));
        // The counterpart to the take-back: a join that ran to its end must survive the next
        // start, record and all.
        game.Restart().Wait(3);
        Assert.Equal(TeamSamples.OtherTeamId, GameManager.PlayerData.GetString(Saved.MyTeamID));
        Assert.NotNull(Read(game, record));
    }

    // A founding cut off after any of its writes, by a kill or by a refusal, leaves no team counting a leader it does not
    // have and takes no coins; one that then succeeds is paid for once, across a restart.
    [Theory]
    [InlineData("team", true)]
    [InlineData("leader", true)]
    [InlineData("leader", false)]
    public void A_founding_cut_off_after_a_write_leaves_no_team_and_takes_no_coins(string cutAfter, bool killed)
    {
        using var game = Member(inTeam: false);
        // Tells the two writes of a founding apart by where they go: the team lies directly below
        // Teams, the leader's record in a MemberList.
        bool IsCut(string kind, DocumentPath path) =>
            kind == "Merge" && (cutAfter == "team" ? path.Parent == CloudPaths.Teams : path.Parent?.Id == "MemberList");
        // Signing in may have sent Merges already, so the refusal is counted from here. With 3
        // earlier ones, the team's Merge comes with before at 3 and passes, and the leader's comes
        // at 4, which is merges + 1, and is refused.
        var merges = store.Requests.Count(request => request.Kind == "Merge");
        if (killed)
            store.KilledAfter = IsCut;
        else
            store.FailsWhen = (kind, before) => kind == "Merge" && before == merges + 1;
        bool? created = null;
        Team.CreateATeam(new TeamInfo { TeamName = "Fox Den" }, done => created = done);
        // After a kill no callback can be counted on, so that case waits for the store's flag; a
        // refusal is reported through the callback.
        game.WaitUntil(() => killed ? store.Killed : created is not null);
        // The new team's id is read from the recorded request, because the callback reports only
        // success or failure.
        var founded = (string)store.Requests.First(request => request.Fields.ContainsKey("TeamName")).Fields["TeamId"]!;

        // A killed game settles the founding when it starts again, a refused one while it is still
        // running, so the two cases wait differently before the same checks.
        if (killed)
            game.Reopen().Boot().WaitForStartUp().Wait(3);
        else
            game.Wait(2);
        Assert.Null(Read(game, CloudPaths.Teams.Child(founded)));
        Assert.Equal((2000, ""), (game.Coins, GameManager.PlayerData.GetString(Saved.MyTeamID)));

        store.FailsWhen = (_, _) => false;
        // Creating the team does not take the price; PayForFoundedTeam does, and the caller has to
        // call it on success.
        Team.CreateATeam(new TeamInfo { TeamName = "Fox Den" }, done =>
        {
            if (done)
                Team.PayForFoundedTeam();
        });
        game.WaitUntil(() => GameManager.PlayerData.GetString(Saved.MyTeamID).Length > 0).Restart().Wait(3);
        var team = GameManager.PlayerData.GetString(Saved.MyTeamID);
        Assert.Equal(1L, Read(game, CloudPaths.Teams.Child(team))?["MemberNum"]);
        Assert.Equal(true, Read(game, CloudPaths.Members(team).Child(GameManager.PlayerData.GetString(Saved.UserUID)))?["IsLeader"]);
        // 2000 less one price of 1000. The cut-off founding must have cost nothing, and the
        // restart must not have charged a second time.
        Assert.Equal(1000, game.Coins);
    }

    // A founding refused at its leader's record, whose team the cloud could not take back either: the next founding
    // settles the first before it makes its own, so that no team is left counting a leader it does not have.
    [Fact]
    public void A_founding_whose_take_back_failed_is_settled_by_the_next()
    {
        using var game = Member(inTeam: false);
        var merges = store.Requests.Count(request => request.Kind == "Merge");
        // Refuses the second new Merge, which is the leader's record, and each Get as well, so
        // that the service cannot read what it needs to take the team back.
        store.FailsWhen = (kind, before) => (kind == "Merge" && before == merges + 1) || kind == "Get";
        Assert.False(Answer<bool>(game, done => Team.CreateATeam(new TeamInfo { TeamName = "Fox Den" }, done)));
        game.Wait(2);
        // Lifted before the Read below, which needs a Get of its own.
        store.FailsWhen = (_, _) => false;
        var first = CloudPaths.Teams.Child((string)store.Requests.First(request => request.Fields.ContainsKey("TeamName")).Fields["TeamId"]!);
        // Makes sure the leftover team really is in the cloud; otherwise its absence after the
        // second founding would show nothing.
        Assert.NotNull(Read(game, first));

        // The payment comes before done, so that the coins are already taken when Answer returns
        // and the last check reads them.
        Assert.True(Answer<bool>(game, done => Team.CreateATeam(new TeamInfo { TeamName = "Fox Den" }, founded =>
        {
            if (founded)
                Team.PayForFoundedTeam();
            done(founded);
        })));
        Assert.Null(Read(game, first));
        var team = GameManager.PlayerData.GetString(Saved.MyTeamID);
        Assert.Equal((1L, 1000), (Read(game, CloudPaths.Teams.Child(team))?["MemberNum"], game.Coins));
    }

    // The device lost the frame that saved the founded team, but the cloud's save had it already: the next start finds
    // the player in the team, and takes the price that was not taken.
    [Fact]
    public void A_founding_that_only_the_cloud_save_kept_is_paid_for_at_the_next_start()
    {
        using var game = Member(inTeam: false);
        // PayForFoundedTeam is left out on purpose here: the team exists and the price is still
        // owed.
        Assert.True(Answer<bool>(game, done => Team.CreateATeam(new TeamInfo { TeamName = "Fox Den" }, done)));
        var team = GameManager.PlayerData.GetString(Saved.MyTeamID);
        // The pause gives the cloud's save time to receive the team id before the device's copy is
        // deleted.
        game.Wait(1);
        GameManager.PlayerData.DeleteKey(Saved.MyTeamID);

        game.Restart().Wait(3);
        Assert.Equal((team, 1000), (GameManager.PlayerData.GetString(Saved.MyTeamID), game.Coins));
        // A second start must leave the 1000 coins alone, which shows that the debt is settled
        // once and not at each start.
        game.Restart().Wait(3);
        Assert.Equal((team, 1000), (GameManager.PlayerData.GetString(Saved.MyTeamID), game.Coins));
    }

    [Fact]
    public void A_passing_fault_neither_drops_the_team_nor_says_kicked()
    {
        using var game = Member();
        store.Failing.Add("Get");
        // While the record cannot be read the answer has to be no: only a record known to be gone
        // may count as kicked.
        Assert.False(Answer<bool>(game, Team.CheckIfKicked));
        // InitTeamInfo is called without a callback, so a fixed wait gives it the time to fail
        // before the save is checked.
        Team.InitTeamInfo();
        game.Wait(1);
        Assert.Equal(TeamSamples.TeamId, GameManager.PlayerData.GetString(Saved.MyTeamID));

        // Asked again with reads working, so that the first no is not the only evidence that the
        // player is still a member.
        store.Failing.Clear();
        Assert.False(Answer<bool>(game, Team.CheckIfKicked));
    }

    [Fact]
    public void A_leave_that_fails_keeps_the_team_and_one_that_succeeds_hands_the_lead_on()
    {
        using var game = Member(leads: true);
        store.Failing.Add("Delete");
        // The member record has to go first. As long as its deletion is refused, the team id stays
        // in the save and the player remains a member on both sides.
        Assert.False(Answer<bool>(game, done => Team.LeaveCurrentTeam(done)));
        Assert.Equal(TeamSamples.TeamId, GameManager.PlayerData.GetString(Saved.MyTeamID));

        store.Failing.Clear();
        Assert.True(Answer<bool>(game, done => Team.LeaveCurrentTeam(done)));
        game.Wait(1);
        Assert.False(GameManager.PlayerData.HasKey(Saved.MyTeamID));
        // With the leader gone, the lead must have passed to shot-member-0. A missing record or a
        // missing field gives null here and fails the check as well.
        var leader = Read(game, CloudPaths.Members(TeamSamples.TeamId).Child("shot-member-0"));
        Assert.Equal(true, leader?.GetValueOrDefault("IsLeader"));
    }

    [Fact]
    public void An_edit_keeps_what_another_changed_meanwhile_and_says_when_it_failed()
    {
        using var game = Member(leads: true);
        var team = CloudPaths.Teams.Child(TeamSamples.TeamId);
        // Changes the level straight in the cloud, past Team.myTeam, as another device would.
        Answer<WriteReply>(game, done => Platform.Documents.Update(team, new Dictionary<string, object?> { ["JoinInLevel"] = 50L }, done));

        // Only the description is edited here. Writing the whole local copy back would put the old
        // level over the 50, so the update has to keep fields the player did not touch and take
        // the new level into myTeam.
        Team.myTeam.TeamDescription = "We play at night";
        Assert.True(Answer<bool>(game, done => Team.UpdateTeamInfo(done)));
        var stored = Read(game, team)!;
        Assert.Equal(("We play at night", 50L), (stored["TeamDescription"], stored["JoinInLevel"]));
        Assert.Equal(50, Team.myTeam.JoinInLevel);

        // The edit goes through a transaction, so refusing Transact makes the update fail; the
        // cloud must then still say that the team is open.
        store.Failing.Add("Transact");
        Team.myTeam.IsOpen = false;
        Assert.False(Answer<bool>(game, done => Team.UpdateTeamInfo(done)));
        Assert.Equal(true, Read(game, team)?.GetValueOrDefault("IsOpen"));
    }

    [Fact]
    public void A_request_takes_one_life_from_each_teammate_while_it_is_open()
    {
        using var game = Member();
        var request = Team.teamMessageList.Single(message => message.MessageType == TeamMessageType.RequestLives);

        Assert.Equal(LifeGiftResult.Sent, Answer<LifeGiftResult>(game, done => Team.SendLifeToRequest(request.MessageID, done)));
        // The second gift from the same player is refused although the request is still there, and
        // the stored count of 1 shows that it added nothing.
        Assert.Equal(LifeGiftResult.Refused, Answer<LifeGiftResult>(game, done => Team.SendLifeToRequest(request.MessageID, done)));
        var stored = Read(game, CloudPaths.Messages(TeamSamples.TeamId).Child(request.MessageID))!;
        Assert.Equal((1L, true), (stored["CurrentLifeNum"], stored["IsAccess"]));
    }

    [Fact]
    public void A_player_signed_out_creates_no_team()
    {
        using var game = Start("Player", level: 30, coins: 2000);
        Assert.False(Answer<bool>(game, done => Team.CreateATeam(new TeamInfo { TeamName = "Foxes" }, done)));
        // Looks at the requests and not just at the answer: the founding has to stop before
        // anything is sent, rather than fail at the cloud.
        Assert.DoesNotContain(store.Requests, request => request.Kind is "Merge" or "Set");
    }

    [Fact]
    public void Without_open_teams_the_list_asks_twice_at_most()
    {
        using var game = Start("Player", level: 30, coins: 2000).SignIn("Mira").Tap("LoginSuccessPopup/Continue").Wait(1);
        // Drops the requests made while signing in, so that the count below covers this loading
        // alone.
        store.Requests.Clear();
        // Lowers the flag and deletes the stored list, so that the call starts from a state with
        // no loading under way and no list at hand.
        GameManager.DataNode.SetData("IsGettingTeamList", false);
        GameManager.PlayerData.DeleteKey(Saved.TeamInfoListJson);
        Team.CheckAndLoadTeamInfoList();
        game.Wait(2);
        // At least one query shows that the list was asked for; the upper limit catches a service
        // that keeps asking because the answer is empty.
        Assert.InRange(store.Requests.Count(request => request.Kind == "Query"), 1, 2);
        Assert.False(GameManager.DataNode.GetData("IsGettingTeamList", true));
    }

    [Fact]
    public void A_member_removed_by_the_leader_is_out_of_the_team_at_once()
    {
        using var game = Member();
        var me = GameManager.PlayerData.GetString(Saved.UserUID);
        var leader = LocalDocumentStore.OnFile(Platform.Profile!.CloudFile, () => "shot-member-0", new GameCloud());
        leader.Conditions.Independent = true;
        var removed = false;
        leader.Delete(CloudPaths.Members(TeamSamples.TeamId).Child(me), reply => removed = reply.Succeeded);
        // Set only by a successful deletion, so a refused one does not pass for a removal.
        game.WaitUntil(() => removed).Wait(1);
        leader.Close();

        // The test makes no call to Team after the deletion, so the service must have noticed the
        // removal by itself and cleared both the save and myTeam.
        Assert.False(GameManager.PlayerData.HasKey(Saved.MyTeamID));
        Assert.Equal("", Team.myTeam.TeamId);
    }

    [Fact]
    public void A_leader_removes_a_member_and_the_team_hears_of_it()
    {
        using var game = Member(leads: true);
        // The name is given along with the id because the message to the team carries it as
        // KickedOutName.
        var tobias = new TeamMemberInfo { UUID = "shot-member-1", MemberName = "Tobias" };
        Assert.True(Answer<bool>(game, done => Team.KickMemberByUUID(tobias, done)));
        game.Wait(1);
        Assert.Null(Read(game, CloudPaths.Members(TeamSamples.TeamId).Child("shot-member-1")));
        Assert.Contains(Team.teamMessageList, message => message is { MessageType: TeamMessageType.KickOutNotify, KickedOutName: "Tobias" });

        // Only the local record loses the lead, while the cloud's still has it, so the refusal
        // that follows comes from the service's own check.
        Team.myMemberInfo.IsLeader = false;
        Assert.False(Answer<bool>(game, done => Team.KickMemberByUUID(new TeamMemberInfo { UUID = "shot-member-2" }, done)));
        Assert.NotNull(Read(game, CloudPaths.Members(TeamSamples.TeamId).Child("shot-member-2")));
    }

    [Fact]
    public void Each_life_sent_to_the_players_request_is_stored_once()
    {
        using var game = Member();
        Assert.True(Answer<bool>(game, done => Team.SendRequestLifeMessage(new TeamMessage(TeamMessageType.RequestLives), done)));
        game.Wait(1);
        // Takes the last match, the request just sent, in case the list holds earlier ones by the
        // player.
        var request = Team.myTeamMessageList.Last(message => message.MessageType == TeamMessageType.RequestLives);
        foreach (var friend in (string[])["shot-member-1", "shot-member-2"])
        {
            var cloud = LocalDocumentStore.OnFile(Platform.Profile!.CloudFile, () => friend, new GameCloud());
            cloud.Conditions.Independent = true;
            var sent = false;
            // Builds on the message as stored at that moment, so each friend adds to the lists and
            // the count instead of replacing them. If the first friend's entries are still there,
            // the second write holds both ids; if the game has already collected them, it holds
            // only the second.
            cloud.Transact(CloudPaths.Messages(TeamSamples.TeamId).Child(request.MessageID), stored =>
            {
                var message = TeamMessage.FromDocument(stored.Data!);
                return (DocumentWrite.Update(new Dictionary<string, object?>
                {
                    ["SenderNames"] = new List<object?>([.. (message.SenderNames ?? []).Cast<object?>(), friend]),
                    ["SenderUUIDs"] = new List<object?>([.. (message.SenderUUIDs ?? []).Cast<object?>(), friend]),
                    ["CurrentLifeNum"] = message.CurrentLifeNum + 1L,
                    ["IsAccess"] = true,
                }), true);
            }, reply => sent = reply.Succeeded);
            game.WaitUntil(() => sent);
            cloud.Close();
        }

        game.Wait(2);
        // Both lists were filled with the friend's id, so ids are expected here, each once and in
        // the order of sending.
        Assert.Equal(["shot-member-1", "shot-member-2"], FreeLifeStringPrasing.Instance.GetAllAbleFreeLives());
        // The sender list in the cloud is empty again once the lives are on the device; entries
        // left there could be collected a second time.
        Assert.Equal([], TeamMessage.FromDocument(Read(game, CloudPaths.Messages(TeamSamples.TeamId).Child(request.MessageID))!).SenderNames);
    }

    /// <summary>
    /// Reads through the game's own document store, so a Get refused for a test has to be allowed
    /// again first. A document that does not exist comes back as null, which is what the checks for
    /// removed teams and members rely on.
    /// </summary>
    static IReadOnlyDictionary<string, object?>? Read(TestGame game, DocumentPath path)
    {
        DocumentReply? reply = null;
        Platform.Documents.Get(path, answer => reply = answer);
        game.WaitUntil(() => reply is not null);
        return reply!.Value.Snapshot?.Data;
    }
}
