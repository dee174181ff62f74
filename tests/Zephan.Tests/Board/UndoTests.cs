/*
 * Checks that an undo puts a whole turn back, and that a level text which cannot be built is
 * logged and left. The main test launches a shot, steps a given number of frames, undoes it and
 * compares the strings that Describe gives before and after. The level test opens the game on raw
 * text and waits for it to leave ProcedureGame before it reads the log.
 */
namespace Zephan.Tests.Board;

public class UndoTests
{
    const string Board = "b 14 . . . r r r | . . . g/2 11 r 96 y | . . . g . . . y 13";

    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(75)]
    [InlineData(110)]
    [InlineData(300)]
    public void An_undo_at_any_moment_brings_all_back_and_leaves_nothing_in_the_air(int framesAfterShot)
    {
        using var game = BoardGame.Start(Board, shots: "rbgy", LevelTargetType.CollectGems);
        var (level, before) = (game.Level, Describe(game));
        game.Launch(2, 5).Game.Step(framesAfterShot);
        // These moves are added while the turn runs and must outlive its undo: 20 comes back and 5
        // go on top, which makes the 25 below.
        level.AddStoredStepLimit(5);
        game.Undo().Game.Wait(2);

        Assert.Equal((before, 25, false), (Describe(game), level.CurrentStepLimit, level.StoredDataAvailable));
        Assert.Empty(GameCabinet.Instance.moveByEffects.Children);
        // One view per ball: a surplus child would be a view that the undo left behind.
        Assert.Equal(level.GetTargetBallsList(_ => true).Count, GameCabinet.Instance.ballsRoot.Children.Count);
        Assert.Equal(2, game.Shoot(2, 5).Level.CurrentTargetCount);
    }

    [Fact]
    public void An_undo_forgets_the_match_checks_that_were_put_off()
    {
        using var game = BoardGame.Start(Board).Launch(2, 5);
        // Put in by hand, so the test need not hit a frame in which the field puts a check off.
        game.Field.delayCheckMatchBalls.Add(game.Level.GetSquare(0, 5).Busy!);
        game.Level.OnReset();

        Assert.Empty(game.Field.delayCheckMatchBalls);
    }

    [Theory]
    [InlineData(null, "load level asset fail")]
    [InlineData("SIZE 11/1\n1 x", "'x' is not a number")]
    [InlineData("SIZE 11/1\n1 500", "500/0 in row 0, column 1")]
    [InlineData("SIZE 11/1\n8", "8/0 in row 0, column 0")]
    [InlineData("SIZE 11/2\n1\n1 1/11", "1/11 in row 1, column 1")]
    public void A_level_that_cannot_be_built_is_reported(string? text, string error)
    {
        using var game = BoardGame.Open(null, text).ExpectError("");
        game.WaitUntil(() => game.Procedure != "ProcedureGame");

        // A cell with no slash is reported with state 0, as in 500/0.
        Assert.Contains(game.Logged, line => line.IsError && line.ToString().Contains(error));
    }

    /// <summary>
    /// An empty launcher slot prints nothing instead of throwing.
    /// </summary>
    static string Describe(BoardGame game) => $"{game.Board}: {game.Level.CurrentTargetCount} of {game.Level.TotalTargetCount}, "
        + $"{Hud.Launcher!.firstBallSquare?.Busy?.Color} {Hud.Launcher.secondBallSquare?.Busy?.Color}, "
        + $"energy {EnergySpark.BombButton!.Save()}";
}
