/*
 * Checks single rules by calling them directly, without starting a game: line and circle geometry,
 * the camera's offset, a shot's path, the dealing of colours and the score bar. The expected
 * values are worked out by hand, so a changed constant in a rule shows up here.
 */
using static Zephan.Board.BallColor;

namespace Zephan.Tests.Level;

public sealed class RuleTests
{
    /// <summary>
    /// Where the line misses the circle, its point nearest the centre is expected: x = 2 gives (2,
    /// 0). Two equal points give that point back.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 1, 2, 0, -1)]
    [InlineData(-1, 1, 1, 1, 1, 0, 1)]
    [InlineData(-1, 2, 1, 2, 0, 0, 2)]
    [InlineData(2, -3, 2, -4, 0, 2, 0)] // Straight up, past the circle.
    [InlineData(0, 1.0000001, 0.1, 1.0000001, 1, 0, 1)] // All but touching.
    [InlineData(3, 3, 3, 3, 0, 3, 3)]
    public void ALineMeetsTheUnitCircle(float x1, float y1, float x2, float y2, int count, float lowestX, float lowestY)
    {
        var (a, b) = (new Vector2(x1, y1), new Vector2(x2, y2));
        Assert.Equal(count, GeometryUtil.GetMinPointLineToCircle(default, 1, a, b, out _, out _));
        Assert.True(Vector2.Distance(new(lowestX, lowestY), GeometryUtil.GetLowestLineToCirclePoint(default, 1, a, b)) < 1e-4);
    }

    /// <summary>
    /// The camera aims for the lowest row plus 0.05, so -1 gives -0.95 from any start. Close to the
    /// top it snaps to 0: -0.13 does, -0.14 does not.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0, 0)]
    [InlineData(-1, 0, -0.95)]
    [InlineData(-1, -2, -0.95)]
    [InlineData(-0.13, -1, 0)]
    [InlineData(-0.14, -1, -0.09)]
    [InlineData(0.3, 2, 0)]
    public void TheCameraFollowsTheLowestRowButNotPastTheTop(float lowest, float camera, float expected) =>
        Assert.Equal(expected, camera + CameraRule.Offset(lowest, camera), 1e-4);

    [Fact]
    public void AFlatShotTouchesTheWallsInTurnWhereItsLaunchSays()
    {
        var flight = new ShotFlight(default, aimPoint: new(2, 1), target: new(0.1f, 1.5f), wallX: -0.5f);
        List<Vector2> contacts = [];
        while (!flight.HasArrived)
        {
            flight.Step(1f / 60);
            if (MathF.Abs(flight.Position.X) >= 0.5f)
                contacts.Add(flight.Position with { Y = MathF.Round(flight.Position.Y, 4) });
        }

        // The path climbs 0.5 for each unit across: 0.25 to the first wall, then 0.5 for each full
        // width.
        Assert.Equal([new(0.5f, 0.25f), new(-0.5f, 0.75f), new(0.5f, 1.25f)], contacts);
        Assert.Equal(new Vector2(0.1f, 1.5f), flight.Position);
    }

    [Fact]
    public void TheDealerAvoidsWaitingColoursButNeverTheLastOneAndGoesThroughAll()
    {
        Assert.Equal(GREEN, new ColorDealer().Deal([RED, BLUE, GREEN], [RED, BLUE, GREEN]));
        Assert.Equal(RED, new ColorDealer().Deal([], []));
        Assert.Equal(PINK, new ColorDealer().Deal([RED, BLUE, GREEN, PINK], [], preferred: PINK));

        BallColor[] inView = [RED, YELLOW, GREEN, BLUE, VIOLET];
        var dealer = new ColorDealer();
        // Five deals bring all five colours once, in whatever order.
        Assert.Equal(inView, inView.Select(_ => dealer.Deal(inView, [])).Order());
        dealer.CloseBetterColor = true;
        Assert.Contains(RED, Enumerable.Range(0, 50).Select(_ => dealer.Deal([RED, BLUE], [RED])));
    }

    [Fact]
    public void DealingAheadLeavesTheGamesChanceWhereItWas()
    {
        Dice.Seed(7);
        ColorDealer.DealOnAScratchDealer();
        var next = Dice.Rules.Value;
        Dice.Seed(7);
        Assert.Equal(Dice.Rules.Value, next);
    }

    /// <summary>
    /// With stars at 100, 300 and 500, a score of 400 fills two thirds and half of the last: 5/6.
    /// </summary>
    [Theory]
    [InlineData(50, 1 / 6f)]
    [InlineData(100, 1 / 3f)]
    [InlineData(400, 5 / 6f)]
    [InlineData(900, 1)]
    public void EachStarIsAThirdOfTheScoreBar(int score, float fill) =>
        Assert.Equal(fill, ScoreBarManager.GetTargetFillAmount(score, 100, 300, 500), 1e-5);
}
