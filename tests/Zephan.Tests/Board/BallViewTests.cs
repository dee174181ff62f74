namespace Zephan.Tests.Board;

public class BallViewTests
{
    /// <summary>
    /// The drawing looks at no ball that lies farther from the screen than its view promises to draw, so each promise must
    /// hold every picture of the view, an attachment's among them, at rest and while a shot lands, knocks and squashes its
    /// neighbours, pops a match and hands a black cloud on.
    /// </summary>
    [Fact]
    public void Every_view_draws_within_the_reach_that_it_promises_and_one_with_an_attachment_as_far_as_any_kind()
    {
        using var game = BoardGame.Start(
            "r y g b p f o l 17 18 33 | r/1 y/2 g/3 b/4 p/6 f/7 b/8 l/10 r/27 y/28 | o . . . g/5 r r | . . . . y/9");
        var views = KeepTheirPromises();
        Assert.All(views.Where(view => view.ballInfo?.attachment is null),
            view => Assert.Equal(view is OrdinaryBall, view.Node.Reach < BallBase.DrawReach / 3));
        Assert.All(views.Where(view => view.ballInfo?.attachment is not null), view => Assert.Equal(BallBase.DrawReach, view.Node.Reach));

        game.Launch(3, 5);
        for (var frame = 0; frame < 3 * Time.StepsPerSecond; frame++)
        {
            game.Game.Step();
            KeepTheirPromises();
        }

        game.Settle().Shoot(3, 0);
        KeepTheirPromises();
    }

    static List<BallBase> KeepTheirPromises()
    {
        var views = Stage.Root.GetAllBelow<BallBase>().Where(view => view.Node.IsLive).ToList();
        foreach (var view in views)
        {
            var node = view.Node;
            var reach = Assert.IsType<float>(node.Reach);
            if (node.Children.Count > 1)
                Assert.Equal(BallBase.DrawReach, reach);

            var promised = new Rect(node.WorldPosition, node.WorldPosition).Grown(new Vector2(reach));
            foreach (var graphic in node.GetAllBelow<Graphic>().Where(graphic => graphic.IsRunning && graphic.Alpha > 0))
            {
                var drawn = graphic.Bounds.Transformed(graphic.Node.WorldMatrix);
                Assert.True(promised.Contains(drawn.Min) && promised.Contains(drawn.Max),
                    $"{graphic.Node.Path} of a {view.GetType().Name} draws over {drawn.Min} to {drawn.Max}, beyond {reach} of its ball");
            }
        }

        return views;
    }
}
