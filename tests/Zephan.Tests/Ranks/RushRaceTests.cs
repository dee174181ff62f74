/*
 * Checks the weekend race against four robot opponents: its dates, its start, scoring, payout,
 * banner and saved opponents. Rush.Initialize starts a race and GameManager.Robot holds the
 * opponents, whose scores grow with the clock. The player's score grows by RushRankLastLevelScore
 * whenever AddScore is called, so tests set that value first. Most tests call the managers
 * directly; the banner test goes through the forms.
 */
using Zephan.Ranks;
using Zephan.Tests.Rewards;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public class RushRaceTests
{
    static readonly DateTime Friday = new(2027, 1, 8, 12, 0, 0);

    static RushRankActivityManager Rush => GameManager.Activity.RushRank;

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Starts at level 30, on Friday noon unless told otherwise. The name is appended to the saved
    /// values, and ToDictionary throws on a repeated key, so callers must not pass UserName
    /// themselves.
    /// </summary>
    static TestGame Start(DateTime? now = null, params (string Key, object Value)[] saved) => TestGame.Start(new GameSetup
    {
        Level = 30,
        Now = now ?? Friday,
        Saved = saved.Append((Key.UserName, (object)"Vixen")).ToDictionary(),
    });

    /// <summary>
    /// The race is open on whole days, from the start of Friday 8 January to the end of Sunday the
    /// 10th.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07 23:59:00", false)]
    [InlineData("2027-01-08 00:01:00", true)]
    [InlineData("2027-01-10 23:00:00", true)]
    [InlineData("2027-01-11 00:01:00", false)]
    public void The_race_runs_from_friday_to_sunday(string now, bool isOpen)
    {
        using var game = Start(DateTime.ParseExact(now, "yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(isOpen, Rush.CheckIsOpenDate());
    }

    [Fact]
    public void A_race_starts_once_grants_an_hour_of_lives_and_its_opponents_score_as_time_passes()
    {
        using var game = Start();
        Rush.Initialize(null);
        game.Step(10);
        // A second start must change nothing: there are still four opponents, and a second hour of
        // lives on top of the first would break the limit of 60.
        Rush.Initialize(null);
        game.Step(10);
        Assert.Equal(4, GameManager.Robot.GetRushRobotPlayers().Count);
        Assert.InRange(Player.GetInfiniteLifeTime(), 0, 60);

        // One minute past the hour is enough to end the race: the finished flag is set and all
        // opponents are dead.
        game.MoveClock(TimeSpan.FromMinutes(61)).Step(2);
        var done = false;
        GameManager.Robot.UpdateRobotsScore(5, _ => done = true);
        game.WaitUntil(() => done, 10);
        Assert.True(Player.GetBool(Key.RushRankFinished));
        Assert.All(GameManager.Robot.GetRushRobotPlayers(), robot => Assert.True(robot.isDead));
        Assert.Contains(GameManager.Robot.GetRushRobotPlayers(), robot => robot.Score > 0);
    }

    [Fact]
    public void The_player_comes_after_opponents_of_the_same_score_and_a_winner_is_paid()
    {
        using var game = Start();
        Rush.Initialize(null);
        game.Collect();
        // Writes the scores into the live opponents, so the ranking below uses them.
        foreach (var (robot, score) in GameManager.Robot.GetRushRobotPlayers().Zip([120, 80, 80, 10]))
            robot.Score = score;
        Player.SetInt(Key.RushRankLastLevelScore, 80);
        Rush.AddScore();
        // 80 points lose to 120 and also come after both opponents with 80, hence place 4.
        Assert.Equal(4, Rush.GetRank());

        // AddScore adds to the 80 already there: 130 beats 120, whereas 50 alone would have come
        // after the 80s.
        Player.SetInt(Key.RushRankLastLevelScore, 50);
        Rush.AddScore();
        Assert.Equal(1, Rush.GetRank());
        var bombs = Player.BombPropNum;
        Rush.SendReward();
        game.Wait(1);
        // Paying out also ends the race, so the player is no longer marked as in it.
        Assert.Equal((bombs + 1, false), (Player.BombPropNum, Player.GetBool(Key.RushRankInited)));
    }

    [Fact]
    public void A_race_started_over_the_level_start_menu_leaves_its_banner_answering_each_tap_once()
    {
        using var game = Start();
        game.WaitFor("RushRankFirstEnter").Wait(0.5f).Tap("RushRankFirstEnter/Close").WaitForMap();
        game.WaitUntil(() =>
        {
            // Tapped again at each poll until the menu shows, as something else may still cover
            // the button.
            if (!game.Shows("LevelStartMenu") && game.CanTap("LevelButton"))
                game.Tap("LevelButton");
            return game.Shows("LevelStartMenu");
        }).Wait(1);
        game.Tap("RushRankBanner/Tip").WaitFor("RushRankFirstEnter").Wait(0.5f).Tap("RushRankFirstEnter/Play").Collect();
        game.WaitFor("LevelStartMenu").Wait(1);

        // Long enough for the hidden invitation to be let go of: a tap that asked for it twice would find it loading.
        game.Wait(30).Tap("RushRankBanner/Tip").WaitFor("RushRankFirstEnter");
        // Counts the forms of that name in the popup group, so an invitation opened twice by one
        // tap would give 2.
        Assert.Equal(1, UIComponent.Instance.GetUIGroup(UIGroups.Popup)!.GetAllUIForms().Count(form => form.Name == "RushRankFirstEnter"));
    }

    [Fact]
    public void Damaged_saved_opponents_are_none_and_start_up_goes_on()
    {
        // The saved text is valid JSON but names a type that does not exist, so the failure comes
        // from building the opponent, not from parsing the text.
        using var game = Start(null, (RobotComponent.SaveKey, "[{\"$type\": \"Nobody\"}]"));
        Assert.Empty(GameManager.Robot.GetRushRobotPlayers());
        Assert.True(GameManager.Activity.CheckInitComplete());
    }

    [Fact]
    public void Saved_opponents_come_back_after_a_restart()
    {
        using var game = Start();
        Rush.Initialize(null);
        game.Step(10);
        // ToList copies the names before the restart; a lazy query would read the restarted game's
        // opponents and compare them with themselves.
        var names = GameManager.Robot.GetRushRobotPlayers().Select(robot => robot.UserName).ToList();
        game.Restart();
        Assert.Equal(names, GameManager.Robot.GetRushRobotPlayers().Select(robot => robot.UserName));
    }
}
