/*
 * Plays the team battle through its screens: the invitation, the member tab, the result menu, the
 * packs and the rules. Most tests start from one of two set-ups that share a player, a team and a
 * serial number: InTheBattle stands in an open term and waits for the map, while Finished stands
 * after its end and leaves the result menu to open. Finished can also fill the cloud before boot,
 * which decides whether the pull behind the reward finds a group. The checks then compare coins
 * and saved flags, often across a restart, to show that a reward is paid once or stays owed.
 */
using Zephan.Flow;
using Zephan.Map;
using Zephan.Ranks;
using Zephan.Services;
using Zephan.Teams;
using Zephan.Tests.Rewards;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public sealed class TeamBattleJourneys
{
    /// <summary>
    /// Reads as term 210, group 1, place 3 and, by the last digit, a normal rather than an advanced
    /// group. The cloud path and the row "3" in WriteGroup must agree with it.
    /// </summary>
    const string Serial = "0210_0001_03_0";

    /// <summary>
    /// Term 210 runs from Friday 8 January 15:00 to Monday 11 January 15:00, so the first time lies
    /// inside it and the second one hour after its end.
    /// </summary>
    static readonly DateTime Saturday = new(2027, 1, 9, 12, 0, 0), MondayAfter = new(2027, 1, 11, 16, 0, 0);

    static TeamRankModel Model => TeamRankModel.Instance;

    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void Without_a_team_the_invitation_opens_by_itself_and_leads_to_the_teams()
    {
        // Keeping this form makes the helper return once its Close button can be tapped, instead
        // of closing it and waiting for the map.
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Saturday }).PastTheInvitations(keep: "TeamRankFirstEnter");
        Assert.Contains("Join a team for the Team Battle!", game.Texts("TeamRankFirstEnter"));

        game.Tap("TeamRankFirstEnter/Play").WaitUntilGone("TeamRankFirstEnter");

        game.WaitUntil(() => MapAreaManager.Instance!.CurrentArea == MapAreaManager.TeamArea);
        Assert.Contains("TeamRankEntranceBtn", MapEntrances.Left);
    }

    [Fact]
    public void On_thursday_there_is_no_battle_to_enter()
    {
        // Term 209 closed on Monday 4 January at 15:00 and term 210 opens on Friday 8 January at
        // 15:00, so this Thursday falls in the gap.
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = new DateTime(2027, 1, 7, 12, 0, 0) }).WaitForMap();
        Assert.DoesNotContain("TeamRankEntranceBtn", MapEntrances.Left);
    }

    [Fact]
    public void The_member_tab_lists_those_with_shields_then_those_without_then_those_who_left()
    {
        using var game = InTheBattle(Saturday);
        // The rows go in unsorted, and the one who left has the highest count, 50, so plain
        // sorting by shields would put that row on top.
        Model.LocalTeamRankPersonDatas =
        [
            Person("left", 50, left: true), Person("idle", 0), Person("kicked", 40, deleted: true), Person("top", 12),
            Person("me", 7),
        ];
        Model.LocalTeamPersonData = new TeamRankPersonData { MedalCount = 7 };

        Popups.Open(TeamRankMenuManager.FormName);
        game.WaitFor("TeamRankMenu").Wait(1).Tap("TeamRankMenu/Members").Wait(2);

        var list = ((TeamRankMenuManager)UIComponent.Instance.GetUIForm(TeamRankMenuManager.FormName)!).personListScrollArea;
        // Rows are read from the highest Y down, which is the order on screen, because the order
        // of the child nodes need not match it. Labels that aren't live are dropped, so hidden
        // headings don't count.
        var texts = list.content.Children.Where(row => row.Active).OrderByDescending(row => row.Position.Y)
            .SelectMany(row => row.GetAllBelow<Label>().Where(label => label.Node.IsLive).Select(label => label.Text)).ToArray();
        // Names and the two headings form one sequence: 12 and 7 shields, the heading for none, 0,
        // the heading for those who left, 50. The filter drops other labels, such as numbers, yet
        // still shows a missing or repeated entry.
        string[] order = ["top", "Me", "No shields yet: win a level to join in!", "idle", "Left the team during the battle", "left"];
        Assert.Equal(order, texts.Where(order.Contains));
        // The filter above would hide this name, so its absence needs a check of its own.
        Assert.DoesNotContain("kicked", texts);
    }

    [Fact]
    public void A_finished_term_pays_the_team_place_once_after_this_showings_pull()
    {
        using var game = Finished(withGroupInCloud: true);
        game.WaitFor("TeamRankMenu").Wait(1.5f);
        // The group in the cloud holds 30, 20 and 6 shields, and the player's team has the 6.
        Assert.Contains("#3", game.Texts("TeamRankMenu/Result"));

        game.Tap("TeamRankMenu/Play").Collect();

        // The player starts with 1000 coins and third place adds 1000. The cleared flag is what
        // keeps the reward from being owed again.
        Assert.Equal((1000 + 1000, false), (game.Coins, Player.GetBool(Key.TeamRankNeedToSendRewards)));
        // The restart reads the saved state back: neither the menu nor a second payment may come
        // from it.
        Assert.DoesNotContain("TeamRankMenu", game.Restart().WaitForMap().Texts("PopupUIManager"));
        Assert.Equal(2000, game.Coins);
    }

    [Fact]
    public void A_team_in_the_first_five_is_marked_for_an_advanced_group_next_term()
    {
        using var game = Finished(withGroupInCloud: true, signedIn: true);
        game.WaitFor("TeamRankMenu").Wait(1.5f).Tap("TeamRankMenu/Play").Collect();

        var team = TeamPaths.Team("t3")!.Value;
        // Each poll reads the document anew, since the mark is written some time after the reward.
        // A missing field gives null, which is not true, so the wait goes on.
        game.WaitUntil(() => Read(game, team).GetValueOrDefault("IsAdvancedGroup") is true, 10);
        Assert.True(BattleTeam.Record?.IsAdvancedGroup);
    }

    [Fact]
    public void A_finished_term_whose_pull_fails_closes_without_paying()
    {
        using var game = Finished(withGroupInCloud: false);
        game.WaitFor("TeamRankMenu").Wait(1.5f).Tap("TeamRankMenu/Play").WaitUntilGone("TeamRankMenu");
        // The flag stays true, so the reward is still owed although the menu has closed.
        Assert.Equal((1000, true), (game.Coins, Player.GetBool(Key.TeamRankNeedToSendRewards)));
    }

    [Fact]
    public void Without_a_confirmed_network_time_OK_waits_for_the_clock_check_pays_nothing_and_a_later_opening_pays()
    {
        // The clock was confirmed at start-up; now each of the three time sites is given ten seconds, and none answers.
        using var game = Finished(withGroupInCloud: true);
        // Checks the premise: had start-up left this false, the refusal below would not show that
        // the clock is checked again on OK.
        Assert.True(GameManager.DataNode.GetData(Key.NetworkTimeStatus, false));
        ((LocalNetwork)Platform.Network).Conditions.Delay = 60;
        // A delay of 60 outlasts the ten seconds of each site, and after 3 seconds the first site
        // is still being waited for, so the menu must stay.
        game.WaitFor("TeamRankMenu").Wait(1.5f).Tap("TeamRankMenu/Play").Wait(3);
        Assert.True(game.Shows("TeamRankMenu"));

        // Together with the 3 seconds before, this passes the 30 that three sites can take, so the
        // check has failed by the time of the second tap.
        game.Wait(30).Tap("TeamRankMenu/Play").WaitUntilGone("TeamRankMenu");
        Assert.Equal((1000, true), (game.Coins, Player.GetBool(Key.TeamRankNeedToSendRewards)));

        // The flag that was left true brings the menu back after the restart, and now the 1000
        // coins are paid on top of the first 1000.
        game.Restart().WaitFor("TeamRankMenu").Wait(1.5f).Tap("TeamRankMenu/Play").Collect();
        Assert.Equal((2000, false), (game.Coins, Player.GetBool(Key.TeamRankNeedToSendRewards)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_basic_pack_gives_the_buyer_its_goods_and_a_cancel_gives_nothing(bool cancels)
    {
        using var game = InTheBattle(Saturday);
        var (coins, bombs) = (game.Coins, Player.BombPropNum);
        Popups.Open(TeamRankPackageMenu.FormName);
        game.WaitFor("TeamRankPackageMenu").Wait(3).Tap("TeamRankPackageMenu/Basic/Purchase").WaitFor("StoreStandIn");
        if (cancels)
        {
            game.Tap("StoreStandIn/Cancel").Tap("ShopCancelMenu/Continue").WaitUntilGone("ShopCancelMenu").Wait(1);
            Assert.Equal((coins, false), (game.Coins, Player.GetBool(Key.TeamRankBasicPackagePurchased)));
            // A cancelled purchase must give the pack menu its buttons back, or the player could
            // not leave it.
            Assert.True(game.CanTap("TeamRankPackageMenu/Close"));
            return;
        }

        game.Tap("StoreStandIn/Buy").WaitUntilGone("StoreStandIn");
        // An empty reward queue alone could also mean that nothing has been queued yet, so the
        // wait asks for the 5000 coins as well.
        game.WaitUntil(() => RewardManager.Instance.GettingRewardCount == 0 && game.Coins == coins + 5000, 20);
        Assert.Equal((bombs + 1, true), (Player.BombPropNum, Player.GetBool(Key.TeamRankBasicPackagePurchased)));
    }

    [Fact]
    public void A_teammates_pack_notice_gives_lives_once()
    {
        using var game = InTheBattle(Saturday);
        // Builds the message row straight from its prefab, so the claim can be tested without
        // opening the team screen.
        var row = Assets.Find<Prefab>(TeamRankPackageScrollColumn.Assets[TeamRankPackageType.Advanced])!.Instantiate(Stage.Scene)
            .Require<TeamRankPackageMessagePanel>();
        var message = new TeamMessage { MessageID = "pack1", RequesterUUID = "mate", RequesterName = "Mateo", TeamRankPackageType = TeamRankPackageType.Advanced };
        row.OnInit(message, Component.Create<TeamMainMessagesManager>());

        row.OnClaimButtonClick();
        var minutes = LifeMinutes();
        // The second click meets the same row. The reset and new OnInit below then show the
        // message to a row that has forgotten it, so only the saved message ID can refuse the
        // third claim.
        row.OnClaimButtonClick();
        row.OnReset();
        row.OnInit(message, Component.Create<TeamMainMessagesManager>());
        row.OnClaimButtonClick();

        Assert.Equal(["pack1"], Player.GetStringArray(TeamKeys.MessageIDList));
        Assert.Equal((30, 30), (minutes, LifeMinutes()));
    }

    [Fact]
    public void The_rules_close_only_once_their_steps_are_in()
    {
        using var game = InTheBattle(Saturday);
        Popups.Open(TeamRankRules.FormName);
        game.WaitFor("TeamRankRules");
        // Calls the form's own close directly, before the steps have come in; one step later the
        // form must still be there.
        UIComponent.Instance.GetUIForm(TeamRankRules.FormName)!.OnClose();
        Assert.True(game.Step().Shows("TeamRankRules"));
        game.Wait(1).Tap("TeamRankRules/OK").WaitUntilGone("TeamRankRules");
    }

    /// <summary>
    /// Rounds to whole minutes, so a small loss between two readings does not matter: 29.7 still
    /// counts as 30.
    /// </summary>
    static int LifeMinutes() => (int)Math.Round(Player.InfiniteLifeTime);

    static TestGame InTheBattle(DateTime now, params (string Key, object Value)[] more)
    {
        var setup = new GameSetup
        {
            Level = 30,
            Now = now,
            Coins = 1000,
            Saved =
            {
                [Key.MyTeamID] = "t3", [TeamKeys.MyTeamName] = "Pine Rangers", [Key.UserUID] = "me", [Key.UserName] = "Me",
                [Key.TeamRankInited] = true, [Key.TeamRankSerialNumber] = Serial,
            },
        };
        // Applied last, so a caller's value replaces a default with the same key.
        foreach (var (key, value) in more)
            setup.Saved[key] = value;
        return TestGame.Start(setup).PastTheInvitations().WaitForMap();
    }

    /// <summary>After the term of a team in place 3 of three, with the player's shields kept on the device.</summary>
    static TestGame Finished(bool withGroupInCloud, bool signedIn = false)
    {
        // The player's 6 shields on the device match the 6 of team t3 in WriteGroup. The flag for
        // unsent rewards makes the result menu open at start.
        var setup = new GameSetup
        {
            Level = 30,
            Now = MondayAfter,
            Coins = 1000,
            Saved =
            {
                [Key.MyTeamID] = "t3", [TeamKeys.MyTeamName] = "Pine Rangers", [Key.UserUID] = "me", [Key.UserName] = "Me",
                [Key.TeamRankInited] = true, [Key.TeamRankSerialNumber] = Serial, [Key.TeamRankNeedToSendRewards] = true,
                ["LocalTeamRankPersonData"] = """{"MedalCount":6,"UUID":"me","Name":"Me"}""",
            },
            BeforeBoot = () =>
            {
                if (signedIn)
                {
                    // The cloud answers the signed-in player as "me".
                    var folder = Directory.CreateTempSubdirectory("zephan-battle-").FullName;
                    // The store must be swapped before either write below, or the team and group
                    // would land in the store that is being replaced. A new folder for each run
                    // keeps earlier data out.
                    Platform.Documents = LocalDocumentStore.OnFile(Path.Combine(folder, "cloud.db"), () => "me", Platform.CloudSide);
                    WriteTeam();
                }
                if (withGroupInCloud)
                    WriteGroup();
            },
        };
        if (signedIn)
            setup.Saved[Key.LoginType] = (int)LoginType.Google;
        return TestGame.Start(setup);

        static void WriteTeam()
        {
            var team = new TeamInfo { TeamId = "t3", TeamName = "Pine Rangers", TeamRankSerialNumber = Serial, MemberNum = 1 };
            Platform.Documents.Set(TeamPaths.Team("t3")!.Value, team.ToMap());
            Platform.Documents.Set(TeamPaths.Members("t3")!.Value.Child("me"), new TeamMemberInfo { UUID = "me", MemberName = "Me" }.ToMap());
        }

        // The path follows from the serial number: 0210 becomes Term00000210, 0001 becomes
        // Group00000001, and the final 0 picks NormalGroups. The keys are the places within the
        // group.
        static void WriteGroup() => Platform.Documents.Merge(
            DocumentPath.Parse("Activity/TeamRank/RankTerms/Term00000210/NormalGroups/Group00000001"),
            new Dictionary<string, object?>
            {
                ["1"] = Team("t1", "Moonlit Foxes", 30),
                ["2"] = Team("t2", "Bubble Squad", 20),
                ["3"] = Team("t3", "Pine Rangers", 6),
            });
    }

    static IReadOnlyDictionary<string, object?> Read(TestGame game, DocumentPath path)
    {
        // Null means that no reply has come. A reply without a document becomes an empty
        // dictionary, so the wait ends in that case too.
        IReadOnlyDictionary<string, object?>? data = null;
        Platform.Documents.Get(path, reply => data = reply.Snapshot?.Data ?? new Dictionary<string, object?>());
        game.WaitUntil(() => data is not null);
        return data!;
    }

    /// <summary>
    /// The serial number comes from the digits of the id: "t3" gives "3", padded to "03", and so
    /// "0210_0001_03_0". Ids must therefore be one letter and a number.
    /// </summary>
    static Dictionary<string, object?> Team(string id, string name, int medals) => new()
    {
        ["TeamId"] = id,
        ["TeamName"] = name,
        ["MedalCount"] = medals,
        ["IconIndex"] = 1,
        ["SerialNumber"] = $"0210_0001_{id[1..].PadLeft(2, '0')}_0",
    };

    static TeamRankPersonData Person(string uuid, int medals, bool left = false, bool deleted = false) => new()
    {
        UUID = uuid,
        Name = uuid == "me" ? "Me" : uuid,
        MedalCount = medals,
        LeaveTeamDuringBattle = left,
        IsDeleted = deleted,
    };
}
