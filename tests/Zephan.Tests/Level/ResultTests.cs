/*
 * Plays levels to a win, a loss, a quit or a failed load, and checks what is left in the saved
 * data, the coins, the analytics events and the open menus. Most tests build a tiny board, end it
 * with one shot or a fired event, and wait for a state or form before they assert, since menus and
 * counters follow the result only after some frames. The tests about timing instead hook the
 * setup's Frame, note one entry after each step, and then compare the indexes of the frames at
 * which things happened.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Level;

public sealed class ResultTests
{
    /// <summary>
    /// Three reds hang in columns 4 to 6 under an otherwise empty row, so one straight shot,
    /// Shoot(0), clears the board and wins.
    /// </summary>
    const string OneShot = ". . . . r r r";

    /// <summary>
    /// Looked up at each use, so an assertion made after a restart reads the component that
    /// GameManager holds by then.
    /// </summary>
    static PlayerDataComponent Player => GameManager.PlayerData;

    /// <summary>
    /// One game runs through all five levels without a restart, so whatever a level leaves behind,
    /// such as an open guide or an unpaid reward, would show up in the next one or in the totals at
    /// the end.
    /// </summary>
    [Fact]
    public void TheFiveOpeningLevelsAreWonInOneRunAndPayTheChest()
    {
        using var game = TestGame.Start();
        // The chest's 1000 coins are counted in from the start, and the loop adds the pay of each
        // win. The sum is compared only once, after the restart.
        var coins = game.Coins + 1000;
        for (var level = 1; level <= 5; level++)
        {
            game.EnterLevel();
            // A level in play holds one of the five lives. Four again at the next level shows that
            // the win gave it back.
            Assert.Equal((level, 4), (GameManager.Level.CurrentLevel, Player.LifeNum));
            // The second level will not let the player aim before he has swapped; the fifth introduces the bomb.
            if (level == Constant.GameConfig.showChangeBallGuideLevel)
                game.WaitFor(ChangeBallGuideManager.FormName).SwapBalls().WaitUntilGone(ChangeBallGuideManager.FormName);
            if (level == Constant.GameConfig.showBombPropGuideLevel)
                game.Tap($"{PropGuideMenu.FormName}/OK").WaitUntilGone(PropGuideMenu.FormName);
            while (game.LevelState == nameof(GamePlayingState))
            {
                // Once the bomb is full, its guide lets nothing but the bomb be touched.
                if (game.Shows(PropGuideMenu.FormName))
                    game.Tap($"{PropGuideMenu.FormName}/{SkillPropType.Bomb}").WaitUntilGone(PropGuideMenu.FormName);
                game.ShootBestMatch();
            }
            Assert.Equal(nameof(GameWinState), game.LevelState);
            // The moves must be read here, before the settlement counts them down to zero. A win
            // with 7 moves left adds 50 + 7 = 57.
            coins += 50 + game.MovesLeft;

            // The bar opens on the old count and moves on only after Continue: on level 1 it reads
            // 0 / 5, then 1 / 5.
            game.WaitFor("GameYouWinMenu/Progress");
            Assert.Contains($"{level - 1} / 5", game.Texts("GameYouWinMenu/Progress"));
            game.Tap("GameYouWinMenu/Continue").WaitUntil(() => game.Texts("GameYouWinMenu/Progress").Contains($"{level} / 5"), 1);
            // The next round enters a level from the map, so the win state has to be over first.
            game.WaitUntil(() => game.LevelState != nameof(GameWinState), 30);
        }

        game.WaitUntil(() => game.Procedure is "ProcedureExecuteProcess" or "ProcedureMapPlaying");
        Assert.False(RewardManager.Instance.ForbidHideRewardPanelBg);
        // Comparing after a restart shows that the progress and the coins were stored, not just
        // held by the running game.
        game.Restart();
        Assert.Equal((6, 5, 5, coins), (Player.NowLevel, Player.StarNum, Player.LifeNum, game.Coins));
    }

    /// <summary>
    /// The win is booked as the shot's turn ends, before the celebration. The menus that follow
    /// only show what has already been paid.
    /// </summary>
    [Fact]
    public void AWinIsRecordedAndItsSpareMovesBecomeCoins()
    {
        using var game = Play(Text(OneShot, moves: 4), Setup(33));
        game.Shoot(0);
        // Four moves less one shot leave 3, so the win pays 50 + 3 = 53 coins to a player who
        // began with none.
        Assert.Equal((34, 53, 1, 5), (Player.NowLevel, game.Coins, Player.StarNum, Player.LifeNum));
        Assert.Equal((1, 53), (Player.GetInt(Key.WinningStreak), GameManager.DataNode.GetData("LevelRewardCoin", 0)));
        Assert.Equal(3, game.Sent("Level_Succeed").Single().GetProperty("LeftMoves").GetInt32());
        Assert.All(["Level_First_Pass", "Level_Pass_New", "Level_Pass_HelpNum", "Level_Success_withoutaddmoves", "Coin_Get"],
            name => Assert.Single(game.Sent(name)));

        // The label in the top panel reaches 53 later than the saved coins do, and by then the
        // spare moves have been used up.
        game.WaitUntil(() => game.Shows("Coins") && game.Texts("GameTopPanel/Coins") is ["53"]);
        Assert.Equal(0, game.MovesLeft);
        game.WaitFor("GameSettlementMenu");
    }

    [Fact]
    public void AWinCollectsTheYoungObjectsInAFrameOfTheBoardsFallBeforeItsCelebrationOpens()
    {
        // Stays null until Play has returned, so the hook records nothing while the game starts
        // and the level loads.
        TestGame? game = null;
        var frames = new List<(string State, bool Celebrates, int Collections)>();
        var setup = Setup(33) with
        {
            Frame = step =>
            {
                step();
                if (game is not null)
                    frames.Add((game.LevelState, game.Shows(GameYouWinMenuManager.FormName), GC.CollectionCount(0)));
            },
        };
        using var played = game = Play(Board.BoardGame.Text("r g b y r g b y | g b y r g b y r | b y r g b y r g", moves: 9), setup);
        game.SkipToWin().WaitFor(GameYouWinMenuManager.FormName);

        var (won, opened) = (frames.FindIndex(frame => frame.State == nameof(GameWinState)), frames.FindIndex(frame => frame.Celebrates));
        // At least one frame must lie strictly between the win and the menu, or the search below
        // would have nothing to look at.
        Assert.InRange(opened - won, 2, 60);
        // A count higher than in the frame before means that a collection ran in this frame. With
        // the win at 10 and the menu at 14, frames 11 to 13 are searched.
        Assert.Contains(Enumerable.Range(won + 1, opened - won - 1), frame => frames[frame].Collections > frames[frame - 1].Collections);
    }

    [Fact]
    public void TheCelebrationsEndCollectsTheYoungObjectsAndBuildsTheSettlementBeforeTheFlightLiftsTheDim()
    {
        TestGame? game = null;
        var frames = new List<(bool Celebrates, bool Flies, bool Built, int Collections)>();
        var setup = Setup(33) with
        {
            Frame = step =>
            {
                step();
                if (game is not null)
                {
                    // A prefab that is not found gives null, which the comparison with true turns
                    // into "not built".
                    frames.Add((game.Shows(GameYouWinMenuManager.FormName), UIComponent.Instance.fullScreenClickArea.Node.Active,
                        Assets.Find<Prefab>(nameof(GameSettlementMenu))?.IsBuiltAhead == true, GC.CollectionCount(0)));
                }
            },
        };
        using var played = game = Play(Board.BoardGame.Text("r g b y r g b y | g b y r g b y r | b y r g b y r g", moves: 9), setup);
        game.SkipToWin().WaitFor("GameSettlementMenu");

        // The first frame after the last one that shows the celebration. Searching from the end
        // keeps an earlier gap in its showing from being taken for its close.
        var ended = frames.FindLastIndex(frame => frame.Celebrates) + 1;
        // The flight is looked for only from the celebration's end, as the click area may have
        // been active before. The build is looked for from the very first frame, so one made too
        // early fails the range below.
        var (flies, built) = (frames.FindIndex(ended, frame => frame.Flies), frames.FindIndex(frame => frame.Built));
        Assert.InRange(built, ended, flies - 1);
        // Covers the frames from the celebration's end up to, but not including, the flight's
        // first: with 200 and 205, frames 200 to 204.
        Assert.Contains(Enumerable.Range(ended, flies - ended), frame => frames[frame].Collections > frames[frame - 1].Collections);
    }

    /// <summary>
    /// Asked for as the menu went, the largest of the settlement's pictures was drawn too late for the frames that show
    /// nothing new, and went to the GPU in one of the flight's.
    /// </summary>
    [Fact]
    public void TheSettlementsPicturesAreAskedForInTheCelebrationsLastFrame()
    {
        TestGame? game = null;
        var frames = new List<(bool Celebrates, bool Asked)>();
        var setup = Setup(33) with
        {
            Frame = step =>
            {
                step();
                // A picture counts as asked for when it is waiting to be drawn ahead or has been
                // drawn already. A missing one matches neither pattern.
                if (game is not null)
                    frames.Add((game.Shows(GameYouWinMenuManager.FormName), Assets.Find<Picture>("settlement_star") is { IsAhead: true } or { IsDrawn: true }));
            },
        };
        using var played = game = Play(Board.BoardGame.Text("r g b y r g b y | g b y r g b y r | b y r g b y r g", moves: 9), setup);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(54, 96));
        Painter.Draw(surface.Canvas, 54, 96);
        game.SkipToWin().WaitFor("GameSettlementMenu");

        // The first frame that has the picture is sought from the start of the recording, so
        // asking too early fails just as asking too late does.
        var (ended, asked) = (frames.FindLastIndex(frame => frame.Celebrates) + 1, frames.FindIndex(frame => frame.Asked));
        Assert.Equal(ended - 1, asked);
    }

    /// <summary>
    /// Readied as the level was won, the menu's build and its texts took 1 to 1.5 ms of game step in each of four of the
    /// board's fall's first frames, which draw most of the screen; readied as the level opens, they must last until it
    /// is won, however long the player aims.
    /// </summary>
    [Fact]
    public void TheWinsMenuIsReadiedWithItsTextsDrawnAsTheLevelOpensAndStaysSoThroughALongAim()
    {
        // Made before the game because the hook draws on it from the first step, and so also
        // disposed of after the game.
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(54, 96));
        TestGame? game = null;
        var frames = new List<(string State, (int Texts, int Drawn) Menu)>();
        var setup = Setup(33) with
        {
            Frame = step =>
            {
                step();
                Painter.Draw(surface.Canvas, 54, 96);
                if (game is not null)
                    frames.Add((game.LevelState, MenuTexts()));
            },
        };
        using var started = game = TestGame.Start(setup);
        Assets.Provide($"{setup.Level}", Text(OneShot));
        game.EnterLevel();

        // If no frame was in the playing state, Find returns a default entry with no texts, which
        // the lower bound of 3 then rejects. That bound also keeps the equality from passing as 0
        // = 0.
        var firstAim = frames.Find(frame => frame.State == nameof(GamePlayingState)).Menu;
        Assert.InRange(firstAim.Texts, 3, 10);
        Assert.Equal(firstAim.Texts, firstAim.Drawn);
        game.Wait(30);
        // The same counts after the long wait mean that neither the tree nor its drawn texts were
        // dropped while the player aimed.
        Assert.Equal(firstAim, MenuTexts());
        game.Shoot(0).WaitFor(GameYouWinMenuManager.FormName);

        static (int Texts, int Drawn) MenuTexts()
        {
            // Before the menu has been built ahead there is no tree, and the result is (0, 0).
            var texts = Assets.Find<Prefab>(GameYouWinMenuManager.FormName)?.TreeAhead is { } tree ? Shown(tree).ToList() : [];
            return (texts.Count, texts.Count(label => label.IsDrawn));
        }

        // Walks down through active children only and takes enabled labels that have text, as
        // others would not be seen. Whether the root itself is active is not asked.
        static IEnumerable<Label> Shown(Node node) => node.Components.OfType<Label>()
            .Where(label => label is { Enabled: true, Text.Length: > 0 })
            .Concat(node.Children.Where(child => child.Active).SelectMany(Shown));
    }

    [Fact]
    public void AHeroicWinInADoubleRewardTimeDoublesKeysAndMedalsButNotCoins()
    {
        using var game = Play(Text(OneShot).Replace("LIMIT", "DIFFICULT 2\nLIMIT"), Setup(39));
        // The flags and the end date must be set before the shot, since the win reads them as it
        // is recorded.
        Player.SetBool(Key.DuringDoubleRewardTime, true);
        Player.SetBool(Key.ShowedZephanPassUnlockMenu, true);
        Player.SetDateTime(Key.ZephanPassEndDate, Clock.Now.AddDays(1));
        game.Shoot(0);
        // With 19 of the 20 moves left, 119 coins are 100 for this harder level and one for each
        // spare move, not doubled.
        Assert.Equal((6, 6, 119), (Player.GetInt(Key.TotalZephanPassKeyNum), Player.GetInt(Key.PersonRankLastScore), game.Coins));
    }

    [Fact]
    public void TwoTapsSkipTheCelebrationAndOneTheSettlementShots()
    {
        // So many moves leave 59 spare, enough for the settlement's shots to be still under way
        // when the tap cuts them short.
        using var game = Play(Text(OneShot, moves: 60));
        var middle = Screen.Size / 2;
        game.Shoot(0).WaitFor("GameYouWinMenu").Tap(middle).Step(5);
        Assert.True(game.Shows("GameYouWinMenu"));
        game.Tap(middle).Step(5);
        Assert.False(game.Shows("GameYouWinMenu"));

        game.Wait(1).Tap(middle).WaitUntil(() => game.Shows("GameSettlementMenu"), 0.5f);
        // At most 58 shows that the shots had begun, at least 40 that they did not run to their
        // end. The coins are whole all the same: 50 + 59 = 109.
        Assert.InRange(game.MovesLeft, 40, 58);
        Assert.Equal(109, game.Coins);
    }

    [Fact]
    public void GemsFlyToTheBarAndWinTheirLevel()
    {
        // The target here is gems, so one shot can win although other balls still hang. The bar
        // has to read 0 before it.
        using var game = Play(Text("b b b b 11 11 b b b b y | . . . . . . . . . y", "r", LevelTargetType.CollectGems));
        Assert.Equal(["0"], game.Texts("GameTopPanel/Gems"));
        game.ShootBestMatch().WaitFor("GameYouWinMenu");
    }

    [Fact]
    public void ABonusLevelIsWonWhenItsMovesEndAndPaysItsEggs()
    {
        // The only move is spent on this shot. In another kind of level that would open the
        // out-of-moves menu.
        using var game = Play(Text("b b b b r r r b b b b | . . . . 96 96", "r", LevelTargetType.Bonus, moves: 1));
        game.ShootBestMatch().WaitFor("GameYouWinMenu");
        Assert.Equal(GameManager.DataNode.GetData("LevelRewardCoin", 0), game.Coins);
        // The usual 50 coins are not paid, so two eggs bring one or two coins in all.
        Assert.InRange(game.Coins, 1, 2);
    }

    [Fact]
    public void ALostReplayLevelComesAgainAndIsNoFirstPass()
    {
        using var game = TestGame.Start(Setup(4001));
        var replay = GameManager.Level.GetRandomLevel();
        // The board is supplied under the number of the replayed level, because that is the file
        // the game loads, not 4001.
        Assets.Provide($"{replay}", Text(OneShot));
        game.EnterLevel().Fire(GameOverEventArgs.Create()).WaitFor("LevelStartMenu").Fire(GameRetryEventArgs.Create())
            .EnterLevel();
        Assert.Equal(replay, GameManager.Level.CurrentLevel);

        game.SkipToWin();
        Assert.Empty(game.Sent("Level_First_Pass"));
        // The win leaves the level number and the stars as they were. The fifth life went with the
        // loss, and the win returns only its own.
        Assert.Equal((4001, 0, 4), (Player.NowLevel, Player.StarNum, Player.LifeNum));
    }

    [Fact]
    public void OutOfMovesThePlayerMayGoOnOrLose()
    {
        using var game = Play(Text("r y g b p r y g b p r", moves: 2)).MissUntilOutOfMoves().WaitFor("OutOfShotMenu");
        Assert.Null(game.Launcher.ShootBall);
        Continue(game, moves: 1);
        // With a single move left there is nothing to follow the ball in the launcher, so the
        // second place stays empty.
        Assert.Null(game.Launcher.secondBallSquare!.Busy);

        game.MissUntilOutOfMoves().WaitFor("OutOfShotMenu").Fire(GameOverEventArgs.Create()).WaitFor("LevelStartMenu");
        Assert.Equal([1, 2], game.Sent("Level_Out_Of_Moves").Select(sent => sent.GetProperty("Times").GetInt32()));
        // The moves ran out twice but a life was used once: going on is free of that cost, and
        // only giving up takes it.
        Assert.Single(game.Sent("Life_Use"));
        Assert.Equal((LevelNumber, 4), (Player.GetInt(Key.FirstPassFail), Player.LifeNum));
    }

    [Fact]
    public void AContinueRefillsTheLauncherWhenTheLastMoveWasLostInMidTurn()
    {
        using var game = Play(Text("r y g b p r y g b p r"));
        // The moves are set to zero by hand and the turn is ended by an event, so the menu opens
        // without a shot having been fired.
        GameManager.Level.CurrentStepLimit = 0;
        game.Fire(BallDestroyEventArgs.Create()).WaitFor("OutOfShotMenu");
        Continue(game, moves: 5);
        // A miss needs a ball to shoot, so 4 of the 5 added moves being left shows that the
        // launcher was filled again.
        Assert.Equal(4, game.Miss().MovesLeft);
    }

    [Fact]
    public void ATargetCountedLateWinsRatherThanRunsOutOfMoves()
    {
        using var game = Play(Text("r y g b p r y g b p r", "p", moves: 1));
        // The purple ball matches nothing, so the last move is gone and the level would be lost.
        // The target is then set to zero within the turn's end, where both outcomes are possible.
        game.Aim(0).Release().WaitUntil(() => game.LevelState == nameof(TurnEndState));
        GameManager.Level.CurrentTargetCount = 0;
        Assert.Equal(nameof(GameWinState), game.WaitForTurn().LevelState);
    }

    [Theory]
    [InlineData("rubbish")]
    [InlineData("")]
    [InlineData("a board of no size")]
    [InlineData("unknown balls")]
    public void ALevelThatCannotBeLoadedCostsNoLife(string mangled)
    {
        using var game = TestGame.Start(Setup()).ExpectError("rejected");
        var whole = File.ReadAllText(Path.Combine(Content.Root, "Levels", $"{LevelNumber}.txt"));
        // The two altered boards start from the real level file and rely on the exact text
        // replaced here. If that file no longer contained it, the level would load and the wait
        // for the hint would fail.
        Assets.Provide($"{LevelNumber}", mangled switch
        {
            "a board of no size" => whole.Replace("SIZE 11/25", "SIZE 0/-25"),
            "unknown balls" => whole.Replace(" 64 ", " 9999 "),
            _ => mangled,
        });
        // The start event is fired directly, because EnterLevel expects a level that gets as far
        // as play.
        game.Fire(GameStartEventArgs.Create()).WaitFor("WeakHintMenu");
        game.WaitUntil(() => game.Procedure is "ProcedureExecuteProcess" or "ProcedureMapPlaying");
        Assert.Equal(5, Player.LifeNum);
        Assert.False(game.Shows("GameTipsMenu"));
    }

    [Theory]
    [InlineData("GameBallEliminationBg")]
    [InlineData(GamePrePlayBannerManager.FormName)]
    public void ALevelStartsWithoutAFormThatFailsToShow(string form)
    {
        using var game = TestGame.Start(Setup()).ExpectError(form);
        Assets.Provide($"{LevelNumber}", Text(OneShot));
        // A null asset makes the form fail to load, and the level must still reach play without
        // it.
        Assets.Provide(form, null);
        game.EnterLevel();
        Assert.False(game.Shows(form));
    }

    [Theory]
    [InlineData(nameof(GamePreloadState))]
    [InlineData(nameof(ShowPreplayBannerState))]
    [InlineData(nameof(ShowBoostState))]
    public void AQuitWhileTheLevelStartsEndsItAsSoonAsItCan(string state)
    {
        using var game = TestGame.Start(Setup());
        Assets.Provide($"{LevelNumber}", Text(OneShot));
        game.WaitUntil(() => game.Procedure is "ProcedureExecuteProcess" or "ProcedureMapPlaying");
        // Fired on the manager itself, since the Fire helper also steps two frames and could pass
        // over a short state.
        GameManager.Event.Fire(game, GameStartEventArgs.Create());
        game.WaitUntil(() => game.LevelState == state, seconds: 10, what: state).Fire(GameOverEventArgs.Create());

        game.WaitUntil(() => game.LevelState == nameof(GameFailState), seconds: 10);
    }

    /// <summary>
    /// Stands in for a player who buys more moves. A popup must be open, so callers wait for the
    /// menu first, and the moves are added before the event so that the launcher is refilled for
    /// the right number.
    /// </summary>
    static void Continue(TestGame game, int moves)
    {
        Popups.Close(UIComponent.Instance.CurrentPopup!);
        GameManager.Level.CurrentStepLimit += moves;
        game.Fire(GameContinueEventArgs.Create()).WaitUntil(() => game.LevelState == nameof(GamePlayingState)).WaitForTurn();
    }
}
