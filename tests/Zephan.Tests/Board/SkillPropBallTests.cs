/*
 * Checks the props that are armed from a button and shot in place of a ball. Arm grants one prop,
 * taps its button and confirms that the launcher holds it; Fire adds the launch at row 2, column
 * 5. The tests then step some frames and undo, or let the shot settle, and compare the board text,
 * in which bars part the rows and dots are empty cells.
 */
namespace Zephan.Tests.Board;

public class SkillPropBallTests
{
    const string Board = "b b b y y g g p p p p | b b b y y g g p p p | b . . . . r";

    /// <summary>Each prop is armed with its button and aimed straight up.</summary>
    [Theory]
    [InlineData(SkillPropType.Transverse_Elimination, Board, "b b b y y g g p p p p | b b b y y g g p p p")]
    [InlineData(SkillPropType.Bomb, Board, "b b b y . . . p p p p | b b b . . . . p p p | b")]
    [InlineData(SkillPropType.Wild_Card, "b y y y y g g 17 | . . . . y g", "b . . . . . . 17")]
    [InlineData(SkillPropType.Wild_Card, "b b | g", "b b | g")]
    [InlineData(SkillPropType.Wild_Card, "b . . . . 33 33 | . . . . 33 33 | . . . . . 33", "b")]
    [InlineData(SkillPropType.Straight_Punch, Board, "b b b y y . g p p p p | b b b y . . g p p p | b")]
    public void A_prop_costs_no_move_and_can_be_taken_back_at_any_moment(SkillPropType prop, string board, string expected)
    {
        using var game = BoardGame.Start(board);
        // One game serves all four undos and the final shot, so anything an undone prop leaves
        // behind can also spoil what follows.
        foreach (var frames in (int[])[3, 14, 30, 50])
        {
            Fire(game, prop).Game.Step(frames);
            Assert.Equal((board, 0), (game.Undo().Board, game.Field.NeedWaitBallsCount));
            Assert.Empty(GameCabinet.Instance.moveByEffects.Children);
        }

        Fire(game, prop).Settle();
        // The bomb, for one, clears what lies within two cells of row 2, column 5: columns 3 to 6
        // of row 1 and 4 to 6 of row 0. The limit is still 20 here; the plain shot below brings it
        // to 19.
        Assert.Equal((expected, 20, 1), (game.Board, game.Level.CurrentStepLimit, game.Level.ComboTimes));
        Assert.Equal(19, game.Shoot(3, 9).Level.CurrentStepLimit);
    }

    [Theory]
    [InlineData(SkillPropType.Bomb)]
    [InlineData(SkillPropType.Wild_Card)]
    public void A_thrown_prop_follows_its_aim_off_the_wall(SkillPropType prop)
    {
        using var game = BoardGame.Start("g g g g g g g g g g g");
        Arm(game, prop).Game.Aim(50).Release().Step(2);
        var (ball, farthest) = (game.Level.AllBalls.Single(ball => ball.Type == BallType.Skill), 0f);
        // The condition also records the largest X at each poll, because the touch of the right
        // wall is over by the time the ball is destroyed.
        game.Game.WaitUntil(() => (farthest = MathF.Max(farthest, ball.ball!.Node.WorldPosition.X)) > 0 && ball.isDestroyed);

        Assert.InRange(farthest, 0.5f, 0.6f);
        Assert.InRange(ball.ball!.Node.WorldPosition.X, -0.52f, 0);
    }

    [Fact]
    public void The_top_panel_that_made_way_for_the_glove_comes_back_with_an_undo()
    {
        using var game = BoardGame.Start("b b b b b b");
        var panel = UIComponent.Instance.GetUIGroup(UIGroups.Top)!.Node;
        Camera.Position = new(0, -0.07f);
        game.Field.topBorderY = 0;
        Fire(game, SkillPropType.Transverse_Elimination).Game.Step(2);
        Assert.Equal(0.3f, panel.Alpha);

        game.Undo();
        Assert.Equal(1, panel.Alpha);
    }

    static BoardGame Arm(BoardGame game, SkillPropType prop)
    {
        GameManager.PlayerData.ChangeSkillPropNum(prop, 1);
        Hud.SkillPanel!.RefreshStatus();
        // The button is found by the enum member's name, so the two must stay the same.
        game.Game.Tap($"{prop}").Wait(0.4f);
        Assert.Equal(prop, game.Game.Launcher.usingSkillPropType);
        return game;
    }

    static BoardGame Fire(BoardGame game, SkillPropType prop) => Arm(game, prop).Launch(2, 5);
}
