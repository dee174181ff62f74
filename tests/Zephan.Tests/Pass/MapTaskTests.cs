/*
 * Checks the map's chain of tasks, which restarts every Monday and Friday at 15:00 from one of two
 * tables: eight ball tasks in the week, six bomb tasks over the weekend. The running total is kept
 * across the whole chain and compared with cumulative needs, so finishing a task moves
 * CurrentIndex on without lowering the total. Some tests call the manager directly; others play
 * through a win, a restart or a clock change to see that the map pays a finished task once and the
 * bar follows.
 */
using Zephan.Pass;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class MapTaskTests
{
    static BallEliminationTaskManager Tasks => GameManager.Task.BallEliminationTaskManager;

    /// <summary>
    /// The 4th is a Monday and the 8th a Friday. An end belongs to the period it opens: at exactly
    /// 15:00 on Monday the answer is already Friday, while a minute earlier it is still that
    /// Monday.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 14:59:00", "2027-01-04 15:00:00")]
    [InlineData("2027-01-04 15:00:00", "2027-01-08 15:00:00")]
    [InlineData("2027-01-07 20:00:00", "2027-01-08 15:00:00")]
    [InlineData("2027-01-08 15:00:00", "2027-01-11 15:00:00")]
    [InlineData("2027-01-10 08:00:00", "2027-01-11 15:00:00")]
    public void PeriodsEndOnMondaysAndFridaysAtThree(string now, string end) =>
        Assert.Equal(Parse(end), BallEliminationTaskManager.PeriodEndAfter(Parse(now)));

    [Fact]
    public void TheWeeksChainCountsDoubledTimeAndMovesOnTaskByTask()
    {
        using var game = TestGame.Start(new GameSetup { Level = 20, Now = Parse("2027-01-05 12:00:00") });
        Assert.True(BallEliminationTaskManager.IsStarted);
        Assert.Equal((Parse("2027-01-08 15:00:00"), 8, 1), (Tasks.EndDate, Tasks.TaskCount, Tasks.CurrentTask?.Index));
        // The needs are cumulative: tasks of 60, 100 and 150 balls give 60, 160 and 310.
        Assert.Equal((60, 160, 310), (Tasks.Need(1), Tasks.Need(2), Tasks.Need(3)));

        GameManager.PlayerData.SetBool(Key.DuringDoubleRewardTime, true);
        GameManager.Task.AddTargetCollection(TaskTarget.DestroyBalls, 7);
        GameManager.Task.ConfirmTargetCollection();
        // Doubled time counts the 7 balls as 14.
        Assert.Equal(14, Tasks.TotalEliminationNum);

        // AcceptNextTask does not look at the total, which is still 14 against a first need of 60;
        // checking that a task is finished is left to its caller.
        for (var task = 2; task <= 8; task++)
            Assert.True(Tasks.AcceptNextTask() && Tasks.CurrentTask!.Index == task);
        // Past the eighth task it returns false, and CurrentIndex then stands at 9, one beyond the
        // chain, which marks all tasks as complete.
        Assert.False(Tasks.AcceptNextTask());
        Assert.Equal((9, true, TaskTarget.None), (Tasks.CurrentIndex, Tasks.CheckAllTaskComplete(), Tasks.GetTaskTarget()));
    }

    [Fact]
    public void TheLockedBarSaysWhatOpensItClearOfTheBar()
    {
        using var game = TestGame.Start(new GameSetup { Level = 12, Now = Parse("2027-01-05 12:00:00") }).WaitForMap();
        var caption = game.Find("MapTaskBar/LockCaption");
        // The texts are joined so that the number is found in whichever label of the caption holds
        // it.
        Assert.Contains("12", string.Join(' ', game.Texts("MapTaskBar/LockCaption")));
        Assert.False(caption.WorldRect.Overlaps(game.Find("MapTaskBar/TaskBar").WorldRect), "the lock's words lie over the bar");
    }

    [Fact]
    public void TheWeekendsChainCountsBombs()
    {
        using var game = TestGame.Start(new GameSetup { Level = 20, Now = Parse("2027-01-09 12:00:00") });
        Assert.Equal((6, TaskTarget.GenerateBombs), (Tasks.TaskCount, Tasks.GetTaskTarget()));
    }

    [Fact]
    public void AWinThatFinishesATaskPaysItOnTheMapAndTheBarMovesOnToTheNext()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 20,
            Now = Parse("2027-01-05 12:00:00"),
            Saved = { ["PlayerData.DailyShowNormalTurntable"] = false },
        }).EnterLevel();
        // A total of 70 passes the first need of 60 but not the second of 160, so exactly one task
        // is due on the map.
        Tasks.TotalEliminationNum = 70;
        // Several popups come up before the turntable, so the condition also taps away whichever
        // one is showing each time it is checked.
        game.SkipToWin().WaitUntil(() =>
        {
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            else if (game.Shows("Tap to collect"))
                game.Tap(Screen.Size / 2);
            // The queue goes on to the turntable once the bar has paid.
            return game.Shows("NormalTurntable");
        }, seconds: 90);

        Assert.Equal((2, 70), (Tasks.CurrentIndex, Tasks.TotalEliminationNum));
        // The bar shows the part that belongs to the current task: 70 less the 60 of the first is
        // 10, out of 160 less 60, which is 100.
        Assert.Equal(["10 / 100"], game.Wait(2).Texts("MapTopPanel/MapTaskBar/TaskBar/Bar"));
    }

    [Fact]
    public void AGameClosedAfterTheWinningLevelPaysTheTaskOnTheNextVisitOnce()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 20,
            Now = Parse("2027-01-05 12:00:00"),
            Saved = { ["PlayerData.DailyShowNormalTurntable"] = false },
        }).EnterLevel();
        Tasks.TotalEliminationNum = 70;
        game.SkipToWin().WaitFor("GameSettlementMenu");
        var (coins, total) = (game.Coins, Tasks.TotalEliminationNum);
        // The settlement menu is up but unclaimed, so the task is finished and not yet paid when
        // the game restarts.
        Assert.Equal(1, Tasks.CurrentIndex);

        game.Restart().WaitUntil(() =>
        {
            if (game.Shows("Tap to collect"))
                game.Tap(Screen.Size / 2);
            return Tasks.CurrentIndex == 2 && !game.Shows("Tap to collect");
        }, seconds: 60).Wait(3);
        Assert.Equal((coins + 100, total), (game.Coins, Tasks.TotalEliminationNum));

        game.Restart().Wait(5);
        // A second restart must not pay the 100 coins again.
        Assert.Equal((2, coins + 100), (Tasks.CurrentIndex, game.Coins));
    }

    [Fact]
    public void OnTheIdleMapAtFridayThreeTheChainRestartsFromTheOtherTable()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 20,
            Now = Parse("2027-01-08 14:58:00"),
            Saved = { ["PlayerData.DailyShowNormalTurntable"] = false },
        }).WaitForMap().Wait(2);
        Tasks.TotalEliminationNum = 70;
        Assert.Equal((TaskTarget.DestroyBalls, 8), (Tasks.GetTaskTarget(), Tasks.TaskCount));

        // Three minutes from 14:58 lead to 15:01, past Friday's end, with no level played or menu
        // opened to prompt the change. The total of 70 set above shows that the restart clears it.
        game.MoveClock(TimeSpan.FromMinutes(3)).Wait(5);
        Assert.Equal((TaskTarget.GenerateBombs, 6, 1, 0), (Tasks.GetTaskTarget(), Tasks.TaskCount, Tasks.CurrentIndex, Tasks.TotalEliminationNum));
        Assert.Equal(Parse("2027-01-11 15:00:00"), Tasks.EndDate);
        Assert.Equal(["0 / 3"], game.Texts("MapTopPanel/MapTaskBar/TaskBar/Bar"));
    }

    /// <summary>
    /// The invariant culture makes the dates read the same whatever the machine's regional
    /// settings.
    /// </summary>
    static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
