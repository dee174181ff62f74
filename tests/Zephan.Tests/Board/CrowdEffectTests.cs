namespace Zephan.Tests.Board;

// The effects of a won board, where a hundred balls burst and send their energy to one button at once, draw less of
// what piles up on the same spot; what they bring, and the effects used again afterwards, stay whole.
public sealed class CrowdEffectTests
{
    [Theory]
    [InlineData(400, 1200, 0.6f)]
    [InlineData(400, 401, 0.25f)]
    [InlineData(260, 2000, 1.1f)]
    public void A_spark_eased_in_comes_within_the_reach_at_the_moment_given(float reach, float distance, float seconds)
    {
        var at = EnergySpark.SecondsUntilWithin(reach, distance, seconds);

        Assert.InRange(at, 0, seconds);
        Assert.Equal(reach, distance * (1 - Ease.InCirc.At(at / seconds)), tolerance: 0.5f);
        Assert.Equal(0, EnergySpark.SecondsUntilWithin(reach, reach - 1, seconds));
    }

    [Fact]
    public void Sparks_among_many_all_charge_the_bomb_and_one_sent_afterwards_draws_its_whole_streak_and_glow()
    {
        using var game = BoardGame.Start("r r r r | g g g g");
        var from = game.Level.GetSquare(0, 9).Position;
        const int Crowd = 7;
        for (var spark = 0; spark < Crowd; spark++)
            EnergySpark.Send(from, amongMany: true);
        game.Game.Wait(3);

        Assert.Equal(Crowd / (float)game.Level.GetFillBombFallBallNum(), (float)EnergySpark.BombButton!.Save()!, tolerance: 1e-4f);

        var usualLength = new Trail().Seconds;
        EnergySpark.Send(from);
        game.Game.WaitUntil(() => Streaks().Any(), seconds: 2);
        var inFlight = Stage.Root.GetAllBelow<EnergySpark>().Where(spark => spark.Node.IsLive);
        Assert.All(inFlight.SelectMany(spark => spark.Node.GetAllBelow<Sprite>()), sprite => Assert.True(sprite.Node.IsLive));
        for (var frame = 0; frame < 60 && Streaks().Any(); frame++)
        {
            Assert.All(Streaks(), streak => Assert.True(streak.IsEmitting && streak.Seconds == usualLength));
            game.Game.Step();
        }
    }

    [Fact]
    public void While_the_player_aims_each_ball_on_the_board_gets_a_burst_and_a_spark_that_wait_for_the_win_however_long_it_takes()
    {
        using var game = BoardGame.Start("r r r r r r r | g g g g g g . b");
        var (red, green, blue) = (BallBurst.KeyOf(BallColor.RED), BallBurst.KeyOf(BallColor.GREEN), BallBurst.KeyOf(BallColor.BLUE));
        Assert.True(FallingBall.SparksFly);
        Assert.Equal((7, 6, 1, 14), (Reserved(red), Reserved(green), Reserved(blue), Reserved(EnergySpark.Asset)));

        // Long past the time after which the pool lets go of what it does not use, such as the level's first bursts.
        game.Game.Wait(22);
        var pooled = GameManager.ObjectPool.GetAllObjectPools().Single(pool => pool.Name == AllEliminateGame.DestroyEffectPool)
            .GetAllObjectInfos().CountBy(entry => entry.Name).ToDictionary();
        Assert.Equal((7, 6, 1, 14), (pooled.GetValueOrDefault(red), pooled.GetValueOrDefault(green), pooled.GetValueOrDefault(blue),
            pooled.GetValueOrDefault(EnergySpark.Asset)));

        static int Reserved(string asset) => BoardPools.Effects.Reserved(asset);
    }

    [Fact]
    public void A_level_started_from_the_map_has_made_the_win_s_bursts_and_sparks_before_the_player_first_aims()
    {
        // Made while the player aims, they were allocation in every aiming frame of the level's first seconds.
        using var game = TestGame.Start(level: 7, coins: 100).EnterLevel();
        var falling = GameManager.Level.AllBalls.Where(BallComponent.FallsAtTheWin).ToList();
        Assert.True(FallingBall.SparksFly);
        // Its first quarter second of aiming could make some 30 of them, far from all.
        Assert.True(falling.Count >= 40, "a board too small to tell the level's start from its aim");

        foreach (var (burst, balls) in falling.CountBy(FallingBall.BurstOf))
            Assert.Equal((burst, balls), (burst, BoardPools.Effects.Reserved(burst)));
        Assert.Equal(falling.Count, BoardPools.Effects.Reserved(EnergySpark.Asset));
    }

    [Fact]
    public void A_burst_left_without_its_light_shows_it_again_when_it_is_used_anew()
    {
        using var game = BoardGame.Start("r r r r | g g g g");
        var (key, at) = (BallBurst.KeyOf(BallColor.RED), game.Level.GetSquare(0, 2).Position);
        BoardPools.Effects.Show(key, at, 0.2f, ready: burst => burst.Get<BallBurst>()!.LeaveOutLight());
        game.Game.WaitUntil(() => Bursts().Any(), seconds: 1);

        Assert.Equal(3, Bursts().Sum(burst => burst.GetAllBelow<Particles>().Count(particles => particles.Count == 0)));

        game.Game.Wait(1);
        BoardPools.Effects.Show(key, at, 0.2f);
        game.Game.WaitUntil(() => Bursts().Any(), seconds: 1);

        Assert.All(Bursts().SelectMany(burst => burst.GetAllBelow<Particles>()), particles => Assert.True(particles.Count > 0));
    }

    /// <summary>The streaks of the sparks in flight.</summary>
    static IEnumerable<Trail> Streaks() => Stage.Root.GetAllBelow<EnergySpark>()
        .SelectMany(spark => spark.Node.GetAllBelow<Trail>()).Where(streak => streak.Node.IsLive);

    static IEnumerable<Node> Bursts() =>
        Stage.Root.GetAllBelow<BallBurst>().Select(burst => burst.Node).Where(node => node.IsLive);
}
