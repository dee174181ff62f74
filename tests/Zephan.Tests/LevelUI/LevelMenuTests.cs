/*
 * Plays the menus met inside a level: the offer of more moves, the pause menu, the undo button,
 * the moves advert and the prop shop. A typical test brings the level to the point where the menu
 * appears, taps its buttons by path, and compares coins, moves and stock. RunOut leads from play
 * to the offer and GoOn waits until play has resumed, so the two are used in turn. Coins are set
 * to the exact price or one short of it, which makes a wrong price show up at once.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.LevelUI;

public sealed class LevelMenuTests
{
    const string Offer = "OutOfShotMenu", Undo = "TurnbackButton/Undo", AdvertDone = "AdvertStandIn/Done";

    /// <summary>The pass ships without stages; these give the level a stage to complete, and so a reward to claim.</summary>
    static readonly ZephanPassData[] PassStages = [new(0, 4), new(1, 6, $"{(int)TotalItemType.Coin}", "300")];

    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void ContinuesGetDearerAndBringACannonAndThenAGlove()
    {
        // The sum pays for exactly three continues, leaving 2700, 1500 and then 0.
        using var game = Play(moves: 1, coins: 900 + 1200 + 1500);
        // A tap outside the offer puts it aside for a clear view of the board, with the frame and
        // the dim gone. The next tap brings it back, and only then can PlayOn be tapped.
        RunOut(game).Tap(new Vector2(540, 330)).WaitFor("OutOfShotMenu/Board");
        Assert.False(game.Shows("OutOfShotMenu/Frame") || UIComponent.Instance.blackBg.Node.Active);
        game.Tap(new Vector2(540, 1200)).Tap($"{Offer}/PlayOn");
        // GoOn stands first in the tuple because C# evaluates from left to right: the coins are
        // read only after play has resumed.
        Assert.Equal((5, 2700), (GoOn(game).MovesLeft, game.Coins));
        Assert.True(game.Wait(1).CanTap("LimitStepRewardAds/Advert"));

        // The wait for no popup matters, since the escape that follows must open the pause menu
        // and not go to something still on screen.
        GoOn(RunOut(game).Tap($"{Offer}/PlayOn")).WaitUntil(() => UIComponent.Instance.CurrentPopup is null);
        Assert.Equal(1500, game.Coins);
        game.Escape().Tap("GamePauseMenu/Continue").WaitUntilGone("GamePauseMenu");

        GoOn(RunOut(game).Tap($"{Offer}/PlayOn")).Wait(1);
        Assert.Equal((0, SkillPropType.Transverse_Elimination), (game.Coins, game.Launcher.usingSkillPropType));
        var gloves = Player.TransverseEliminationPropNum;
        // The glove that came with the third continue is free: the shot takes neither a move nor
        // one from the stock.
        game.Shoot(0);
        Assert.Equal((5, gloves), (game.MovesLeft, Player.TransverseEliminationPropNum));
    }

    [Fact]
    public void TheAdvertGivesThreeMovesOnceAndTooFewCoinsLeadToTheShop()
    {
        // One coin short of the first price of 900.
        using var game = Play(moves: 1, coins: 899);
        RunOut(game).Tap($"{Offer}/Advert").Tap(AdvertDone);
        Assert.Equal((3, 1), (GoOn(game).MovesLeft, Player.GetInt(Key.TodayShowedFreeMoveLimit)));

        // The advert has been used, so the second time the offer comes without it and only coins
        // are left.
        Assert.False(RunOut(game).Shows($"{Offer}/Advert"));
        // Leaving the shop without buying must return to a usable offer, with its dim still behind
        // it and nothing spent.
        game.Tap($"{Offer}/PlayOn").WaitFor("ShopMenu").Wait(1).Escape().WaitFor(Offer).Wait(1);
        Assert.Equal((899, 0, true), (game.Coins, game.MovesLeft, game.CanTap($"{Offer}/PlayOn")));
        Assert.True(UIComponent.Instance.blackBg.Node.Active);
    }

    [Fact]
    public void AContinuedLevelCanStillBeWon()
    {
        using var game = Levels.Play(Text("r r r b b b", "yrb", moves: 1), Levels.Setup() with { Coins = 900 });
        game.Miss().WaitFor(Offer).Wait(0.5f).Tap($"{Offer}/PlayOn");
        // The condition is polled, so it shoots only while the level is in play and otherwise just
        // waits for the win menu.
        GoOn(game).WaitUntil(() =>
        {
            if (game.LevelState == nameof(GamePlayingState))
                game.ShootBestMatch();
            return game.Shows("GameYouWinMenu");
        });
    }

    /// <summary>
    /// The remote text counts only if it holds two numbers once empty entries are skipped: "700"
    /// has one and "700,x" has a part that is no number, so 1200 and 1500 stay, while ",700,,800,"
    /// gives 700 and 800. The first price is 900 in each case, and a fourth continue costs as much
    /// as the third.
    /// </summary>
    [Theory]
    [InlineData("", 1200, 1500)]
    [InlineData("700", 1200, 1500)]
    [InlineData("700,x", 1200, 1500)]
    [InlineData(",700,,800,", 700, 800)]
    public void OnlyTwoNumbersReplaceTheLaterPrices(string remote, int second, int third) =>
        Assert.Equal([900, second, third, third], Enumerable.Range(0, 4).Select(bought => MoreMovesMenu.PriceAfter(bought, remote)));

    [Fact]
    public void GivingUpTurnsBothPagesOfTheLossListAndCountsOneLoss()
    {
        using var game = Play(moves: 1, level: 41);
        var pass = GameManager.DataTable.GetDataTable<DTZephanPassData>()![0]!;
        // The stages must be in the table before the key total is set below, since that total is
        // worked out from them.
        pass.zephanPassDatas.AddRange(PassStages);
        Player.SetInt(Key.WinningStreak, 5);
        Player.SetBool(Key.ShowedZephanPassUnlockMenu, true);
        Player.SetDateTime(Key.ZephanPassEndDate, Clock.Now.AddDays(1));
        Player.SetBool(Key.DuringDoubleRewardTime, true);
        // One key short of the total, so that this level's keys would complete a stage and its
        // reward is at stake too.
        Player.SetInt(Key.TotalZephanPassKeyNum, pass.GetTotalTargetKey(1) - 1);
        Assert.Equal([new("streakChest4", 0), new("ZephanPassTaskIcon", 2), new("PersonRaceTaskIcon", 2)], Stakes.All().Losses);

        // Each Close turns one page: from the offer to the losses, then to the reward to claim,
        // and only the third gives up.
        RunOut(game).Tap($"{Offer}/Close").WaitFor($"{Offer}/Losses").Tap($"{Offer}/Close").WaitFor($"{Offer}/Claim");
        game.Tap($"{Offer}/Close").WaitFor("LevelStartMenu");
        // Three taps on Close still count as one loss.
        Assert.Equal((1, "Lose"), (GameManager.DataNode.GetData("LevelFailTimes", 0), GameManager.DataNode.GetData("LvResult", "")));

        Player.SetInt(Key.CurrentZephanPassIndex, 30);
        Player.SetInt(Key.TotalZephanPassKeyNum, pass.GetTotalTargetKey(30) + 1);
        Assert.False(Stakes.CheckZephanPassLost());
    }

    [Fact]
    public void AQuitPutsNoKeysAtStakeOnceTheSeasonHasEnded()
    {
        using var game = Play(moves: 1, level: 41);
        Player.SetBool(Key.ShowedZephanPassUnlockMenu, true);
        // The end is still a minute away, so the keys are at stake; moving it a minute into the
        // past is the only change before the second check.
        Player.SetDateTime(Key.ZephanPassEndDate, Clock.Now.AddMinutes(1));
        Assert.True(Stakes.CheckZephanPassLost());

        // A win after the end brings no key, so losing the level takes none.
        Player.SetDateTime(Key.ZephanPassEndDate, Clock.Now.AddMinutes(-1));
        Assert.False(Stakes.CheckZephanPassLost());
        Assert.DoesNotContain(Stakes.All().Losses, loss => loss.Sprite == "ZephanPassTaskIcon");
    }

    /// <summary>
    /// Only quitting with a streak brings the retention menu. A retry asks the plain question even
    /// with a streak, and so does a quit without one.
    /// </summary>
    [Theory]
    [InlineData(0, "Quit", "QuitLevelMenu")]
    [InlineData(1, "Retry", "QuitLevelMenu")]
    [InlineData(1, "Quit", "QuitLevelRetentionMenu")]
    public void LeavingFromThePauseMenuAsksFirst(int streak, string button, string question)
    {
        using var game = Play();
        Player.SetInt(Key.WinningStreak, streak);
        game.Tap("Pause").Tap($"GamePauseMenu/{button}").Tap($"{question}/Close").WaitUntilGone(question);
        // Declining leaves the level playable, and the miss takes the moves from 20 to 19.
        Assert.Equal(19, game.Miss().MovesLeft);

        game.Escape().Tap($"GamePauseMenu/{button}").Tap($"{question}/Quit").WaitFor("LevelStartMenu");
        // Leaving by choice is recorded as "Quit", not as the "Lose" of running out of moves.
        Assert.Equal("Quit", GameManager.DataNode.GetData("LvResult", ""));
    }

    [Fact]
    public void TheSwitchesMuteAtOnceAndAreSaved()
    {
        using var game = Play();
        game.Tap("Pause").Tap("GamePauseMenu/Music").Tap("GamePauseMenu/Sound").Wait(0.5f);
        // Counting from here leaves out what was played before the switches, so the list must hold
        // only the music that was turned on again and no sound of the miss.
        var heard = game.SoundsPlayed.Count;
        game.Tap("GamePauseMenu/Continue").Wait(0.5f).Miss().Tap("Pause").Tap("GamePauseMenu/Music").Wait(0.5f);
        Assert.Equal(["music_game"], game.SoundsPlayed.Skip(heard));
        game.Restart();
        Assert.Equal((false, true), (Player.GetBool(Key.MusicMuted), Player.GetBool(Key.AudioMuted)));
    }

    [Fact]
    public void AnUndoTakesAPropThenCoinsAndThenSendsToTheShop()
    {
        using var game = Play(coins: 700);
        Player.TurnbackPropNum = 0;
        Assert.False(game.Shows(Undo));
        // With 700 coins the first undo costs 200, the second takes the prop and leaves 500, and
        // the third costs 500. A prop is thus used before coins, and the price rises within the
        // day.
        foreach (var (props, coinsAfter) in new[] { (0, 500), (1, 500), (0, 0) })
        {
            Player.TurnbackPropNum = props;
            var button = game.Miss().Find(Undo).Get<DelayButton>()!;

            // The level is rebuilt beneath the dim while the undo turns; the button must not come back before the next turn.
            game.Tap(Undo).Wait(0.3f);
            Assert.False(button.IsUsable);
            game.Wait(1).WaitForTurn();
            Assert.Equal((20, coinsAfter, 0, false), (game.MovesLeft, game.Coins, Player.TurnbackPropNum, game.Shows(Undo)));
        }

        game.Miss().Tap(Undo).WaitFor("ShopMenu");
        // With neither props nor coins the tap only leads to the shop: the move stays spent and
        // the day's count stays at 3.
        Assert.Equal((19, 3), (game.MovesLeft, Player.GetInt(Key.LastDayTurnbackTime)));
    }

    [Fact]
    public void AtFiveMovesAnAdvertAddsThreeThatAnUndoKeeps()
    {
        // The 200 coins cover the price of the day's first undo.
        using var game = Play(moves: 6, coins: 200);
        Assert.False(game.Shows("LimitStepRewardAds"));
        game.Miss().Tap("LimitStepRewardAds/Advert").Tap(AdvertDone).WaitUntilGone("LimitStepRewardAds").Wait(2);
        Assert.Equal(["8"], game.Texts("BallLauncher/Moves"));
        // After the miss 5 moves are left and the advert makes them 8; the undo returns the missed
        // move and keeps the three, which gives 9.
        Assert.Equal(9, game.Tap(Undo).Wait(1).WaitForTurn().MovesLeft);
    }

    [Fact]
    public void OnceTheLevelIsWonTheMovesAdvertCannotBeTapped()
    {
        // With 4 moves the advert is on show from the start, and one shot at the two red balls
        // wins the level.
        using var game = Levels.Play(Text("r r", shots: "rrrr", moves: 4), Levels.Setup());
        game.WaitFor("LimitStepRewardAds/Advert").ShootBestMatch().WaitUntil(() => game.LevelState == nameof(GameWinState));
        Assert.True(game.Shows("LimitStepRewardAds/Advert"));
        // The buttons may still be seen during the win but must not react, as the level's outcome
        // is settled.
        Assert.False(game.CanTap("LimitStepRewardAds/Advert") || game.CanTap(Undo));
    }

    [Fact]
    public void APropBoughtFromItsEmptyButtonOrWonByAdvertIsArmed()
    {
        using var game = Play(coins: 1900);
        Player.WildCardPropNum = 0;
        // The stock was changed directly, so the panel has to be told before its button counts as
        // empty.
        Hud.SkillPanel!.RefreshStatus();
        game.Tap(Hud.SkillPanel.ButtonOf(SkillPropType.Wild_Card).skillButton).Tap("SkillPropShopMenu/Pack3/Buy").Wait(1);
        // The pack takes all 1900 coins and gives three. The prop is armed at once, but the stock
        // falls only when it is fired.
        Assert.Equal((0, 3, SkillPropType.Wild_Card), (game.Coins, Player.WildCardPropNum, game.Launcher.usingSkillPropType));

        game.Shoot(0).Wait(1);
        Popups.Open("SkillPropAdMenu");
        game.Tap("SkillPropAdMenu/Free").Tap(AdvertDone).WaitUntilGone("SkillPropAdMenu").Wait(1);
        // The shot left two in stock and the advert adds one, so three again means that arming
        // took none.
        Assert.Equal((3, SkillPropType.Wild_Card), (Player.WildCardPropNum, game.Launcher.usingSkillPropType));
    }

    static TestGame Play(int moves = 20, int coins = 0, int level = Levels.LevelNumber) => Levels.Play(
        Text("r y g b p r y g b p r|g b p r y g b p r y", moves: moves), Levels.Setup(level) with { Coins = coins });

    static TestGame RunOut(TestGame game)
    {
        // Lowering the limit makes the next miss the last move, however many were left. The game
        // must be in play with a ball ready when this is called.
        GameManager.Level.CurrentStepLimit = 1;
        return game.Miss().WaitFor(Offer).Wait(0.5f);
    }

    /// <summary>
    /// The offer closes before play resumes, so the state is awaited first, and then half a second
    /// for the launcher and menus to settle.
    /// </summary>
    static TestGame GoOn(TestGame game) => game.WaitUntil(() => game.LevelState == nameof(GamePlayingState)).Wait(0.5f);
}
