/*
 * Checks the weekly league for players past the last level: seat numbers, term dates, joining,
 * ranking, payout, forfeit, and how its table slides in. Most tests start a game on a Wednesday
 * inside a term, change medals through League or Model, and step the game so that the server calls
 * can finish. Moving the clock then ends the term. The last two tests start from a RankShots setup
 * instead and look at what is drawn.
 */
using Zephan.Ranks;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public class LeagueTests
{
    static readonly DateTime Wednesday = new(2027, 1, 6, 12, 0, 0);

    static PeekRankManager League => GameManager.Activity.PeekRankManager;

    static PeekRankDataManager Model => PeekRankDataManager.Instance;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Level 4001 is one past UnlockLevel, which the league needs in order to be open. The name is
    /// saved beforehand, and the high start level keeps adverts from coming between levels.
    /// </summary>
    static TestGame Start(int level = 4001) => TestGame.Start(new GameSetup
    {
        Level = level,
        Now = Wednesday,
        Saved = { [Key.UserName] = "Vixen" },
        Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
    });

    /// <summary>
    /// A serial is term, group and seat, padded to 4, 4 and 2 digits. Groups hold 50 and both
    /// counts start at 1, so number 57 is in group (57 - 1) / 50 + 1 = 2, at seat 57 - 50 = 7.
    /// </summary>
    [Theory]
    [InlineData(3, 50, "0003_0001_50")]
    [InlineData(3, 51, "0003_0002_01")]
    [InlineData(3, 57, "0003_0002_07")]
    public void A_players_number_names_the_seat(int term, int number, string serial) =>
        Assert.Equal(serial, PeekRankSerial.Of(term, number));

    /// <summary>
    /// Anything else parses to null instead of throwing, the empty text included.
    /// </summary>
    [Theory]
    [InlineData("0003_0002_07", true)]
    [InlineData("0003_0002", false)]
    [InlineData("a_b_c", false)]
    [InlineData("", false)]
    public void Only_three_numbers_make_a_seat(string text, bool isSeat) => Assert.Equal(isSeat, PeekRankSerial.Parse(text) is not null);

    [Fact]
    public void The_term_table_opens_the_league_past_the_last_level_and_a_weekday_outside_it_closes_it()
    {
        using var game = Start();
        Assert.Equal((true, 4000, new DateTime(2027, 1, 11)), (League.CheckIsOpen(), League.UnlockLevel, League.endTime));
        Assert.Equal(new DateTime(2027, 1, 4), League.startTime);

        // No term covers this date, so the league closes and CurrentTerm falls to 0, while
        // UnlockLevel keeps its 4000.
        League.SetTeamTermData(new DateTime(2090, 1, 1));
        Assert.Equal((false, 0, 4000), (League.CheckIsOpen(), League.CurrentTerm, League.UnlockLevel));
    }

    // Past the last level every level is a replay; that is the way there, not a fault to report.
    [Fact]
    public void Past_the_last_level_a_replay_opens_after_every_start_without_an_error()
    {
        using var game = Start();
        game.EnterLevel();
        var replay = GameManager.Level.CurrentLevel;
        Assert.InRange(replay, 1, League.UnlockLevel);
        Assert.Equal(replay, GameManager.Level.GetTargetLevel());

        // Only the range is checked after the restart, since the replay need not be the same level
        // as before.
        game.Restart().EnterLevel();
        Assert.InRange(GameManager.Level.CurrentLevel, 1, League.UnlockLevel);
    }

    /// <summary>
    /// Medals are added up here: 1, then 2, make 3. Three rivals with 9, 8 and 7 are written to
    /// seats 2 to 4 of the same group, so the player comes fourth, which pays 100 coins and 30
    /// minutes of lives.
    /// </summary>
    [Fact]
    public void Wins_join_a_group_and_the_top_five_are_paid_once_the_week_is_over()
    {
        using var game = Start();
        // The joined flag is set in the callback, so only once the first sync has answered.
        League.SyncPlayerData(1, _ => Player.SetBool(Key.PeekRankInited, true));
        game.Step(4);
        League.SyncPlayerData(2, null);
        game.Step(4);
        Assert.Equal((3, 3), (Model.LocalPlayerData.MedalCount, Player.GetInt(Key.PeekRankScore)));
        foreach (var (medals, number) in new[] { (9, 2), (8, 3), (7, 4) })
            League.SavePeekRankDataToServer(new PeekRankData { SerialNumber = PeekRankSerial.Of(League.CurrentTerm, number), Name = $"R{number}", MedalCount = medals }, true, null);
        var loaded = false;
        GameManager.Activity.GetPeekRankDataFromServer(ok => loaded = ok);
        game.Step(4);
        Assert.Equal((true, 4), (loaded, League.GetRank()));

        // Five days on from Wednesday noon is Monday noon, twelve hours after the term's end.
        game.MoveClock(TimeSpan.FromDays(5)).Step();
        Assert.True(League.CheckActivityFinished());
        GameManager.DataNode.SetData(Key.NetworkTimeStatus, true);
        // Read before the payout, so that the check below measures only what the payout adds.
        var coins = game.Coins;
        League.SendRewards();
        game.WaitFor("PersonRankRewardPanel/Claim").Wait(1.5f).Tap("PersonRankRewardPanel/Claim")
            .WaitUntil(() => RewardManager.Instance.GettingRewardCount == 0, 10);
        Assert.Equal((coins + 100, 30), (game.Coins, (int)Math.Round(Player.GetInfiniteLifeTime())));
        Assert.Equal((false, "", false), (Player.GetBool(Key.PeekRankNeedToSendRewards), Player.GetString(PeekRankSerial.Key), Player.GetBool(Key.PeekRankInited)));
    }

    /// <summary>
    /// The term ends as 11 January begins. At 23:00 on the 14th the reward can still be had; an
    /// hour later four full days have passed, and both the pending flag and the seat are gone.
    /// </summary>
    [Fact]
    public void Rewards_left_four_days_are_forfeit()
    {
        using var game = Start();
        League.SyncPlayerData(1, _ => Player.SetBool(Key.PeekRankInited, true));
        // Step(4) runs before Clock.Now is read, so the time it takes is counted and the clock
        // lands on 23:00.
        game.Step(4).MoveClock(new DateTime(2027, 1, 14, 23, 0, 0) - Clock.Now).Step();
        Assert.True(Player.GetBool(Key.PeekRankNeedToSendRewards) || League.CheckActivityFinished());
        game.MoveClock(TimeSpan.FromHours(1)).Step(2);
        Assert.Equal((false, false), (Player.GetBool(Key.PeekRankNeedToSendRewards), Player.HasKey(PeekRankSerial.Key)));
    }

    /// <summary>
    /// The saved serial marks the second row as the player's own. Its count of 3 gives way to the
    /// local 12, which ties with A and B and so takes place 3 behind them. D has no medals and gets
    /// place 0.
    /// </summary>
    [Fact]
    public void Ties_put_the_own_row_after_the_others_of_its_count()
    {
        using var game = Start();
        Player.SetString(PeekRankSerial.Key, "0001_0001_02");
        Model.LocalPlayerData = new PeekRankData { SerialNumber = "0001_0001_02", MedalCount = 12 };
        Model.LocalAllPlayerList =
        [
            new() { SerialNumber = "0001_0001_01", Name = "A", MedalCount = 12 },
            new() { SerialNumber = "0001_0001_02", Name = "Vixen", MedalCount = 3 },
            new() { SerialNumber = "0001_0001_03", Name = "B", MedalCount = 12 },
            new() { SerialNumber = "0001_0001_04", Name = "C", MedalCount = 9 },
            new() { SerialNumber = "0001_0001_05", Name = "D", MedalCount = 0 },
        ];
        Assert.Equal([("A", 1), ("B", 2), ("Vixen", 3), ("C", 4), ("D", 0)], Model.LocalAllPlayerList!.Select(row => (row.Name, row.Rank)));
    }

    [Fact]
    public void The_groups_rows_come_after_the_popup_but_slide_into_sight_as_though_they_had_set_off_when_the_group_came()
    {
        var shot = new RankShots().All.Single(shot => shot is { Name: "PeekRankMenu", Look: null });
        using var game = TestGame.Start(shot.Setup);
        Photographer.ReachMap(game);
        shot.Before!(game);
        Photographer.OpenByName(game, shot);
        var table = game.Find<PeekRankMenuManager>().Node;
        game.WaitUntil(() => table.FindAll("Play").Any(node => node.IsLive), 5);

        // The group came in this frame: on the map the spinner gave way to the button, and the slide set off.
        var (cameAt, placed) = (Time.Frame, new Dictionary<int, float>());
        // Gives the x at which a row should stand: from 1100 to -20 in half a second, each row
        // starting 0.1 s after the one above. For the first row after 0.25 s the eased share is
        // 0.5 cubed = 0.125, so x = 1100 - 1120 * 0.125 = 960. The + 1 counts the frame in which
        // the group came as already moved.
        float Expected(int row) =>
            1100 + (-20 - 1100) * Ease.InCubic.At(Math.Clamp(((Time.Frame - cameAt + 1) / (float)Time.StepsPerSecond - row * 0.1f) / 0.5f, 0, 1));
        for (var frame = 0; frame < 30; frame++)
        {
            // Sorting by height makes the index the row's place from the top, which sets its
            // delay; the player's own fixed row does not slide and is left out.
            var rows = table.GetAllBelow<RankPanelManager>()
                .Where(view => view.Node.IsLive && view.Node.Name != "MyRow")
                .OrderByDescending(view => view.Node.Position.Y)
                .ToList();
            // An x above 800 counts as out of sight. The first row passes it after about 0.32 s,
            // so rows may be missing only until then.
            if (rows.Count == 0)
                Assert.True(Expected(0) > 800, $"No row in frame {frame}, where the first would have been seen at {Expected(0)}.");
            foreach (var (i, row) in rows.Index())
            {
                Assert.Equal(Expected(i), row.Node.Position.X, 0.5f);
                // Keeps only the first position seen of a row, so placed[0] tells where the top
                // row stood when it appeared.
                placed.TryAdd(i, row.Node.Position.X);
            }

            game.Step();
        }

        // The rows had come before any of them was in sight, and each then stood where it was seen.
        Assert.True(placed.Count >= 6);
        Assert.True(placed[0] > 800);
    }

    [Fact]
    public void The_pictures_of_the_table_built_ahead_are_still_drawn_after_a_long_rest_on_the_map()
    {
        // Drawn in every frame, as in a window, so that pictures are drawn ahead at the window's scale from the start.
        var shot = new RankShots().All.Single(shot => shot is { Name: "PeekRankMenu", Look: null });
        // Declared before the game, so it is disposed after it and outlives the last frame drawn
        // on it.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        using var game = TestGame.Start(shot.Setup with
        {
            Frame = step =>
            {
                // The step comes first, so that the drawing shows the state it leads to.
                step();
                Painter.Draw(surface.Canvas, 270, 480);
            },
        });
        Photographer.ReachMap(game);
        shot.Before!(game);
        var help = Assets.Find<Picture>("icon_help")!;
        game.WaitUntil(() => help.IsDrawn, 5);

        // Longer than a drawing that no frame shows is kept.
        game.Wait(25);
        Assert.True(help.IsDrawn);
    }
}
