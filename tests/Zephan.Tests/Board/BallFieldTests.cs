/*
 * Checks that the target count and the field stay true when a ball is replaced, or leaves before
 * its view has loaded, and that attachments hear of pops beside them. Replace works on the second
 * square of the top row, and Settle lets pending work end before anything is compared.
 */
namespace Zephan.Tests.Board;

public class BallFieldTests
{
    [Theory]
    [InlineData("17", "b y", 2)]
    [InlineData("g/2", "b y", 2)]
    [InlineData("13/2", "b 13", 1)]
    public void Replacing_keeps_the_count_true_and_spares_gems(string cell, string expected, int targets)
    {
        using var game = BoardGame.Start($"b {cell}");
        Replace(game, BallIndexes.Plain(BallColor.YELLOW));

        Assert.Equal((expected, targets), (game.Settle().Board, game.Level.CurrentTargetCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_that_leaves_while_its_view_loads_is_counted_once_and_stays_gone(bool falls)
    {
        using var game = BoardGame.Start("b g");
        // The view is still loading here, which the check of IsValid below proves, so the ball
        // leaves before it has one.
        var ball = Replace(game, BallIndexes.Plain(BallColor.PINK))!;
        Assert.False(ball.IsValid);
        if (falls)
            game.Field.BallStartFall(ball);
        else
            game.Field.DestroyBall(ball);

        // Two balls less one make 1; counting the departure twice would give 0. A view that
        // arrived late would be a second child of ballsRoot.
        Assert.Equal(("b", 1), (game.Settle().Board, game.Level.CurrentTargetCount));
        Assert.Single(GameCabinet.Instance.ballsRoot.Children);
    }

    [Fact]
    public void Neighbours_hear_of_a_match_in_a_level_with_black_clouds_only()
    {
        var listener = new Listener();
        var prefab = new Prefab("BlackCloudAttachment", () => Component.Create(listener).Node);
        using var game = BoardGame.Start(
            "b . . . g/8 g | . . . . r r", setup: new() { BeforeBoot = () => Assets.Provide(prefab.Name, prefab) });
        game.Shoot(2, 5);

        // Of the three red balls that pop, only the one at 1,4 touches the cloud at 0,4, so one
        // call is due.
        Assert.Equal(1, listener.PopsHeard);
    }

    static BallInfo? Replace(BoardGame game, int ballIndex)
    {
        var square = game.Level.GetSquare(0, 1);
        return game.Field.ReplaceBall(ballIndex, 0, square.Busy, square.Position, GameCabinet.Instance.ballsRoot);
    }

    sealed class Listener : AttachmentBase
    {
        public int PopsHeard { get; private set; }

        public override void OnAroundBallDestroy() => PopsHeard++;

        protected override Node BuildBody() => new();
    }
}
