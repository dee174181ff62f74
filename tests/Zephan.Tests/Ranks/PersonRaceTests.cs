/*
 * Checks the rules of the twice-weekly race without its screens: term dates, taking a seat,
 * syncing medals, and how an ended term is paid or forfeited. Medals go in through
 * Model.SyncPlayerData, and the game is stepped so that the server can answer.
 * PlayPersonRankInited is set by hand where the player must count as having joined. Moving the
 * clock past a term's end leaves SavedTerm on the old term until it is settled or forfeited.
 */
using Zephan.Ranks;

using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public class PersonRaceTests
{
    static PersonRankManager Race => GameManager.Activity.PersonRank;

    static PersonRankModel Model => PersonRankModel.Instance;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// The moment of 15:00 already belongs to the new term. Terms last four days from Monday and
    /// three from Friday, so 453 runs from 4 to 8 January and 454 to the 11th.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 14:59:00", 452, "2027-01-04 15:00:00")]
    [InlineData("2027-01-04 15:00:00", 453, "2027-01-08 15:00:00")]
    [InlineData("2027-01-08 14:59:00", 453, "2027-01-08 15:00:00")]
    [InlineData("2027-01-08 15:00:00", 454, "2027-01-11 15:00:00")]
    public void Terms_change_on_monday_and_friday_at_three(string now, int term, string end)
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Parse(now) });
        Assert.Equal((term, Parse(end)), (Race.CurrentTerm, Race.EndTime));
        Assert.Equal(Parse(end), Race.EndOf(term));
    }

    [Fact]
    public void The_first_medals_take_a_seat_and_later_ones_write_the_total()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Parse("2027-01-05 10:00:00"), Saved = { [Key.UserName] = "Vixen" } });
        // The rival joins first and takes serial number 1, which leaves 2 for the player.
        Race.FirstAddPersonRankDataToServer(4, "Rival", isRobot: true, null);
        game.Step(4);

        Model.SyncPlayerData(2, null);
        game.Step(4);
        // The number given is the new total, not an addition: the table below shows 5, not 2 + 5 =
        // 7.
        Model.SyncPlayerData(5, null);
        game.Step(4);
        Assert.Equal((2, 453), (Player.GetInt("PersonRankSerialNumber"), Player.GetInt("PersonRankTerm")));

        Player.SetBool(Key.PlayPersonRankInited, true);
        Race.InitializeLocalData();
        game.Step(4);
        Assert.Equal([("Vixen", 5, 1), ("Rival", 4, 2)], Model.LocalAllPlayerList!.Select(row => (row.Name, row.MedalCount, row.Rank)));
        Assert.Equal((1, PersonRankDataSyncState.Success), (Race.GetRank(), GameManager.DataNode.GetData("PersonRankDataSyncState", PersonRankDataSyncState.None)));
    }

    /// <summary>
    /// No step runs between the two calls, so the second finds the first still under way and is
    /// refused at once. That is why false comes before true, although it answers the later call.
    /// </summary>
    [Fact]
    public void Only_one_join_runs_at_a_time()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30 });
        var answers = new List<bool>();
        GameManager.Firebase.FirstAddPersonRankDataToServer(1, "A", true, answers.Add);
        GameManager.Firebase.FirstAddPersonRankDataToServer(1, "B", true, answers.Add);
        game.Step(4);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void An_ended_term_takes_no_medals_and_writes_nothing_until_it_is_settled()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Parse("2027-01-08 14:00:00"), Saved = { [Key.UserName] = "Vixen" } });
        Model.SyncPlayerData(3, null);
        game.Step(4);
        Player.SetBool(Key.PlayPersonRankInited, true);

        // 14:00 plus two hours is an hour past the end of term 453. The sync answers false, and
        // both the 3 medals and the saved term stay for the settlement.
        game.MoveClock(TimeSpan.FromHours(2)).Step();
        var answers = new List<bool>();
        Model.SyncPlayerData(9, answers.Add);
        game.Step(4);
        Assert.Equal([false], answers);
        Assert.Equal((3, 453), (Model.LocalPlayerData.MedalCount, Race.SavedTerm));
    }

    [Theory]
    [InlineData(1, 180, 3, 1)]
    [InlineData(3, 60, 2, 0)]
    [InlineData(20, 30, 0, 0)]
    [InlineData(21, 0, 0, 0)]
    public void A_finished_term_pays_its_place_once(int place, int lifeMinutes, int boost2, int bombs)
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Parse("2027-01-05 10:00:00"), Saved = { [Key.UserName] = "Vixen" } });
        Model.SyncPlayerData(1, null);
        game.Step(4);
        Player.SetBool(Key.PlayPersonRankInited, true);
        // Puts place - 1 rivals with 9 medals ahead of the player's 1, so the player lands exactly
        // on place. Their serials start at 100 to keep clear of the player's own.
        Model.LocalAllPlayerList = [.. Enumerable.Range(100, place - 1).Select(serial => new PersonRankData { SerialNumber = serial, Name = "R", MedalCount = 9 })];
        var (boostsBefore, bombsBefore) = (Player.Boost2Num, Player.BombPropNum);

        // 84 hours after 5 January 10:00 is 8 January 22:00, seven hours into term 454.
        game.MoveClock(TimeSpan.FromHours(84)).Step();
        Race.SetCurrentTerm();
        Race.CheckTermAndSendReward();
        // The second call must find nothing left to pay; a double payment would show in the totals
        // below.
        Race.CheckTermAndSendReward();
        game.Wait(3);
        Assert.Equal((lifeMinutes, boost2, bombs), ((int)Math.Round(Player.GetInfiniteLifeTime()), Player.Boost2Num - boostsBefore, Player.BombPropNum - bombsBefore));
        // Settling moves the saved term on and removes the seat, after which the rank reads -1.
        Assert.Equal((454, -1, false), (Race.SavedTerm, Race.GetRank(), Player.HasKey("PersonRankSerialNumber")));
    }

    [Fact]
    public void A_term_left_unsettled_for_four_days_is_forfeit()
    {
        using var game = TestGame.Start(new GameSetup { Level = 30, Now = Parse("2027-01-05 10:00:00"), Saved = { [Key.UserName] = "Vixen" } });
        Model.SyncPlayerData(1, null);
        game.Step(4);
        Player.SetBool(Key.PlayPersonRankInited, true);

        // Term 453 ended on 8 January at 15:00, so this is one minute short of four days. The next
        // minute drops the seat and goes straight to 455, the term running by then, passing over
        // 454.
        game.MoveClock(new DateTime(2027, 1, 12, 14, 59, 0) - Clock.Now).Step();
        Assert.Equal(453, Race.SavedTerm);
        game.MoveClock(TimeSpan.FromMinutes(1)).Step();
        Assert.Equal((455, false), (Race.SavedTerm, Player.HasKey("PersonRankSerialNumber")));
    }

    static DateTime Parse(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
