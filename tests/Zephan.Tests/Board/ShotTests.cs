/*
 * Plays single shots on small boards and checks what they do to the board, the target count, the
 * goal and the bomb's charge. Most shots go to square 2,5, whose upper neighbours are 1,4 and 1,5,
 * and the launcher deals red balls. Shoot returns once the board is at rest; effects still flying
 * then need a further wait. The last two tests ask the level about its colours and matches without
 * shooting.
 */
namespace Zephan.Tests.Board;

public class ShotTests
{
    /// <summary>Each shoots a red ball at the square in the middle column of an even row.</summary>
    [Theory]
    [InlineData("two are no match", "b . . . . g | . . . . g r", 2, "b . . . . g | . . . . g r | . . . . . r")]
    [InlineData("three are", "b . . . . g | . . . . r r", 2, "b . . . . g")]
    [InlineData("what is cut off falls", "b . . . . r | . . . g r r y | . . . g . . . 17", 2, "b")]
    [InlineData("what hangs elsewhere stays", "b . . y . r | . . . g r r", 2, "b . . y | . . . g")]
    [InlineData(
        "a snowball breaks, a stone does not", "b . . . . g | . . . . 18 17", 2, "b . . . . g | . . . . . 17 | . . . . . r")]
    [InlineData(
        "a shot goes through bubbles", "b . . . . g | . . . . g g | . . . . . 33", 2, "b . . . . g | . . . . g g | . . . . . r")]
    [InlineData("a matched dove is gone", "b . . . . g | . . . . r/2 r", 2, "b . . . . g")]
    [InlineData("a dove finds its colour", "g . . . . r . . . . b | . . . g/2 r r", 2, "g g/2 . . . . . . . . b")]
    public void One_shot(string rule, string board, int row, string expected)
    {
        using var game = BoardGame.Start(board).Shoot(row, 5);

        // The rule is compared with itself only so that a failure names it.
        Assert.Equal((rule, expected), (rule, game.Board));
        // The running count must agree with a fresh count of the balls that can be broken.
        Assert.Equal(
            game.Level.GetTargetBallsList(ball => ball.Type != BallType.UNBREAKABLE).Count, game.Level.CurrentTargetCount);
    }

    [Fact]
    public void A_match_pops_in_a_wave_from_the_shot()
    {
        // The red balls at columns 6 to 10 of the top row lie two to six steps from the shot, one
        // in each ring.
        using var game = BoardGame.Start("b . . . . r r r r r r | . . . . g r").Launch(2, 5);
        var (row, framesLeft) = (game.Level.GetRowSquares(0)[6..], new int[5]);
        // Counting starts when the first ball is due to pop; each square then counts the frames
        // for which it still holds its ball.
        game.Game.WaitUntil(() => game.Field.NeedDestroyBallsCount > 0);
        for (var frame = 0; frame < 40; frame++, game.Game.Step())
        {
            foreach (var (i, square) in row.Index())
                framesLeft[i] += square.Busy is null ? 0 : 1;
        }

        // The gaps between rings shrink, from 0.057 to 0.030 seconds. Two frames of tolerance
        // allow for whole steps.
        double[] secondsByRing = [0.144, 0.201, 0.248, 0.285, 0.3152];
        Assert.All(framesLeft.Zip(secondsByRing), it => Assert.Equal(it.Second, it.First / 60.0, tolerance: 2 / 60.0));
    }

    [Fact]
    public void Gems_are_collected_whether_they_are_matched_or_cut_off()
    {
        using var game = BoardGame.Start("14 . . . . r | . . . 13 11 r", goal: LevelTargetType.CollectGems).Shoot(2, 5);
        // The board can be at rest before the gems have been collected.
        game.Game.Wait(3);

        // With this goal the count goes up: two of three gems are collected and 14 still hangs.
        Assert.Equal(("14", 2, 3), (game.Board, game.Level.CurrentTargetCount, game.Level.TotalTargetCount));
        Assert.Contains("SFX_boostToBall", game.Game.SoundsPlayed);
        Assert.DoesNotContain(game.Level.AllBalls, ball => ball.isRecycled);
    }

    [Fact]
    public void Eggs_hatch_coins_or_one_prop()
    {
        using var game = BoardGame.Start("96 . . . . g | . . . . 96 96", goal: LevelTargetType.Bonus).Shoot(2, 5);
        game.Game.Wait(3);

        // Either hatching may bring a prop instead of a coin, so the sounds tell how many coins to
        // expect: with one prop, 2 - 1 = 1.
        var props = game.Game.SoundsPlayed.Count(sound => sound == "SFX_Get_ingameprop");
        Assert.Equal(
            (1, 2 - props, 0), (game.Level.CurrentTargetCount, game.Field.curGetBonusCoinNum, game.Field.curCoinFlyingNum));
    }

    [Theory]
    [InlineData(LevelTargetType.AllEliminate, 3)]
    [InlineData(LevelTargetType.Bonus, 0)]
    public void Falling_balls_charge_the_bomb(LevelTargetType goal, int sparks)
    {
        // The match cuts off three balls, at 1,3, 1,6 and 2,3. Each sends a spark, but none does
        // in a bonus level.
        using var game = BoardGame.Start("96 . . . . r | . . . g r r y | . . . g", goal: goal).Shoot(2, 5);
        game.Game.Wait(1);

        Assert.Equal(
            sparks / (float)game.Level.GetFillBombFallBallNum(), (float)EnergySpark.BombButton!.Save()!, tolerance: 1e-4f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_dove_that_flies_off_with_the_last_ball_wins_the_level(int moves)
    {
        // With one move the shot is also the last, so the win must take precedence over running
        // out of moves.
        using var game = BoardGame.Start(". . . . . r | . . . g/2 r r", moves: moves).Shoot(2, 5);

        Assert.Equal(nameof(GameWinState), game.State);
    }

    [Fact]
    public void Only_colours_on_screen_count_and_the_top_row_is_one_of_them()
    {
        // The board has 22 rows, too many for the screen, so the blue and green balls at the top
        // are out of view at first.
        using var game = BoardGame.Start("b b | g g" + string.Concat(Enumerable.Repeat(" | y r", 20)));

        Assert.Equal([BallColor.RED, BallColor.YELLOW], game.Level.BallColorsInScreenDic.Values.Order());
        Assert.Equal(4, game.Level.BallColorDic.Count);
        Camera.Position = default;
        Assert.True(game.Level.GetSquare(0, 0).Busy!.CheckIsVisible(coverInclude: false));
    }

    [Fact]
    public void A_wild_card_takes_the_group_of_each_neighbour()
    {
        using var game = BoardGame.Start("y y y g g b r r r r | . . . . g r");
        var (level, square) = (game.Level, game.Level.GetSquare(2, 5));
        // Beside the square are a group of three green balls and one of five red. The silenced
        // green one is left out, which makes 7.
        level.GetSquare(0, 3).Busy!.isSilenced = true;
        level.GetSquare(0, 8).Busy!.isStealthed = true;

        Assert.Equal(7, level.GetWildMatchBallsList(square, isAim: false, out var distance, out var farthest).Count);
        Assert.Equal((5, level.GetSquare(0, 9)), (distance, farthest));
        // While aiming, the stealthed ball at 0,8 is left out as well and cuts off 0,9 behind it:
        // 7 - 2 = 5.
        Assert.Equal(5, level.GetWildMatchBallsList(square, isAim: true, out _, out _).Count);
    }
}
