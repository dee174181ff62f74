/*
 * Plays levels with the Flee goal, in which a fairy, ball 10000, climbs through the empty squares
 * that shots open. Her row doubles as the level's target count, so it falls as she climbs, and row
 * 0 wins. The boards put her beside the square that is shot at, in an even row.
 */
namespace Zephan.Tests.Board;

public class FairyTests
{
    /// <summary>
    /// Even rows have 11 squares and odd rows 10, so the shaft is three and two squares wide in
    /// turn.
    /// </summary>
    const string Roof = "g g g g g g g g g g g | g g g g g g g g g g", EvenShaft = "g g g g . . . g g g g", OddShaft = "g g g g . . g g g g";

    /// <summary>Under the roof a long shaft, then a plug of two red balls, and the fairy beside the way to them.</summary>
    static readonly string Tower = $"{Roof}{string.Concat(Enumerable.Repeat($" | {EvenShaft} | {OddShaft}", 8))}"
        + $" | {EvenShaft} | g g g g r r g g g g | g g g g 10000 . g g g g g";

    [Fact]
    public void She_climbs_with_the_camera_which_drops_what_it_leaves_and_an_undo_brings_all_back()
    {
        using var game = BoardGame.Start(Tower, goal: LevelTargetType.Flee);
        var (before, cameraY) = (game.Board, Camera.Position.Y);
        Assert.Equal(20, game.Level.CurrentTargetCount);

        // Stops her midway, below row 12, so that the undo has to take back a climb still under
        // way.
        game.Launch(20, 5).Game.WaitUntil(() => game.Level.CurrentTargetCount < 12);
        Assert.Equal((before, 20), (game.Undo().Board, game.Level.CurrentTargetCount));
        Assert.Equal(cameraY, Camera.Position.Y, tolerance: 0.02f);

        // The same shot again, now to its end: she stops at row 2, right under the roof.
        game.Shoot(20, 5);
        Assert.Equal((2, 2), (game.Field.fairy!.FilledSquare!.Row, game.Level.CurrentTargetCount));
        Assert.Equal(game.Field.fairy.FilledSquare.Position, game.Field.fairy.Node.WorldPosition);
        Assert.Equal(0.35f, Camera.Position.Y, tolerance: 0.011f);
        // The walls reached down to row 20; the rows below 6 have been dropped.
        Assert.Equal(6, game.Level.GetLowestBall()!.row);
        Assert.DoesNotContain(Enumerable.Range(0, 21).SelectMany(game.Level.GetRowSquares), square => square.IsReserved);
    }

    [Theory]
    [InlineData("g g g g g r g g g g g | g g g g r r g g g g | g g g g 10000 . g", 0, nameof(GameWinState))]
    [InlineData("g g g g g g g g g g g | g g g g g g g g g g | g g g g 10000 . g", 2, nameof(GamePlayingState))]
    public void The_top_row_wins_and_without_a_way_she_stays(string board, int row, string state)
    {
        // In the first case the shot matches the three red balls that block her way to the top. In
        // the second it matches nothing and stays.
        using var game = BoardGame.Start(board, goal: LevelTargetType.Flee).Shoot(2, 5);

        Assert.Equal((row, state), (game.Field.fairy!.Row, game.State));
    }

    [Fact]
    public void A_shot_that_takes_her_square_moves_her_aside()
    {
        using var game = BoardGame.Start($"{Roof} | . . . . . 10000", goal: LevelTargetType.Flee).Shoot(2, 5);

        Assert.Equal($"{Roof} | . . . . 10000 r", game.Board);
    }
}
