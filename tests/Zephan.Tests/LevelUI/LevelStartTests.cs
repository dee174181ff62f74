/*
 * Follows the way into a level and back: the map, the start menu with its boosts, streak and
 * reward badge, the tips, and the screens after a win or a loss. OnMap starts at the map with a
 * given board and OpenStartMenu goes on from there, while tests about losing start in the level
 * and use GiveUp to reach the retry screen. Several tests depend on timing, since levels and tips
 * are prepared ahead and menus may open by themselves. These poll for a state rather than count on
 * a fixed delay.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.LevelUI;

public sealed class LevelStartTests
{
    const string Start = "LevelStartMenu", OutOfLives = "OutOfLifeUseFreeLifeMenu", AdvertDone = "AdvertStandIn/Done";

    const string Board = "r y g b p r y g b p r|g b p r y g b p r y|r y g b p r y g b p r";

    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// Counts the balls on the board that carry the attachment, which shows where a boost ended up
    /// whatever ball it chose.
    /// </summary>
    static int BallsWith(AttachmentType attachment) =>
        GameManager.Level.GetTargetBallsList(ball => ball.AttachmentType == attachment).Count;

    [Fact]
    public void LevelSevenGivesThreeOfEachBoostAndTwoChosenOnesReachTheBoard()
    {
        using var game = OnMap(level: 7);
        OpenStartMenu(game);
        Assert.All(Boost.All, boost => Assert.Equal(3, boost.Owned));

        // Escape must close only the description and leave the start menu beneath it, or the taps
        // on the boosts would find nothing.
        game.Tap($"{Start}/Info").WaitFor("BoostDescriptionMenu").Wait(0.5f).Escape().WaitUntilGone("BoostDescriptionMenu");
        game.Tap($"{Start}/Boost1").Tap($"{Start}/Boost2").Tap($"{Start}/Play");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();

        // One of the two boosts adds three moves to the 20 and the other puts one bomb on the
        // board. Each costs one from the stock, while the third stays at 3.
        Assert.Equal((23, 1), (game.MovesLeft, BallsWith(AttachmentType.BoostBomb)));
        Assert.Equal([2, 2, 3], Boost.All.Select(boost => boost.Owned));
    }

    [Fact]
    public void TheLevelReadAheadOnTheMapWaitsApartAndIsReadAgainOnceItsTextHasChanged()
    {
        using var game = OnMap(level: 11);
        // Gives the map time to read the level ahead; that data must not pass for a level in play.
        game.Wait(1);
        Assert.False(GameManager.Level.DataAvailable, "the level read ahead stands as the level in play");

        // The text changes after it was read ahead, so only a fresh reading can give 17 moves.
        Assets.Provide("11", Text(Board, moves: 17));
        OpenStartMenu(game).Tap($"{Start}/Play");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();
        Assert.Equal(17, game.MovesLeft);
    }

    [Fact]
    public void TheTipsAreMadeReadyAPieceAFrameAsTheStartMenuComesInAndCoverTheMapAfterPlayWithTheTipOfTheLevel()
    {
        using var game = OnMap(level: 11);
        var tips = Assets.Find<Prefab>(GameTipsMenu.FormName)!;
        Assert.False(tips.IsBuiltAhead);
        // OpenStartMenu would wait another second once the menu shows, and the frames measured
        // below would already be over.
        game.WaitUntil(() =>
        {
            if (!game.Shows(Start) && game.CanTap("LevelButton"))
                game.Tap("LevelButton");
            return game.Shows(Start);
        });

        // Made ready a piece a frame while the menu comes in: the build, then the tip in its terms, then each text.
        var scale = Raster.PixelsPerUnit;
        // The scale is static and outlives this game, so the finally block puts it back even when
        // a step fails.
        Raster.PixelsPerUnit = 0.25f;
        List<(bool Built, bool Tip, int Texts)> frames = [];
        try
        {
            // The raster count is taken again after each frame, so the difference below is the
            // number of texts drawn in that frame alone.
            for (var (frame, rasters) = (0, Raster.Count); frame < 40; frame++, rasters = Raster.Count)
            {
                game.Step();
                // Before the build there is no tree, and the null that results is recorded as
                // false by "tip is true".
                var tip = tips.TreeAhead?.GetAllBelow<Label>().Any(label => label.Text == "Drop 20 bubbles to get a Bomb");
                frames.Add((tips.IsBuiltAhead, tip is true, Raster.Count - rasters));
            }
        }
        finally
        {
            Raster.PixelsPerUnit = scale;
        }
        var built = frames.FindIndex(frame => frame.Built);
        // FindIndex gives -1 if nothing was built, so this check must come before built is used as
        // an index. Its upper bound also leaves enough of the 40 frames for the ones read below.
        Assert.InRange(built, 0, 20);
        Assert.Equal((false, 0), (frames[built].Tip, frames[built].Texts));
        Assert.Equal((true, 0), (frames[built + 1].Tip, frames[built + 1].Texts));
        // The two texts of the tip are drawn in two separate frames, and nothing is left for the
        // frames after them.
        Assert.Equal([1, 1, 0, 0], frames.Skip(built + 2).Take(4).Select(frame => frame.Texts));

        game.Tap($"{Start}/Play").WaitFor(GameTipsMenu.FormName);
        // The prepared tree has been used up by the form that opened, so it no longer counts as
        // built ahead.
        Assert.False(tips.IsBuiltAhead);
        Assert.Contains("Drop 20 bubbles to get a Bomb", game.Texts(GameTipsMenu.FormName));
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60);
    }

    [Fact]
    public void ABoostIsBoughtForCoinsAndTooFewCoinsLeadToTheShop()
    {
        using var game = OnMap(level: 11, coins: 1400);
        OpenStartMenu(game).Tap($"{Start}/Boost1").WaitFor("BoostShopMenu").Wait(0.5f).Tap("BoostShopMenu/Buy");
        game.WaitUntilGone("BoostShopMenu");
        // The 1400 coins are the exact price of one pack of three, so nothing is left for the
        // second boost.
        Assert.Equal((0, 3), (game.Coins, Boost.Of(BoostType.Boost1).Owned));

        game.Tap($"{Start}/Boost3").WaitFor("BoostShopMenu").Wait(0.5f).Tap("BoostShopMenu/Buy").WaitFor("ShopMenu");
        Assert.Equal(0, Boost.Of(BoostType.Boost3).Owned);
    }

    [Fact]
    public void AHardLevelsBadgeTellsItsRateAndItsClockInDoubleTimeAndOpensABubbleOfTheWin()
    {
        using var game = OnMap(level: 27, difficulty: LevelDifficulty.HARD);
        OpenStartMenu(game);
        Assert.Equal(["x2"], game.Texts($"{Start}/RewardDrop/Rate"));
        Assert.False(game.Shows($"{Start}/RewardDrop/Countdown"));

        game.Tap($"{Start}/RewardDrop/Badge").WaitFor(nameof(LevelRewardPromptBox));
        game.Escape().WaitUntilGone(Start);
        // The badge takes its values when the menu opens, so the menu is closed, the time added,
        // and the menu opened again.
        Player.AddDoubleRewardTime(30);
        OpenStartMenu(game);
        // The hard level's rate of 2 is doubled by the running time to 4.
        Assert.Equal(["x4"], game.Texts($"{Start}/RewardDrop/Rate"));
        Assert.True(game.Shows($"{Start}/RewardDrop/Countdown"));
    }

    [Fact]
    public void AnAdvertStartSpinsForABoostAndKeepsTheDoubleTimeThatTheBadgeShows()
    {
        using var game = OnMap(level: 26);
        Player.AddDoubleRewardTime(30);

        // The map may offer the level before the advert has loaded, and then without the advert's button.
        game.WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded);
        // The call in the condition opens the menu as well as testing it. If the advert's button
        // is missing, the menu is closed and opened again, now that the advert has loaded.
        if (OpenStartMenu(game).Shows($"{Start}/AdPlay") is false)
            OpenStartMenu(game.Escape().WaitUntilGone(Start));
        game.Tap($"{Start}/AdPlay").Tap(AdvertDone);
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();

        var gains = (BallsWith(AttachmentType.BoostBomb), BallsWith(AttachmentType.BoostCannon), game.MovesLeft - 20);
        // The spin is random, so each outcome is allowed, but exactly one: a bomb, a cannon, or
        // three moves on top of the 20.
        Assert.Contains(gains, new[] { (1, 0, 0), (0, 1, 0), (0, 0, 3) });
        Assert.True(Player.GetBool(Key.DuringDoubleRewardTime));
    }

    [Fact]
    public void TheThirdLossInARowFromLevelTwelveRecommendsABoost()
    {
        using var game = Levels.Play(Text(Board, moves: 1), Levels.Setup(12));
        for (var loss = 1; loss <= 3; loss++)
        {
            GiveUp(game);
            // The recommendation must stay away after the first and second loss and appear after
            // the third.
            Assert.Equal(loss == 3, game.Wait(1).Shows(nameof(BoostRecommendationMenu)));
            if (loss < 3)
                game.Tap($"{Start}/Play").WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();
        }
    }

    [Fact]
    public void AWonLevelSixIsSkippedByTapsAndItsCoinsDoubledByAdvertBeforeTheClaim()
    {
        using var game = Levels.Play(Text(". . . . r r r", "r", moves: 10), Levels.Setup(6));
        var middle = Screen.Size / 2;
        // One red shot wins the level; the taps in the middle then skip the celebration step by
        // step.
        game.Shoot(0).WaitFor("GameYouWinMenu").Tap(middle).Step(5).Tap(middle).Step(5).Wait(1).Tap(middle);
        game.WaitFor("GameSettlementMenu").WaitUntil(() => game.CanTap("GameSettlementMenu/Double the coins"));
        // These coins are just the level's reward, so the doubled reward and the player's coins
        // must both come to twice this value.
        var won = game.Coins;

        game.Tap("GameSettlementMenu/Double the coins").Tap(AdvertDone).Wait(1);
        // The doubled coins are already paid before the claim, which only closes the menu.
        Assert.Equal((2 * won, 2 * won), (game.Coins, GameManager.DataNode.GetData("LevelRewardCoin", 0)));
        game.Tap("GameSettlementMenu/Claim").WaitUntilGone("GameSettlementMenu");
    }

    /// <summary>
    /// A streak of 1 gives one bomb; a streak of 3 gives two bombs and a cannon.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(3, 2, 1)]
    public void AStreakChestPutsItsBoostsOnTheBoard(int streak, int bombs, int cannons)
    {
        using var game = Levels.Play(Text(Board), StreakSetup(streak));
        Assert.Equal((bombs, cannons), (BallsWith(AttachmentType.BoostBomb), BallsWith(AttachmentType.BoostCannon)));
    }

    [Fact]
    public void AChestWithMoreBoostsThanBallsHidesTheRestAndTheLevelGoesOn()
    {
        // The chest of streak 3 holds three boosts, but there are only two balls to take them.
        using var game = Levels.Play(Text("r . . . . . . . . . y"), StreakSetup(3));
        Assert.Equal(nameof(GamePlayingState), game.LevelState);
        Assert.Equal(2, BallsWith(AttachmentType.BoostBomb) + BallsWith(AttachmentType.BoostCannon));
        Assert.False(game.Shows("WinningStreakChest"));
    }

    [Fact]
    public void ABombWithoutABallToTakeItLetsTheOtherBoostsFinishFirst()
    {
        // The bomb finds no ball it can change among the stones and logs an error, which has to be
        // announced here so that it does not fail the test.
        using var game = TestGame.Start(Levels.Setup()).ExpectError("EnergyBall Can't find match ball to change");
        Assets.Provide($"{Levels.LevelNumber}", Text("17 17 17 17 17 17 17 17 17 17 17"));
        (Boost.Of(BoostType.Boost1).Choice, Boost.Of(BoostType.Boost2).Choice) = (BoostChoice.Infinite, BoostChoice.Infinite);

        game.EnterLevel();
        // The other boost still adds its three moves and no popup stays open, so the failed bomb
        // does not hold up the start.
        Assert.Equal((23, null), (game.MovesLeft, UIComponent.Instance.CurrentPopup));
    }

    [Fact]
    public void TheStreakCardStandsClearOfTheDifficultyAboveItAndTheBoostsBelowIt()
    {
        using var game = TestGame.Start(StreakSetup(2)).WaitForMap();
        OpenStartMenu(game);
        var card = game.Find($"{Start}/WinningStreakArea").WorldRect;
        Assert.False(card.Overlaps(game.Find($"{Start}/Difficulty").WorldRect), "the streak card covers the difficulty");
        Assert.False(card.Overlaps(game.Find($"{Start}/BoostTitle").WorldRect), "the streak card covers the boosts' title");
    }

    /// <summary>
    /// The start menu, as a level is chosen and again on the way back from it, the tips that cover the map after Play,
    /// and the win's celebration come with their texts drawn: the streak's heading and the boosts' title are translated
    /// only as they are first shown, the menu on the way back was set up and shown in one frame, and the tip is chosen
    /// as the tips open.
    /// </summary>
    [Fact]
    public void TheStartMenuBothWaysTheTipsAndTheWinsCelebrationShowNoTextThatIsNotDrawnYet()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(270, 480));
        // Frames already run while the game is starting, before there is a game to assign, so the
        // callback has to cope with null.
        TestGame? game = null;
        // The set "shown" holds the forms now on screen, while "seen" keeps those that were ever
        // shown.
        var (undrawn, shown, seen) = (new List<string>(), new HashSet<string>(), new HashSet<string>());
        var setup = StreakSetup(2) with
        {
            Level = 10,
            Frame = step =>
            {
                step();
                foreach (var form in (string[])[Start, GameTipsMenu.FormName, GameYouWinMenuManager.FormName])
                {
                    // Forgetting a form once it is gone lets its next appearance be checked anew,
                    // which the start menu needs as it comes twice.
                    if (game is null || !game.Shows(form))
                        shown.Remove(form);
                    else if (shown.Add(form))
                    {
                        seen.Add(form);
                        // Two menus of one name can stand in the tree for a moment, so the last
                        // one is taken.
                        if (Stage.Root.GetAllBelow<AppFramework.Runtime.UIForm>().LastOrDefault(menu => menu.Node.Name == form) is { } menu)
                            undrawn.AddRange(menu.Node.GetAllBelow<Label>()
                                .Where(label => label is { Node.IsLive: true, Enabled: true, Text.Length: > 0, IsDrawn: false })
                                .Select(label => $"{form}: {label.Text}"));
                    }
                }

                // Drawing comes after the check, so a label is judged as it was when its form
                // appeared and not after this frame's painting.
                Painter.Draw(surface.Canvas, 270, 480);
            },
        };
        using var started = TestGame.Start(setup);
        // From here on the frame callback sees the game and starts its checks.
        game = started.WaitForMap();

        OpenStartMenu(game).Tap($"{Start}/Play");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn().SkipToWin();
        game.WaitUntil(() =>
        {
            if (game.CanTap("GameSettlementMenu/Claim"))
                game.Tap("GameSettlementMenu/Claim");
            return game.Shows(Start);
        }, seconds: 90);

        // The second start menu must be that of the next level, which shows that the win was
        // really played through.
        Assert.Equal(["Level 11"], game.Texts($"{Start}/Title"));
        // Without this, the empty list below would also pass if the tips had never opened.
        Assert.Contains(GameTipsMenu.FormName, seen);
        Assert.Empty(undrawn);
    }

    [Fact]
    public void ARetryEndsAStreak()
    {
        using var game = Levels.Play(Text(Board, moves: 1), StreakSetup(2));
        GiveUp(game);
        Assert.Equal(0, Player.GetInt(Key.WinningStreak));
    }

    [Fact]
    public void WithoutLivesTheAdvertGivesOneAndCoinsFillThemAll()
    {
        using var game = OnMap(level: 8, coins: 300);
        Player.ConsumeLifeNum(Player.LifeNum);
        OpenStartMenu(game).Tap($"{Start}/Play").WaitFor(OutOfLives).Wait(0.5f);
        Assert.Equal(["0"], game.Texts($"{OutOfLives}/Lives"));

        // The advert gives a single life and returns to the start menu without starting the level.
        game.Tap($"{OutOfLives}/+1 life").Tap(AdvertDone).WaitUntilGone(OutOfLives);
        Assert.Equal(1, Player.LifeNum);

        Player.ConsumeLifeNum(1);
        game.Tap($"{Start}/Play").WaitFor(OutOfLives).Wait(0.5f).Tap($"{OutOfLives}/Refill");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60);
        // The refill costs all 300 coins and goes straight into the level, which takes one of the
        // full set of lives.
        Assert.Equal((0, Player.FullLifeNum - 1), (game.Coins, Player.LifeNum));
    }

    [Fact]
    public void ALifeThatCameBackWhileTheRetryScreenWaitedIsCounted()
    {
        using var game = Levels.Play(Text(Board, moves: 1));
        Player.ConsumeLifeNum(Player.LifeNum);
        GiveUp(game);
        Assert.Equal(0, Player.LifeNum);

        // The clock moves on while the retry screen is open, so Play has to count the lives afresh
        // and not use the 0 from when the screen came up.
        game.MoveClock(TimeSpan.FromHours(1)).Tap($"{Start}/Play");
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60);
        Assert.False(game.Shows(OutOfLives));
    }

    static TestGame OnMap(int level, int coins = 0, LevelDifficulty difficulty = LevelDifficulty.NORMAL)
    {
        var game = TestGame.Start(Levels.Setup(level) with { Coins = coins });
        // The difficulty is written as the enum's number on a line of its own before LIMIT. The
        // text has to be provided before the map is awaited, because the map reads the level
        // ahead.
        Assets.Provide($"{level}", Text(Board).Replace("LIMIT", $"DIFFICULT {(int)difficulty}\nLIMIT"));
        return game.WaitForMap();
    }

    // The map may offer the next level by itself.
    static TestGame OpenStartMenu(TestGame game) => game.WaitUntil(() =>
    {
        // The button is tapped only while it can take a tap, so a menu that opens by itself is
        // left alone.
        if (!game.Shows(Start) && game.CanTap("LevelButton"))
            game.Tap("LevelButton");
        return game.Shows(Start);
    }).Wait(1);

    // Past every page of the loss list, to the retry screen.
    static void GiveUp(TestGame game) => game.Miss().WaitFor("OutOfShotMenu").WaitUntil(() =>
    {
        // Each poll turns at most one page, so any number of pages is passed.
        if (game.CanTap("OutOfShotMenu/Close"))
            game.Tap("OutOfShotMenu/Close").Wait(0.5f);
        // After a third loss the recommendation comes up instead of the start menu, so either one
        // ends the wait.
        return game.Shows(Start) || game.Shows(nameof(BoostRecommendationMenu));
    }).Wait(0.5f);

    /// <summary>
    /// The saved values are replaced as a whole, so the flag of the undo guide has to be given here
    /// too, or a miss would bring up that guide. The last flag keeps the streak's own opening menu
    /// away.
    /// </summary>
    static GameSetup StreakSetup(int streak) => Levels.Setup(40) with
    {
        Saved = new()
        {
            [Key.HasShownTurnBackGuide] = true,
            [Key.WinningStreak] = streak,
            [Key.ShowedWinningStreakStartMenu] = true,
        },
    };
}
