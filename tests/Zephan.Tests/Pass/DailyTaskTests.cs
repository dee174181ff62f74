/*
 * Checks the daily task: the days and level it needs, the word that goes with its count, its
 * progress through three stages, and the banner that shows its rewards. Start sets the clock,
 * because the date picks the task, and a level of 20 unless a test gives another. Progress goes
 * through Win and counts only between StartTask and the last stage; reached stages are then paid
 * together by ClaimReachedStages. Dates fall in the week of Monday 4 January 2027.
 */
using AppFramework.Localization;
using Zephan.Pass;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Pass;

public sealed class DailyTaskTests
{
    static DailyTaskManager Daily => GameManager.Task.DailyTaskManager;

    static TestGame Start(DateTime now, int level = 20) => TestGame.Start(new GameSetup { Level = level, Now = now, OffersDailyTask = true });

    /// <summary>
    /// Collects for a target and confirms at once, so one call stands for one win; the tests read
    /// the progress only after the confirm.
    /// </summary>
    static void Win(TaskTarget target, int count)
    {
        GameManager.Task.AddTargetCollection(target, count);
        GameManager.Task.ConfirmTargetCollection();
    }

    /// <summary>
    /// Weekday counts from Monday as 1 to Sunday as 7, unlike .NET's DayOfWeek, where Sunday is 0.
    /// The rows take both ends of the open days, Monday the 4th and Thursday the 7th, and of the
    /// closed ones, Friday the 8th and Sunday the 10th.
    /// </summary>
    [Theory]
    [InlineData(4, true, 1)]
    [InlineData(7, true, 4)]
    [InlineData(8, false, 5)]
    [InlineData(10, false, 7)]
    public void TheTaskIsTheWeekdaysFromMondayToThursday(int day, bool isOpen, int weekday)
    {
        using var game = Start(new DateTime(2027, 1, day, 9, 0, 0));
        Assert.Equal((isOpen, weekday), (Daily.CheckIsOpenDay(), DailyTaskManager.Weekday));
        Assert.Equal(isOpen, Daily.CurrentTask is not null);
    }

    /// <summary>
    /// The rows sit where plural rules change. In Russian 21 takes the form of 1, but 11 takes that
    /// of 25; in Polish 22 and 12 differ though both end in 2; Arabic has a form of its own for 2.
    /// A target without a count word gives null.
    /// </summary>
    [Theory]
    [InlineData(Language.Russian, TaskTarget.LevelPass, 1, "Уровень")]
    [InlineData(Language.Russian, TaskTarget.LevelPass, 3, "Уровня")]
    [InlineData(Language.Russian, TaskTarget.LevelPass, 11, "Уровней")]
    [InlineData(Language.Russian, TaskTarget.LevelPass, 21, "Уровень")]
    [InlineData(Language.Russian, TaskTarget.LevelPass, 25, "Уровней")]
    [InlineData(Language.Arabic, TaskTarget.GetStars, 2, "نجمتين إضافيتين")]
    [InlineData(Language.Arabic, TaskTarget.GenerateCannons, 12, "مدفعًا إضافيًا")]
    [InlineData(Language.Arabic, TaskTarget.GenerateBombs, 12, "قنبلة أخرى")]
    [InlineData(Language.Polish, TaskTarget.GenerateBombs, 1, "bombę")]
    [InlineData(Language.Polish, TaskTarget.GenerateBombs, 22, "bomby")]
    [InlineData(Language.Polish, TaskTarget.GenerateBombs, 12, "bomb")]
    [InlineData(Language.German, TaskTarget.LevelPass, 0, "Level")]
    [InlineData(Language.English, TaskTarget.GetStars, 3, "stars")]
    [InlineData(Language.Russian, TaskTarget.DestroyBalls, 3, null)]
    public void TheCountWordFollowsTheNumberInEachLanguage(Language language, TaskTarget target, int count, string? word) =>
        Assert.Equal(word, DailyTaskWords.For(target, count, language));

    [Fact]
    public void BelowItsLevelThereIsNoTask()
    {
        // The 5th is a Tuesday, an open day, so only the level of 14 can keep the task away.
        using var game = Start(new DateTime(2027, 1, 5, 9, 0, 0), level: 14);
        Assert.Null(Daily.CurrentTask);
    }

    [Fact]
    public void StartedWinsCountUntilTheLastStageAndAClaimPaysEveryReachedStage()
    {
        // Tuesday: beat 2, 4 and 7 levels.
        using var game = Start(new DateTime(2027, 1, 5, 9, 0, 0));
        Win(TaskTarget.LevelPass, 1);
        // The win before StartTask is not counted, and no target is set yet.
        Assert.Equal((0, TaskTarget.None), (Daily.CurrentTargetNum, Daily.GetTaskTarget()));

        Daily.StartTask(1, () => { });
        Assert.Equal(TaskTarget.LevelPass, Daily.GetTaskTarget());
        Win(TaskTarget.LevelPass, 5);
        // Five wins pass the marks at 2 and 4 but not 7. Two stages are therefore ready to claim,
        // and the last one reached has the index 1, counted from zero.
        Assert.Equal((5, 2, 1), (Daily.CurrentTargetNum, Daily.CheckDailyTaskCompleted(), Daily.LastReachedStage()));

        var coins = game.Coins;
        Daily.ClaimReachedStages();
        // The claim pays 100 coins for the first stage and 150 with one line blast for the second,
        // then moves to stage index 2 with nothing left to claim.
        Assert.Equal((2, 0, coins + 100 + 150), (Daily.CurrentTargetStage, Daily.CheckDailyTaskCompleted(), game.Coins));
        Assert.Equal(1, GameManager.PlayerData.TransverseEliminationPropNum);

        Win(TaskTarget.LevelPass, 4);
        Win(TaskTarget.LevelPass, 4);
        // The first four wins take 5 to 9, past the last mark of 7. The target is then None, so
        // the next four add nothing and the count is not 13.
        Assert.Equal((9, TaskTarget.None), (Daily.CurrentTargetNum, Daily.GetTaskTarget()));
    }

    [Fact]
    public void ANewDayForgetsTheTask()
    {
        using var game = Start(new DateTime(2027, 1, 5, 9, 0, 0));
        Daily.StartTask(1, () => { });
        Win(TaskTarget.LevelPass, 3);
        // The clock still reads Tuesday, so the reset itself must clear the count, the start flag
        // and the current task.
        Daily.OnReset();
        Assert.Equal((0, false, (ThreePhaseRewardTask?)null), (Daily.CurrentTargetNum, GameManager.PlayerData.GetBool(Key.DailyTaskStart), Daily.CurrentTask));
    }
    [Fact]
    public void TheBannerShowsBothRewardsOfAStageThatPaysTwoKinds()
    {
        // Tuesday's second stage pays a line blast and 150 coins.
        var now = new DateTime(2027, 1, 5, 9, 0, 0);
        // The saved stage index 1 is the second stage, counted from zero, and a count of 2 has
        // just finished the first.
        using var game = TestGame.Start(new GameSetup
        {
            Level = 22,
            Now = now,
            OffersDailyTask = true,
            Saved =
            {
                [Key.LastLoginDate] = now, [Key.DailyTaskStart] = true, [Key.AutoShowedDailyTaskMenu] = true,
                [Key.CurrentDailyTaskTargetNum] = 2, [Key.CurrentDailyTaskStage] = 1,
            },
        });
        game.Tap("MapBottomPanel/LevelButton").WaitFor("DailyTaskBanner").Wait(1);
        var pictures = game.Find<DailyTaskBanner>().Node.GetAllBelow<TaskFlyReward>()
            .Where(reward => reward.Node.IsLive)
            .Select(reward => reward.Node.GetAllBelow<Sprite>().First(sprite => sprite.Node.Name == "Picture").Node.WorldRect)
            .ToArray();
        // The count is checked first because the overlap check below needs exactly these two
        // pictures.
        Assert.Equal(2, pictures.Length);
        Assert.False(pictures[0].Overlaps(pictures[1]));
    }
}
