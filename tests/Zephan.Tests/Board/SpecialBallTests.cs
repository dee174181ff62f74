/*
 * Shoots at boards that hold special balls and compares the board text, the moves left and the
 * state of single balls with what is expected. Start builds a board from text, Launch only sends a
 * ball off and Shoot plays the turn out, so a test that needs a moment inside a turn uses Launch
 * with Step or WaitUntil. Numbers in the text are ball kinds, a slash adds a state, and rows and
 * columns count from 0. Several tests also undo a turn and expect the earlier state back.
 */
namespace Zephan.Tests.Board;

public class SpecialBallTests
{
    /// <summary>
    /// Two full rows of 11 and 10 cells. The up left arrow at row 3, column 4 cuts through column 4
    /// of row 2 and then column 3 of both these rows, because odd rows sit half a cell to the
    /// right.
    /// </summary>
    const string Greens = "g g g g g g g g g g g | g g g g g g g g g g";

    /// <summary>A red ball is shot at the middle of a row: its name, the board, that row, the board after it and the moves gained.</summary>
    public static TheoryData<string, string, int, string, int> Shots => new()
    {
        { "plus five", "b . . . . g | . . . . 26 g", 2, "b . . . . g | . . . . . g | . . . . . r", 5 },
        { "plus one", "b . . . . g | . . . . 25 g", 2, "b . . . . g | . . . . . g | . . . . . r", 1 },
        { "minus one", "b . . . . g | . . . . 27 g", 2, "b . . . . g | . . . . . g | . . . . . r", -1 },
        { "a fallen bonus gives nothing", "b . . . . r | . . . 26 r r 25", 2, "b", 0 },
        { "bomb", "g g g g g g g | . . g g 43 g g", 2, "g g g g . . g | . . g . . . g", 0 },
        { "bombs in a chain", "g g g g g g g | . g g 43 43 g g", 2, "g g g . . . g | . g . . . . g", 0 },
        { "frozen bomb", "g g g g g g | . . . . 43/6 g", 2, "g g g g g g | . . . . 43/6 g | . . . . . r", 0 },
        { "fresh countdown bomb", "g g g g g g g g g | g g g g 61 g g g g", 2, "g g . . . . . . g | g . . . . . . . g", 0 },
        { "crystal", "y y y y y b b g | . . . . 55 p . g", 2, ". . . . . . . g | . . . . . . . g", 0 },
        { "rocket", "g g g g g g | b 17 b . 47 b b b", 2, "g g g g g g", 0 },
        { "left arrow", "g g g g g g | b b . b 36 y", 2, "g g g g g g | . . . . . y", 0 },
        { "right arrow", "g g g g g g g | . . . b 37 y y", 2, "g g g g g g g | . . . b", 0 },
        { "up left arrow", Greens + " | . . . . g g | . . . . 34 y", 4, "g g g . g g g g g g g | g g g . g g g g g g | . . . . . g | . . . . . y", 0 },
        { "up right arrow", "g g g g g g g | . . . . 35 y", 2, "g g g g g . g | . . . . . y", 0 },
        { "colourless turns", "b . . g g g | . . . 42 r r", 2, "b . . g g g | . . . r", 0 },
        { "colourless matches", "b r r r g g | . . . 42 r r", 2, "b . . . g g", 0 },
        { "windmill", "17 17 17 17 14/2 18/2 17 17 | . . . . 16 17", 2, "17 17 17 b 14 b b 17 | . . . . . b | . . . . . b", 0 },
        { "rainbow", "b 17 17 17 17 18 17 17 | . . . . 58 17", 2, "b 17 17 b b b b 17 | . . . . . b | . . . . . b", 0 },
        { "crown", "b . . . . g | . . . . 59 59", 2, "b . . . . g", 0 },
        { "two colours", "b . . . 45 g | . . . . 30 32", 2, "b . . . 45 g", 0 },
        { "firework", "b b b . . 23 . . . 27 | . . . . r r", 2, ". . . . . . . . . 25", 0 },
        { "three fireworks", "b . g . y . . . . 27 | . . . . 97 17", 2, ". . . . . . . . . 25", 0 },
        { "bottle", "r b 30 b b g b r | . . . . 6 g", 2, ". b . b b g b | . . . . . g", 0 },
        { "wheel", "b y 17 . . g | . 60 p . . g", 2, "b . y . . g | . 60 17 . . g | . . p . . r", 0 },
        { "wheel at the edges", "b 60 y . . g | 60 p . . . g", 2, "b 60 y . . g | 60 p . . . g | . . . . . r", 0 },
        { "wheel cut off", "b . . . . r | . . . 60 r r", 2, "b", 0 },
        { "snow babies", "b . 17 18 19 b 20 . . 17 | . . . . r r", 2, "b 17 18 b 19 b 20 b . 17", 0 },
        { "snow babies face to face", "20 17 19 . . g . . 20 17 17 | . . . . . g", 2, "20 17 19 . . g . . 20 17 17 | . . . . . g | . . . . . r", 0 },
    };

    /// <summary>
    /// The bomb case shows the reach of 43 at row 1, column 4: it takes columns 3 and 5 beside it,
    /// 4 and 5 above it, and the red ball. In the fallen bonus case the red match cuts 26 and 25
    /// loose, and they drop without adding moves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void One_shot_does_the_same_after_an_undo_in_the_middle_of_it(string kind, string board, int row, string expected, int gain)
    {
        using var game = BoardGame.Start(board);
        // Read back from the game, so the comparison does not hang on how the case spells its
        // board.
        var before = game.Board;
        foreach (var frames in (int[])[24, 38, 60])
        {
            game.Launch(row, 5).Game.Step(frames);
            // The wait gives anything that outlived the undo time to show on the board or in the
            // move count.
            game.Undo().Game.Wait(1);
            // The case's name stands on both sides only so that a failed comparison prints it.
            Assert.Equal((kind, before, 20), (kind, game.Board, game.Level.CurrentStepLimit));
            Assert.Empty(GameCabinet.Instance.moveByEffects.Children);
        }

        game.Shoot(row, 5);
        // A start of 20 less the shot makes 19, so plus five ends at 24 and minus one at 18.
        Assert.Equal((kind, expected, 19 + gain), (kind, game.Board, game.Level.CurrentStepLimit));
        // The running target count must agree with a fresh count of the balls still on the level.
        Assert.Equal(game.Level.GetTargetBallsList(ball => ball.Type is BallType.NORMAL or BallType.SPECIAL).Count, game.Level.CurrentTargetCount);
    }

    /// <summary>The first cell's kind and state after each of a run of misses. Every miss is taken back once and made again.</summary>
    [Theory]
    [InlineData("26", "26:40 26:30 26:20 26:10 plain")]
    [InlineData("61", "61:20 61:10 gone")]
    [InlineData("25", "27:0 25:0 27:0")]
    [InlineData("34", "35:0 34:0")]
    [InlineData("37", "36:0 37:0")]
    [InlineData("20", "20:1 20:2 20:3 plain")]
    public void Turns_change_a_ball_and_an_undo_changes_it_back(string kind, string expected)
    {
        // Red and green alternate and each shot hangs one row lower in column 6, so no three of a
        // colour meet and each turn is a miss.
        using var game = BoardGame.Start($"{kind} . . . . b b b", shots: "rgrgrgrg");
        foreach (var (turn, state) in expected.Split(' ').Index())
        {
            var before = Describe();
            game.Shoot(turn + 1, 6).Undo();
            Assert.Equal(before, Describe());
            game.Shoot(turn + 1, 6);
            Assert.Equal(state, Describe());
        }

        // The null arm has to come before the last one, whose var pattern matches null too and
        // would then read ballIndex from it.
        string Describe() => game.Level.GetSquare(0, 0).Busy switch
        {
            null => "gone",
            { ball: OrdinaryBall } => "plain",
            var ball => $"{ball.ballIndex}:{ball.BallStateIndex}",
        };
    }

    [Fact]
    public void A_count_waits_off_screen_and_for_one_turn_after_coming_into_view()
    {
        // Twenty rows of red put row 0 out of view. The green shot at row 18 misses and leaves the
        // count at 51; the red one at row 21 clears the tail, which brings the ball into view at
        // 50; the next miss takes ten off, to 40.
        var tail = string.Concat(Enumerable.Repeat(" | . . . . r r", 20));
        using var game = BoardGame.Start("26 . . . b b" + tail, shots: "grbb");
        var plusFive = game.Level.GetSquare(0, 0).Busy!;

        Assert.Equal(51, game.Shoot(18, 6).Level.GetSquare(0, 0).Busy!.BallStateIndex);
        game.Shoot(21, 4);
        Assert.Equal((true, 50), (plusFive.IsVisible, plusFive.BallStateIndex));
        game.Shoot(0, 9);
        Assert.Equal(40, plusFive.BallStateIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Chained_bombs_go_one_after_another_unless_the_remote_switch_is_on(bool atOnce)
    {
        using var game = BoardGame.Start("b 43 43 43 43 g | . . . . 43 g",
            setup: new() { Remote = { [Constant.RemoteConfig.If_BombExplodeSequencely] = atOnce } }).Launch(2, 5);
        // The near bomb touches the one that is hit at row 1, column 4; the far one is the last of
        // the chain, three cells further on.
        var (near, far) = (game.Level.GetSquare(0, 4), game.Level.GetSquare(0, 1));
        game.Game.WaitUntil(() => near.Busy is null);

        // With true the far bomb is gone by the time the near one is, whatever the key's name
        // suggests; with false it still stands at that moment.
        Assert.Equal(atOnce, far.Busy is null);
        Assert.Equal("", game.Settle().Board);
    }

    [Fact]
    public void A_crown_follows_the_launcher_through_a_swap_a_prop_and_an_undo()
    {
        using var game = BoardGame.Start("59 b g r", shots: "rgbb");
        // The first letters of shots load red, with green next, so the swap below turns the crown
        // green.
        Assert.Equal(BallColor.RED, Crown());
        game.Game.SwapBalls();
        Assert.Equal(BallColor.GREEN, Crown());
        // The undo must give back the swapped order: green, not the red that the game started
        // with.
        game.Shoot(0, 8).Undo();
        Assert.Equal(BallColor.GREEN, Crown());
        game.Game.Launcher.SetSkillProp(SkillPropType.Bomb);
        game.Game.Wait(0.2f);
        Assert.Equal(BallColor.NONE, Crown());

        BallColor Crown() => game.Level.GetSquare(0, 0).Busy!.Color;
    }

    [Fact]
    public void A_two_colour_ball_bursts_in_the_colour_that_took_it_and_its_view_forgets_that()
    {
        using var game = BoardGame.Start("g . . . . g | . . . . 32 b", shots: "bbbb").Launch(2, 5);
        game.Game.WaitUntil(() => game.Board == "g . . . . g").Step(2);
        // The launched blue ball sets the colour of the burst, although 32 matches red as well.
        Assert.Equal([BallBurst.KeyOf(BallColor.BLUE)], Bursts());

        // Destroyed directly, with no shot to lend a colour, the restored ball bursts in red. Blue
        // here would mean that its view kept the colour of the undone turn, or that old bursts
        // outlived the undo.
        game.Undo().Field.DestroyBall(game.Level.GetSquare(1, 4).Busy!);
        game.Game.Step(3);
        Assert.Equal([BallBurst.KeyOf(BallColor.RED)], Bursts());

        static IEnumerable<string> Bursts() => GameCabinet.Instance.moveByEffects.Children.Select(effect => effect.Name).Distinct();
    }
}
