/*
 * Fires shots on small boards and checks the aim, the flight, the match, the camera and the undo
 * that follow. A test usually aims at an angle from straight up, reads the target from the
 * launcher's aimer, releases, and waits for the turn to end before it compares the board's picture
 * and the counters. Aiming alone must leave both unchanged. Two tests also measure memory, and one
 * of them changes a static threshold that it has to put back.
 */
namespace Zephan.Tests.Level;

public sealed class ShootingTests
{
    /// <summary>
    /// Four reds hang below the middle, so a red shot straight up lands in row 2 and matches them.
    /// A full row of stripes above holds them.
    /// </summary>
    const string Stripes = "b b b g g g y y y p p | . . . r r r r";

    [Fact]
    public void TheAimMarksAMatchAndIsCancelledOverAButtonOrTooFlat()
    {
        using var game = Play(Text(Stripes, "rb"));
        var aimer = game.Launcher.ballAimer;
        game.Aim(0);
        Assert.Equal((2, 4), (aimer.FinalReachableSquare!.Row, aimer.MatchCount));
        Assert.Equal(4, Stage.Root.FindAll("BallMatchTipEffect").Count(tip => tip.IsLive));
        Assert.True(game.Shows("SightingLine") && game.Shows("highlightSquare"));

        // Letting go over the pause button gives the shot up, so the marks vanish and no move is
        // spent.
        game.MoveTo(Camera.WorldToScreen(game.Find("GameTopPanel/Pause").WorldPosition)).Step(20).Release().Wait(1);
        Assert.False(game.Shows("SightingLine") || game.Shows("BallMatchTipEffect"));
        // At 74 degrees the aim is too flat to have a target at all.
        Assert.Null(game.Aim(74).Launcher.ballAimer.FinalReachableSquare);
        game.Release().Wait(1);
        Assert.Equal((20, Stripes), (game.MovesLeft, Picture()));
    }

    [Fact]
    public void AShotSticksWhereItWasAimedOffEitherWallAndOnlyOneBounceIsShown()
    {
        using var game = Play(Text("b b b g g g y y y p p | r r r r r r r r r r", "bgyp"));
        // The colours alternate so that no shot makes a match and each ball stays where it lands.
        foreach (var (degrees, bounces) in new[] { (35, 1), (-35, 1), (62, 2), (0, 0) })
        {
            var (aimer, color) = (game.Aim(degrees).Launcher.ballAimer, game.Launcher.ShootBall!.Color);
            var target = aimer.FinalReachableSquare!;
            Assert.Equal((bounces, bounces < 2), (aimer.BounceTime, game.Shows("highlightSquare")));

            var view = game.Launcher.ShootBall.ball!.Node;
            game.Release();
            // Follows the ball frame by frame until the target is filled. A step above 0.2 would
            // mean that it jumped, for instance at a wall.
            for (var last = view.WorldPosition; target.Busy is null; last = view.WorldPosition)
            {
                game.Step();
                Assert.InRange(Vector2.Distance(last, view.WorldPosition), 0, 0.2f);
            }

            Assert.Equal(color, target.Busy.Color);
            game.WaitForTurn();
        }

        // Four of 20 moves are spent, and the 21 balls of the board have become 25.
        Assert.Equal((16, 25), (game.MovesLeft, GameManager.Level.CurrentTargetCount));
    }

    [Fact]
    public void AShotsFlightCollectsTheYoungObjectsOnceAfterItsFirstFramesWhereTheyFillAQuarterOfTheirRoom()
    {
        TestGame? game = null;
        var frames = new List<(string State, int Collections)>();
        var setup = Setup() with
        {
            Frame = step =>
            {
                step();
                if (game is not null)
                    frames.Add((game.LevelState, GC.CollectionCount(0)));
            },
        };
        // The threshold is static and would outlive this test, so it is kept here and restored
        // even when the play throws.
        var room = StillCollection.Quarter;
        try
        {
            using var played = game = Play(Text(Stripes, "rb"), setup);
            // A room so small that a quarter of it is always filled.
            StillCollection.Quarter = new(1);
            // Drops the frames recorded since the level was entered. Those of the aim come before
            // the flight, so the frame before its first one exists.
            frames.Clear();
            game.ShootBestMatch();
        }
        finally
        {
            StillCollection.Quarter = room;
        }

        var flight = frames.FindIndex(frame => frame.State == nameof(BallFlyingState));
        var flown = frames.FindLastIndex(frame => frame.State == nameof(BallFlyingState));
        Assert.InRange(flown - flight, 3, 200);
        int Collected(int frame) => frames[frame].Collections - frames[frame - 1].Collections;
        // The first two frames of the flight are left alone and the third collects, although the
        // tiny room counts as filled from the start.
        Assert.Equal([0, 0, 1], [Collected(flight), Collected(flight + 1), Collected(flight + 2)]);
        // Runs from the fourth frame to the last: with a flight from 10 to 30, frames 13 to 30.
        Assert.All(Enumerable.Range(flight + 3, flown - flight - 2), frame => Assert.Equal(0, Collected(frame)));
    }

    [Fact]
    public void ADriftJustBeforeTheReleaseDoesNotChangeTheTarget()
    {
        using var game = Play(Text("b b b g g g y y y p p", "r"));
        game.Press(new(540, 1200)).Step();
        // The target held before the finger drifts. The aim moves on to another square within
        // three frames, yet the release must still use this one.
        var held = game.Launcher.ballAimer.FinalReachableSquare!;
        game.MoveTo(new(640, 1200)).Step(3);
        Assert.NotSame(held, game.Launcher.ballAimer.FinalReachableSquare);
        game.Release().WaitForTurn();
        Assert.NotNull(held.Busy);
    }

    [Fact]
    public void AMatchDropsWhatHungFromItIntoTheBombAndItsColourLeavesTheLauncher()
    {
        using var game = Play(Text("b b b b r r r b b b b | . . . . g | . . . . g g", "gr"));
        game.SwapBalls();
        Assert.Equal(BallColor.RED, game.Launcher.ShootBall!.Color);
        game.ShootBestMatch().Wait(3);

        Assert.Equal("b b b b . . . b b b b", Picture());
        // The greens hung only from the reds and fell with them. Blue is then the sole colour left
        // on the board, so the launcher's green ball had to change.
        Assert.Equal(BallColor.BLUE, game.Launcher.ShootBall!.Color);
        // Three greens fell, and each adds one part in FillBombNum to the bomb.
        Assert.Equal(3f / GameManager.Level.FillBombNum, (float)Hud.SkillPanel!.Bomb.Save(), 1e-4);
        Assert.Equal(0.125f, Hud.SkillPanel.StraightPunch.Save());
    }

    [Fact]
    public void AShotPassesThroughBubblesThatHideItsTarget()
    {
        using var game = Play(Text("b b b b b b b b b b b | 33 33 33 33 33 33 33 33 33 33 | 33 33 33 33 33 33 33 33 33 33 33",
            "r"));
        game.Aim(2);
        Assert.False(game.Shows("highlightSquare"));
        game.Release().WaitForTurn();
        // The ball ends in row 1, directly under the blues, in a place that a bubble held. The
        // bubble below it on its way is gone too.
        Assert.Equal(BallColor.RED, GameManager.Level.GetSquare(1, 5).Busy?.Color);
        Assert.Null(GameManager.Level.GetSquare(2, 5).Busy);
    }

    [Fact]
    public void TheCameraFollowsATallLevelAndDealsOnlyWhatIsInView()
    {
        // Thirty rows: two of p at the top, pairs of g and y in turn, and four of r at the bottom,
        // which a single red shot clears.
        var rows = Enumerable.Range(0, 30).Select(row => row < 2 ? 'p' : row < 26 ? "gy"[row / 2 % 2] : 'r');
        using var game = Play(Text(string.Join(" | ", rows.Select(color => string.Join(' ', Enumerable.Repeat(color, 10)))),
            "r"));
        var start = Camera.Position.Y;
        Assert.Equal(GameManager.Level.GetSquare(29, 0).Position.Y + 0.05f, start, 1e-3);
        game.Shoot(0);
        // Four cleared rows lift the camera by four row heights of 0.088.
        Assert.Equal(start + 4 * 0.088f, Camera.Position.Y, 1e-3);
        for (var shot = 0; shot < 4; shot++)
            Assert.NotEqual(BallColor.VIOLET, game.Miss().Launcher.ShootBall!.Color);
    }

    [Fact]
    public void TheGridGrowsUnderAColumnOfMisses()
    {
        using var game = Play(Text("r y g b p r y g b p r", "gbpgbpgbp"));
        // Neighbours in the column differ in colour, so each shot adds one row: from row 0 to row
        // 7, with three empty rows of the 11 left below.
        for (var shot = 0; shot < 7; shot++)
            game.Shoot(0.5f);
        Assert.Equal((11, 7), (GameManager.Level.MaxRows, GameManager.Level.GetLowestBall()!.row));
    }

    [Theory]
    [InlineData(SkillPropType.None)]
    [InlineData(SkillPropType.Transverse_Elimination)]
    [InlineData(SkillPropType.Bomb)]
    [InlineData(SkillPropType.Wild_Card)]
    [InlineData(SkillPropType.Straight_Punch)]
    public void NothingIsAllocatedWhileAiming(SkillPropType prop)
    {
        using var game = Play(Text($"{Stripes} {BallIndexes.Bomb} {BallIndexes.Crystal} {BallIndexes.ArrowLeft}", "rb"));
        game.Launcher.SetSkillProp(prop);

        // The first sweeps load the marks and let lists grow.
        Assert.Contains(0, new[] { Sweep(), Sweep(), Sweep(), Sweep() });

        long Sweep()
        {
            // Counts this thread only, so tests that run alongside do not disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var degrees = -70; degrees <= 70; degrees += 5)
                game.Aim(degrees);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Theory]
    [InlineData(3)] // In flight.
    [InlineData(24)] // While the balls burst and fall.
    [InlineData(200)]
    public void AnUndoBringsBackBoardCountersLauncherAndEnergy(int framesAfterShot)
    {
        using var game = Play(Text("b b b b r r r b b b y | . . . . g . . . . y | . . . . g g", "yrgb"));
        game.ShootBestMatch().Wait(2);
        var before = State(game);
        game.Aim(7.5f).Release().Step(framesAfterShot);
        // Without a change to undo, the comparison after it would prove nothing.
        Assert.NotEqual(before, State(game));

        game.Fire(TurnbackGameStartEventArgs.Create()).WaitForTurn().Wait(3);
        Assert.Equal(before, State(game));
        // The same shot once more shows that the restored state can be played, not only that it
        // looks the same.
        game.Shoot(7.5f);
        Assert.Equal("b b b b . . . b b b", Picture());

        // Joins everything an undo must bring back into one text, so a single comparison covers
        // it. An empty place in the launcher adds an empty text.
        static string State(TestGame game) => string.Join(' ',
            Picture(), game.MovesLeft, game.Texts("BallLauncher")[0], GameManager.Level.CurrentTargetCount, game.Texts("Left")[0],
            game.Launcher.firstBallSquare?.Busy?.Color, game.Launcher.secondBallSquare?.Busy?.Color,
            Hud.SkillPanel!.Bomb.Save(), Hud.SkillPanel.StraightPunch.Save());
    }

    [Fact]
    public void AnUndoDuringTheBoardsTurnIsKeptUntilThatIsOver()
    {
        using var game = Play(Text(Stripes, "yb"));
        game.Aim(0).Release().WaitUntil(() => game.LevelState == nameof(NewTurnState));
        var isBoardDone = false;
        // Holds the board's turn open until the flag is set, which gives the undo a turn to wait
        // for.
        BallComponent.Instance.RegisterNewTurnTask(0, null, () => isBoardDone);
        game.Fire(TurnbackGameStartEventArgs.Create()).Wait(1);
        Assert.Equal(nameof(NewTurnState), game.LevelState);

        isBoardDone = true;
        game.WaitForTurn();
        // The undo asked for during the turn is carried out after it, returning the move and the
        // board.
        Assert.Equal((20, Stripes), (game.MovesLeft, Picture()));
    }
}
