/*
 * Checks the rules of the team battle below its screens: term dates, serial numbers, the order and
 * ranks of rows, rewards, and the exchange with the cloud. Some tests call a rule directly, while
 * the others start a game, most of the cloud ones through InATeam, which puts the player in a team
 * during term 209 and then swaps in a document store of its own. Cloud calls answer through
 * callbacks, so the tests advance the game until the reply is there before they compare. The rows
 * under test live in the shared TeamRankModel, which sorts and ranks them by the time they are
 * read back.
 */
using System.Globalization;
using Zephan.Ranks;
using Zephan.Services;
using Zephan.Teams;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public sealed class TeamBattleTests
{
    static TeamRankManager Battle => GameManager.Activity.TeamRankManager;

    static TeamRankModel Model => TeamRankModel.Instance;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Terms start every seven days from 6 January 2023 at 15:00. Term 209 starts 208 weeks later,
    /// on 1 January 2027, and is open until just before 15:00 on the 4th. After that its number
    /// stays current until the next Friday.
    /// </summary>
    [Theory]
    [InlineData("2023-01-06 15:00:00", 1, true)]
    [InlineData("2027-01-01 15:00:00", 209, true)]
    [InlineData("2027-01-04 14:59:00", 209, true)]
    [InlineData("2027-01-04 15:00:00", 209, false)]
    [InlineData("2027-01-07 12:00:00", 209, false)]
    [InlineData("2027-01-08 15:00:00", 210, true)]
    [InlineData("2071-06-05 16:00:00", 2527, true)]
    public void Terms_open_on_friday_afternoon_for_three_days(string now, int term, bool isOpen)
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = DateTime.Parse(now, CultureInfo.InvariantCulture) });
        Battle.CaculateCurrentTerm();
        Assert.Equal((term, isOpen), (Battle.CurrentTerm, Battle.IsOpen()));
        // The end worked out from the term number must agree with the start that the calculation
        // above left in the manager.
        Assert.Equal(Battle.startTime.AddDays(3), Battle.GetEndDateTimeByTerm(term));
    }

    /// <summary>
    /// For numbers from 1 up the group is (n - 1) / 20 + 1 and the index (n - 1) % 20 + 1, so 21
    /// gives group 2, index 1. Zero means no team and gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(20, 1, 20)]
    [InlineData(21, 2, 1)]
    [InlineData(23, 2, 3)]
    public void The_nth_team_of_a_kind_takes_its_place_in_groups_of_twenty(int number, int group, int index) =>
        Assert.Equal((group, index), TeamSerialNumber.GroupAndIndexOf(number));

    /// <summary>
    /// A serial number has four parts: term, group, index and a last digit of 1 for advanced or 0
    /// for normal. Three parts, a letter in a number, a last digit of 2 and empty text are each
    /// refused as a whole.
    /// </summary>
    [Theory]
    [InlineData("0105_0002_03_1", 105, true)]
    [InlineData("0105_0002_03_0", 105, false)]
    [InlineData("0105_0002_03", null, false)]
    [InlineData("0105_x_03_1", null, false)]
    [InlineData("0105_0002_03_2", null, false)]
    [InlineData("", null, false)]
    public void A_malformed_serial_number_counts_as_none(string text, int? term, bool isAdvanced)
    {
        var serial = TeamSerialNumber.Parse(text);
        Assert.Equal((term, isAdvanced), (serial?.Term, serial?.IsAdvanced ?? false));
        // Writing a parsed number must give the same text back, with its leading zeros: 105
        // becomes "0105" again.
        if (serial is { } parsed)
            Assert.Equal(text, parsed.ToString());
    }

    [Fact]
    public void Members_who_left_come_last_the_own_row_after_its_equals_and_removed_members_take_no_place()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Saved = { [Key.UserUID] = "me", [Key.UserName] = "Me" } });
        Model.LocalTeamPersonData = new TeamRankPersonData { MedalCount = 10 };
        Model.LocalTeamRankPersonDatas =
        [
            Person("gone", 50, left: true), Person("me", 10), Person("kicked", 40, deleted: true), Person("tied", 10),
            Person("idle", 0), Person("", 30), Person("top", 12),
        ];

        var rows = Model.LocalTeamRankPersonDatas!;

        // The removed member and the one without an ID come first with rank 0, so they use up no
        // place. Then 12 shields take place 1, the two tens places 2 and 3 with the own row
        // second, 0 takes place 4, and the one who left is last despite 50.
        Assert.Equal(["kicked", "", "top", "tied", "me", "idle", "gone"], rows.Select(row => row.UUID));
        Assert.Equal([0, 0, 1, 2, 3, 4, 5], rows.Select(row => row.Rank));
        // Ranking the list also writes the place into the own row that is kept apart from it.
        Assert.Equal(3, Model.LocalTeamPersonData.Rank);
    }

    [Fact]
    public void The_own_team_stands_after_a_team_of_equal_shields()
    {
        using var game = InATeam("mine", "me", (Key.TeamRankSerialNumber, "x"));
        Model.MyTeamRankData = Team("mine", 10);
        // The list gives the own team 0 shields while its separate row says 10. The model must
        // take the 10, or the team would fall behind "third" with 3.
        Model.LocalTeamRankDatas = [Team("mine", 0), Team("nameless", 10, name: ""), Team("other", 10), Team("third", 3)];

        var rows = Model.LocalTeamRankDatas!;

        // The nameless team gets rank 0 in spite of its 10 shields, so "other" is first and the
        // own team, equal to it, second.
        Assert.Equal([("nameless", 0), ("other", 1), ("mine", 2), ("third", 3)], rows.Select(row => (row.TeamId, row.Rank)));
        Assert.Equal((2, 10), (Model.MyTeamRankData.Rank, Model.MyTeamRankData.MedalCount));
    }

    [Theory]
    [InlineData("MyTeamRankData")]
    [InlineData("LocalTeamRankPersonData")]
    public void An_unreadable_own_row_reads_as_the_default_row(string key)
    {
        // Only one of the two rows is broken in each run, and the other is simply not saved. Both
        // must come out as defaults, filled with the saved serial number and user ID.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 30,
            Saved = { [key] = "{broken", [Key.TeamRankSerialNumber] = "0209_0001_01_0", [Key.UserUID] = "me" },
        });

        Assert.Equal(("0209_0001_01_0", 0), (Model.MyTeamRankData.SerialNumber, Model.MyTeamRankData.MedalCount));
        Assert.Equal(("me", 0), (Model.LocalTeamPersonData.UUID, Model.LocalTeamPersonData.MedalCount));
        // The broken text must not vanish silently: a log line has to mention it.
        Assert.Contains(game.Logged, line => line.Message.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void Teams_enter_by_the_counters_of_their_kind_and_a_teammate_finds_the_entry()
    {
        using var game = InATeam("t1", "me");
        var entries = new List<string>();
        var serials = new List<string>();
        // Team t1 comes twice, the second time with a fresh record that holds no serial number, as
        // a teammate's device would. It must find the first entry and not count as a new team.
        foreach (var (team, isAdvanced) in (ReadOnlySpan<(string, bool)>)[("t1", false), ("t2", true), ("t3", false), ("t1", false)])
        {
            var record = new TeamInfo { TeamId = team, TeamName = team.ToUpperInvariant() };
            Battle.FirstAddPersonRankDataToServer(2, record, isAdvanced, ok => entries.Add($"{team}:{ok}"));
            // Waits for one answer before the next team enters, so the order of the numbers is
            // certain. The serial number is read only then, since the call writes it into the
            // record.
            game.WaitUntil(() => entries.Count == serials.Count + 1);
            serials.Add(record.TeamRankSerialNumber);
        }

        // Each kind counts for itself: t1 and t3 are normal teams 1 and 2, and t2 is advanced team
        // 1. The last value repeats the first.
        Assert.Equal(["0209_0001_01_0", "0209_0001_01_1", "0209_0001_02_0", "0209_0001_01_0"], serials);
        var term = Read(game, "Activity/TeamRank/RankTerms/Term00000209");
        // Three teams are two normal and one advanced. The stored numbers come back as boxed
        // longs, which an int would not equal, hence the suffix.
        Assert.Equal((3L, 1L, 2L), (term["TotalTeamNumber"], term["AdvancedTeamNumber"], term["NormalTeamNumber"]));
    }

    [Fact]
    public void A_pull_keeps_shields_whose_write_failed_and_lists_the_group()
    {
        using var game = InATeam("t1", "me");
        Battle.SyncPlayerData(3, _ => { });
        game.Wait(0.5f);
        // The calls below use this serial number as fixed text, so the entry must have succeeded
        // first.
        Assert.Equal("0209_0001_01_0", Player.GetString(Key.TeamRankSerialNumber));

        // While writes fail, the 5 shields reach the device but not the cloud. The failure is
        // lifted before the pull, so the pull itself succeeds and brings an older count.
        Platform.Documents.Conditions.Fails = true;
        Battle.SaveTeamPersonDataToServer("0209_0001_01_0", new TeamRankPersonData { MedalCount = 5 }, _ => { });
        Model.LocalTeamPersonData = new TeamRankPersonData { MedalCount = 5 };
        game.Wait(0.5f);
        Platform.Documents.Conditions.Fails = false;

        var delivered = false;
        GameManager.Activity.GetTeamRankDataFromServer(ok => delivered = ok);
        game.WaitUntil(() => delivered);

        Assert.Equal(5, Model.LocalTeamPersonData.MedalCount);
        Assert.Equal(["Foxes"], Model.LocalTeamRankDatas!.Select(row => row.TeamName));
        // The own row in the member list must show the device's 5 too, not just the separate own
        // row.
        Assert.Equal([("me", 5)], Model.LocalTeamRankPersonDatas!.Select(row => (row.UUID, row.MedalCount)));
    }

    [Fact]
    public void Unreadable_cloud_rows_are_left_out()
    {
        using var game = InATeam("t1", "me");
        var group = DocumentPath.Parse("Activity/TeamRank/RankTerms/Term00000209/NormalGroups/Group00000001");
        // The second row has a number where the name should be text. It must be dropped alone,
        // without costing the readable row beside it.
        Platform.Documents.Merge(group, new Dictionary<string, object?>
        {
            ["1"] = new Dictionary<string, object?> { ["TeamId"] = "t1", ["TeamName"] = "Foxes", ["MedalCount"] = 4 },
            ["2"] = new Dictionary<string, object?> { ["TeamId"] = "t2", ["TeamName"] = 42, ["MedalCount"] = 3 },
        });
        game.Wait(0.2f);

        List<TeamRankData>? rows = null;
        Battle.GetGroupAllTeamRankDataFromServer("0209_0001_01_0", read => rows = read);
        game.WaitUntil(() => rows is not null);

        Assert.Equal(["Foxes"], rows!.Select(row => row.TeamName));
    }

    [Fact]
    public void Leaving_costs_that_terms_rewards_only()
    {
        using var game = InATeam("t1", "me", (Key.TeamRankInited, true), (Key.TeamRankLeaveTeamDuringBattle, true));
        Battle.DeleteTeamRankData();
        Assert.Equal((0, false), (Battle.CheckRewardsNum(), Player.HasKey(Key.TeamRankInited)));

        // Seven days after 2 January is Saturday the 9th, inside term 210, so the player is
        // invited again and the mark of having left must be gone.
        game.Restart(after: TimeSpan.FromDays(7)).PastTheInvitations(keep: "TeamRankFirstEnter");
        Battle.CaculateCurrentTerm();
        Assert.False(Player.GetBool(Key.TeamRankLeaveTeamDuringBattle));
    }

    [Theory]
    [InlineData(1, 1, 2000, TotalItemType.InfiniteBoost2)]
    [InlineData(3, 2, 1000, TotalItemType.InfiniteBoost1)]
    [InlineData(6, 3, 0, TotalItemType.InfiniteLife)]
    [InlineData(7, 4, 0, TotalItemType.None)]
    public void Places_pay_coins_for_the_team_and_a_boost_for_the_member(int teamPlace, int ownPlace, int coins, TotalItemType item)
    {
        // Needs no running game, since the coins follow from the place and kind of group alone: 1,
        // 3 and 6 give 2000, 1000 and 0.
        Assert.Equal(coins, new TeamRankManager().GetCoinRewardNum(teamPlace, isAdvanced: true));
        // A place without a prize gives null, which the table expresses as None; places 1 to 3
        // have one and place 4 has not.
        Assert.Equal(item, TeamRankManager.ItemOfOwnPlace(ownPlace) ?? TotalItemType.None);
    }

    [Fact]
    public void Packs_give_the_buyer_coins_props_and_boosts()
    {
        // The comparison covers the order as well as the amounts. The coins are second here but
        // first in the basic pack, which the check below relies on.
        Assert.Equal(
            [(TotalItemType.InfiniteLife, 360), (TotalItemType.Coin, 25000), (TotalItemType.Bomb, 4), (TotalItemType.Straight_Punch, 4),
                (TotalItemType.Wild_Card, 4), (TotalItemType.Transverse_Elimination, 4), (TotalItemType.InfiniteBoost1, 1440),
                (TotalItemType.InfiniteBoost2, 1440), (TotalItemType.InfiniteBoost3, 1440)],
            TeamRankManager.PackageContents(TeamRankPackageType.Premium));
        Assert.Equal((TotalItemType.Coin, 5000), TeamRankManager.PackageContents(TeamRankPackageType.Basic).First());
    }

    [Fact]
    public void The_team_list_of_the_team_screens_orders_the_teams_by_shields_and_stays_hidden()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30 }).WaitForMap();
        var list = new TeamRankPanelsList();
        Stage.Scene.Add(Ui.Group(Ui.View(out ScrollArea area)).Sized(800, 600).Having(list));
        (list.scrollArea, list.teamRankDatas) = (area, [Team("low", 3), Team("high", 30), Team("mid", 12)]);

        list.OnInit();

        Assert.Equal(["high", "mid", "low"], list.teamRankDatas.Select(row => row.TeamId));
        // Setting up sorts the data and marks the list as set, but adds no rows, hides the content
        // and stops scrolling.
        Assert.Equal((0, false, false, true), (area.Count, area.content.Active, area.scrollRect.Interactable, list.isSet));
        list.OnReset();
        Assert.Empty(list.teamRankDatas);
    }

    [Fact]
    public void Resetting_the_team_list_lets_its_rows_go_still_and_forgetting_their_members()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30 }).WaitForMap();
        var list = new TeamRankPanelsList();
        Stage.Scene.Add(Ui.Group(Ui.View(out ScrollArea area)).Sized(800, 600).Having(list));
        list.scrollArea = area;
        area.AddColumnLast(new TeamMemberInfoScrollColumn(new TeamMemberInfo { UUID = "m1", MemberName = "Mo" }, area, 1, null!));
        area.OnInit();
        // The column makes its row some time after OnInit, so the row can't be taken at once. Row
        // and view are kept in variables because the test still needs them after the reset.
        game.WaitUntil(() => area.Columns[0].Instance is not null, 5);
        var row = area.Columns[0].Instance!;
        var view = row.Get<TeamMemberPanelManager>()!;
        SetPanelBase.SlideIn(row);
        // Leaves the slide under way, so that the reset has a motion to stop.
        game.Wait(0.1f);

        list.OnReset();
        var stoppedAt = row.Position.X;
        // A slide that was still running would move the row during this second, and its X would
        // differ from the one noted right after the reset.
        game.Wait(1);

        Assert.Equal((stoppedAt, (TeamMemberInfo?)null), (row.Position.X, view.memberInfo));
    }

    [Fact]
    public void A_won_level_sends_its_shields_and_enters_the_team_into_its_group()
    {
        using var game = InATeam("t1", "me");
        // Marks the network time as confirmed before the level is played.
        Data.SetData(Key.NetworkTimeStatus, true);
        game.Tap("TeamRankFirstEnter/Close").WaitForMap().EnterLevel().SkipToWin();
        game.WaitUntil(() => Player.GetBool(Key.TeamRankInited), 60);

        var shields = Model.LocalTeamPersonData.MedalCount;
        // The count depends on how the level was won, so only its range is fixed. The cloud must
        // then hold exactly the count on the device.
        Assert.InRange(shields, 1, 6);
        var group = Read(game, "Activity/TeamRank/RankTerms/Term00000209/NormalGroups/Group00000001");
        // The first normal team of the term takes place 1 of group 1, hence the key "1".
        var team = (IReadOnlyDictionary<string, object?>)group["1"]!;
        Assert.Equal(("Foxes", (long)shields), (team["TeamName"], team["MedalCount"]));
        Assert.Equal("0209_0001_01_0", Player.GetString(Key.TeamRankSerialNumber));
    }

    static AppFramework.Runtime.DataNodeComponent Data => GameManager.DataNode;

    /// <summary>
    /// Starts on Saturday 2 January 2027, inside term 209. Without a saved TeamRankInited the
    /// battle's invitation is still open on return, and a test that goes on to the map must close
    /// it first.
    /// </summary>
    static TestGame InATeam(string teamId, string uuid, params (string Key, object Value)[] saved)
    {
        var setup = new GameSetup
        {
            Level = 30,
            Now = new DateTime(2027, 1, 2, 12, 0, 0),
            Saved = { [Key.MyTeamID] = teamId, [TeamKeys.MyTeamName] = "Foxes", [Key.UserUID] = uuid, [Key.UserName] = "Me" },
        };

        // The weekend's rush race is over for the day, so its invitation shuts itself.
        (setup.Saved[Key.RushRankFinished], setup.Saved["PlayerData.RushRankStartTime"]) = (true, "2027-01-03 00:00:00");
        foreach (var (key, value) in saved)
            setup.Saved[key] = value;
        var game = TestGame.Start(setup);
        game = setup.Saved.ContainsKey(Key.TeamRankInited) ? game.PastTheInvitations() : game.PastTheInvitations(keep: "TeamRankFirstEnter");

        // The cloud takes a member's row only from that member.
        Platform.Documents = LocalDocumentStore.OnFile(Path.Combine(game.Profile, "battle-cloud.db"), () => uuid, Platform.CloudSide);
        // Runs after the swap, so that the activity starts again on the new store. The store's
        // file lies in the game's own profile folder.
        Battle.InitActivity();
        return game;
    }

    /// <summary>
    /// Asks once and takes a missing document for no answer, so the document must exist before the
    /// call, or the wait runs out.
    /// </summary>
    static IReadOnlyDictionary<string, object?> Read(TestGame game, string path)
    {
        IReadOnlyDictionary<string, object?>? data = null;
        Platform.Documents.Get(DocumentPath.Parse(path), reply => data = reply.Snapshot?.Data);
        game.WaitUntil(() => data is not null);
        return data!;
    }

    static TeamRankPersonData Person(string uuid, int medals, bool left = false, bool deleted = false) => new()
    {
        UUID = uuid,
        Name = uuid,
        MedalCount = medals,
        LeaveTeamDuringBattle = left,
        IsDeleted = deleted,
    };

    /// <summary>
    /// Only null falls back to the id; an empty name stays empty, which is how a test makes a
    /// nameless team.
    /// </summary>
    static TeamRankData Team(string id, int medals, string? name = null) =>
        new() { TeamId = id, TeamName = name ?? id, MedalCount = medals, SerialNumber = "x" };
}
