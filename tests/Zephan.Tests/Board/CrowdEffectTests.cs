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

    /// <summary>
    /// The board of a won level falls beneath no dim, beneath a popup's usual one, or beneath the celebration's at its
    /// full strength, which lets through a tenth of the light: only beneath that one do its bursts keep a flash in three
    /// times as many and one shard and one glint of two, and its sparks a glow in twice as many. Every spark still
    /// charges the bomb.
    /// </summary>
    [Theory]
    [InlineData(0f, 6, 2, 2)]
    [InlineData(BlackBgManager.UsualAlpha, 6, 2, 2)]
    [InlineData(1f, 18, 1, 4)]
    public void The_fall_of_a_won_board_beneath_the_celebrations_full_dim_bursts_with_less_light(
        float dim, int burstsPerFlash, int quietPieces, int sparksPerGlow)
    {
        const int Balls = 36;
        using var game = BoardGame.Start(string.Join(" | ", Enumerable.Repeat("r g b y r g b y r", 4)));
        if (dim > 0)
            UIComponent.Instance.ShowBlackBg(fadeTime: 0, interactable: false, bgAlpha: dim);
        // The board's fall wins the level, whose celebration would show its own dim.
        UIComponent.Instance.blackBg.isLocked = true;
        Assert.Equal(dim >= 1, GameWinState.DimsTheFall);

        game.Field.FallAllBalls();
        var (whole, quiet, glows) = (0, new List<(int Shards, int Glints)>(), 0);
        HashSet<Node> wasLive = [];
        for (var frame = 0; frame < 3 * Time.StepsPerSecond; frame++)
        {
            game.Game.Step();
            foreach (var burst in Bursts().Where(burst => !wasLive.Contains(burst)))
            {
                var parts = burst.GetAllBelow<Particles>().ToList();
                if (parts[0].Count > 0)
                    whole++;
                else
                    quiet.Add((parts[3].Count, parts[4].Count));
            }

            glows += Sparks().Where(spark => !wasLive.Contains(spark))
                .Count(spark => spark.GetAllBelow<Sprite>().Any(sprite => sprite.Node.Name == "pop_glow" && sprite.Node.IsLive));
            wasLive = [.. Bursts(), .. Sparks()];
        }

        // The two balls in the launcher burst too, whole as ever.
        const int Launched = 2;
        Assert.Equal(Balls + Launched, whole + quiet.Count);
        Assert.InRange(whole - Launched, Balls / burstsPerFlash, (Balls / burstsPerFlash) + 1);
        Assert.All(quiet, pieces => Assert.Equal((quietPieces, quietPieces), pieces));
        Assert.InRange(glows, Balls / sparksPerGlow, (Balls / sparksPerGlow) + 1);
        Assert.Equal(Balls / (float)game.Level.GetFillBombFallBallNum(), (float)EnergySpark.BombButton!.Save()!, tolerance: 1e-4f);
    }

    static IEnumerable<Node> Sparks() =>
        Stage.Root.GetAllBelow<EnergySpark>().Select(spark => spark.Node).Where(node => node.IsLive);

    /// <summary>The streaks of the sparks in flight.</summary>
    static IEnumerable<Trail> Streaks() => Stage.Root.GetAllBelow<EnergySpark>()
        .SelectMany(spark => spark.Node.GetAllBelow<Trail>()).Where(streak => streak.Node.IsLive);

    static IEnumerable<Node> Bursts() =>
        Stage.Root.GetAllBelow<BallBurst>().Select(burst => burst.Node).Where(node => node.IsLive);
}
