/*
 * Plays single shots on small boards to test what is attached to balls: bears, chains, clouds,
 * helmets, ice, nets, dragonflies and boosts. A board is written as text, played through BoardGame
 * and compared as text again. Snapshot adds the state that the text leaves out, so that an undo
 * can be checked in full, both while effects are still running and after they have ended.
 */
namespace Zephan.Tests.Board;

/// <summary>
/// In a board text, bars part the rows and spaces the squares, a dot is an empty square, a letter
/// is a ball and the number after a slash is the state of its attachment. Rows and columns count
/// from 0, so a shot at row 2 lands just below a board of two rows. Empty squares at the end of a
/// row, and empty last rows, are not written.
/// </summary>
public class AttachmentTests
{
    /// <summary>Each shoots a red ball at the middle of row 2, and does so again after an undo in mid-effect and one at rest.</summary>
    [Theory]
    [InlineData("a shut bear is no match", "b . . . . g | . . . . r/3 r", "b . . . . g | . . . . r/3 r | . . . . . r")]
    [InlineData("an open bear is", "b . . . . g | . . . . r/4 r", "b . . . . g")]
    [InlineData("a chain takes the blow", "b . . . . g | . . . . r/10 r", "b . . . . g | . . . . r")]
    [InlineData("a chain falls with its ball", "b . . . . r | . . . g/10 r r", "b")]
    [InlineData("a touch clears a cloud", "b . . . . g/1 | . . . . y/1 g", "b . . . . g/1 | . . . . y g | . . . . . r")]
    [InlineData("so does a pop beside it", "b/1 . . . . g/1 | . . . . r/1 r", "b/1 . . . . g")]
    [InlineData("a helmet aimed at is lifted", "b . . . . g | . . . . r/7 r/7", "b . . . . g")]
    [InlineData("one further off is not", "b . . . . r/7 | . . . . r r", "b . . . . r/7")]
    [InlineData("ice is no match", "b . . . . g | . . . . r/6 r", "b . . . . g | . . . . r/6 r | . . . . . r")]
    [InlineData("a pop beside it breaks it", "b/6 . . . . r/6 | . . . . r r", "b/6 . . . . r")]
    [InlineData("a net holds its balls", "b | . . . . r r y/5 g", "b | . . . . . . y/5 g")]
    [InlineData("until its centre pops", "b | . . . g r/5 r y", "b")]
    [InlineData("or all around it have", "b | . . . . r r y/5", "b")]
    [InlineData("a black cloud hops", "b/8 y . . . g | . . . . r r", "b/1 y/8 . . . g")]
    [InlineData("cornered, it is spent", "b/8 y/10 . . . g | . . . . r r", "b/1 y/10 . . . g")]
    [InlineData("two never share a ball", "b/8 y g/8 . . g | . . . . r r", "b/1 y/8 g/1 . . g")]
    [InlineData("a dragonfly takes the last top square found", "b b . g g g b . b b b | . . . . r r . . . . | . . . . y/9",
        "b b . g g g b y/9 b b b")]
    [InlineData("one that is on top stays", "y/9 . . . . g | . . . . r r", "y/9 . . . . g")]
    [InlineData("what hung from one falls", "g g g . g g g g g g g | . . . y/9 r r | . . . b", "g g g y/9 g g g g g g g")]
    [InlineData("one makes way for the next", ". . g g g g g g g g g | y/9 g g g r r g g g g | b/9",
        "b/9 y/9 g g g g g g g g g | . g g g . . g g g g")]
    public void One_shot(string rule, string board, string expected)
    {
        using var game = BoardGame.Start(board);
        var before = Snapshot(game);

        // Launch does not wait for the shot to finish. The undo comes a quarter of a second after
        // the ball has stopped flying, while its effects may still be under way.
        game.Launch(2, 5).Game.WaitUntil(() => game.State != nameof(BallFlyingState)).Wait(0.25f);
        Assert.Equal(before, Snapshot(game.Undo()));

        // The rule is compared along with the board only so that a failure names its case.
        Assert.Equal((rule, expected), (rule, game.Shoot(2, 5).Board));
        Assert.Equal(game.Level.AllBalls.Count(ball => ball.IsAvailable), game.Level.CurrentTargetCount);
        // Once the board is at rest, no ball may still be reserved for an arriving attachment, and
        // none may hold one that differs from its active one.
        Assert.DoesNotContain(game.Level.AllBalls, ball => ball.isReserved || ball.attachment != ball.ActiveAttachment);
        Assert.Equal(before, Snapshot(game.Undo()));
    }

    [Fact]
    public void Bears_on_screen_take_turns_and_an_undo_keeps_their_mouths_and_the_clouds_left_behind()
    {
        // The rows make 17, so the last is row 16. The bear in row 0 is too far up to be on
        // screen.
        using var game = BoardGame.Start("r/3 g" + string.Concat(Enumerable.Repeat(" | y/10 g/10", 15)) + " | r/3 r/4 b/8", "pfol");
        bool[] Mouths() => [.. game.Level.AllBalls.Where(ball => ball.attachment is BearAttachment).Select(ball => !ball.isSilenced)];

        game.Shoot(16, 3);
        // The list runs by ball: the top bear, then the two in row 16. After one shot those two
        // have swapped, and after the next they swap back, while the top bear stays shut.
        Assert.Equal([false, true, false], Mouths());
        var afterOneTurn = Snapshot(game);

        game.Shoot(17, 2);
        Assert.Equal([false, false, true], Mouths());
        Assert.Equal(afterOneTurn, Snapshot(game.Undo()));
        // The cloud that the hop left behind in row 16 must also survive the undo of the second
        // shot.
        Assert.Equal(CloudAttachment.GeneratedState, game.Level.GetSquare(16, 2).Busy!.AttachmentStateIndex);
    }

    [Fact]
    public void A_helmet_drops_again_when_the_aim_leaves_it_or_the_turn_ends()
    {
        using var game = BoardGame.Start("b . . . . g | . . . . g/7 g");
        var soldier = game.Level.GetSquare(1, 4).Busy!;

        // Silenced means the helmet is down. Aiming at the soldier lifts it, aiming elsewhere
        // drops it, and so does the end of a turn whose shot was aimed at it.
        game.Game.Aim(0);
        Assert.False(soldier.isSilenced);
        game.Game.Aim(18);
        Assert.True(soldier.isSilenced);
        game.Game.Shoot(0);
        Assert.True(soldier.isSilenced);
    }

    [Theory]
    [InlineData("b . . . . g | . . . . r/27 r", SkillPropType.Bomb)]
    [InlineData("b . . . . r | . . . g/28 r r", SkillPropType.Straight_Punch)]
    public void A_boost_that_pops_or_falls_fills_its_skill_unless_the_shot_is_taken_back(string board, SkillPropType skill)
    {
        using var game = BoardGame.Start(board).Launch(2, 5);
        // The sound marks the moment the boost is collected, so the undo comes after the skill has
        // begun to fill and has to take that back as well.
        game.Game.WaitUntil(() => game.Game.SoundsPlayed.Contains("SFX_Get_ingameprop"));
        Assert.False(game.Undo().Game.Find<GameSkillPanelManager>().ButtonOf(skill).CanFreeUse);

        Assert.True(game.Shoot(2, 5).Game.Find<GameSkillPanelManager>().ButtonOf(skill).CanFreeUse);
    }

    [Fact]
    public void A_quit_while_dragonflies_fly_ends_the_level()
    {
        using var game = BoardGame.Start("b . . . . r | . . . y/9 r r").Launch(2, 5);
        // The event is fired only once a dragonfly is in the air, so its flight is still
        // unfinished when the level is told to end.
        game.Game.WaitUntil(() => DragonFlyManager.Instance.AlreadyHaveFlyingDragonFly);

        GameManager.Event.Fire(this, GameOverEventArgs.Create());
        game.Game.Step(3);
        Assert.Equal(nameof(GameFailState), game.State);
    }

    /// <summary>
    /// Balls are sorted by row and column, so two equal boards give the same text whatever order
    /// the level holds them in. The flags tell apart states that look alike on the board, such as a
    /// lifted and a lowered helmet.
    /// </summary>
    static string Snapshot(BoardGame game) => game.Board + string.Concat(
        game.Level.AllBalls.OrderBy(ball => (ball.row, ball.col))
            .Select(ball => $" {ball.AttachmentStateIndex}{ball.isSilenced}{ball.isStealthed}{ball.isCanFly}"));
}
