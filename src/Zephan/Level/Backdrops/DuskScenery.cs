namespace Zephan.Level;

/// <summary>A land at dusk that fills a screen of any width. Its far layers lag behind the camera.</summary>
/// <param name="land">What its pictures "level_sky_", "level_far_" and "level_near_" end in.</param>
public sealed class DuskScenery(string land) : Component
{
    const float StripWidth = 2160, StarField = 3600;
    const int StarCount = 110;

    /// <summary>The most that the far hills and the heavens shift, in canvas units.</summary>
    const float HillParallax = 34, HeavenParallax = 70;

    static readonly (Vector2 Place, float Scale, float Speed)[] CloudBanks =
    [
        (new(-330, -130), 1, 7), (new(380, -290), 0.85f, 11), (new(60, 260), 0.6f, 4), (new(-1000, 60), 1.2f, 6),
        (new(1050, 180), 1.1f, 8), (new(-1500, -240), 0.9f, 9), (new(1600, -120), 0.8f, 5),
    ];

    readonly List<Node> stars = [], clouds = [];
    Node sky = null!, heavens = null!, hills = null!;

    /// <summary>
    /// Has the large pictures of a land drawn in advance, on other threads, and the sky and the clouds at the sizes that
    /// it shows them: the sky is stretched over the screen, far past its own size, and the smaller banks of clouds are
    /// shown at a size of their own. The first frame of a form that shows the land drew both itself.
    /// </summary>
    public static void Prefetch(string land)
    {
        foreach (var layer in (string[])["far", "near"])
            Assets.Picture($"level_{layer}_{land}");
        if (Assets.Find<Picture>($"level_sky_{land}") is { } heaven)
            heaven.PrefetchAt(MathF.Max(Screen.Width / heaven.Size.X, Screen.Height / heaven.Size.Y));
        if (Assets.Find<Picture>("level_cloud") is { } cloud)
        {
            foreach (var bank in CloudBanks)
                cloud.PrefetchAt(bank.Scale);
        }
    }

    /// <summary>
    /// Has the land's hills and moon taken to the GPU ahead, once drawn, for a screen of it a tap away: the frame that
    /// first showed them took the hills there itself, a few milliseconds for the two.
    /// </summary>
    public static void SendAhead(string land)
    {
        foreach (var picture in (string[])[$"level_near_{land}", $"level_far_{land}", "level_moon"])
            Assets.Find<Picture>(picture)?.SendAhead();
    }

    protected override Node Build()
    {
        // The same heavens every evening.
        var dice = new Dice(StarCount);
        for (var i = 0; i < StarCount; i++)
            stars.Add(Ui.Icon("level_star", dice.Range(10f, 26f))
                .At(dice.Range(-0.5f, 0.5f) * StarField, dice.Range(-160f, 1000f)));
        clouds.AddRange(CloudBanks.Select(bank => Ui.Picture("level_cloud").Scaled(bank.Scale).At(bank.Place)));
        // The sky drifts, twinkles and follows the board's camera, never a finger.
        var scenery = Kit.Form(
            Ui.Picture($"level_sky_{land}").Stretched().Wide(Screen.Width).As(out sky),
            Ui.Group([.. stars, Ui.Picture("level_moon").At(320, -150), .. clouds]).As(out heavens),
            Ui.Group(Strip($"level_far_{land}", 210).As(out hills), Strip($"level_near_{land}", 0), Fireflies())
                .Pinned(Anchor.Bottom));
        scenery.MovesOfItsOwn = true;
        return scenery;
    }

    protected override void OnFrame()
    {
        var lag = -MathF.Tanh(Camera.Position.Y / 2);
        (sky.Width, heavens.Position, hills.Position) = (Screen.Width, new(0, lag * HeavenParallax), new(0, lag * HillParallax));
        for (var i = 0; i < stars.Count; i++)
            stars[i].Alpha = 0.55f + 0.35f * MathF.Sin(Time.Elapsed * (0.8f + i % 5 * 0.3f) + i);
        for (var i = 0; i < clouds.Count; i++)
        {
            var x = clouds[i].Position.X + CloudBanks[i].Speed * Time.Delta;
            clouds[i].Position = clouds[i].Position with { X = x > StripWidth ? -StripWidth : x };
        }
    }

    /// <summary>A picture with its mirror image on either side, so that no seam shows.</summary>
    static Node Strip(string picture, float foot) => Ui.Group([.. Enumerable.Range(-1, 3).Select(side =>
        Ui.Picture(picture).Pivoted(Anchor.Bottom).At(side * (StripWidth - 2), foot).Scaled(side == 0 ? 1 : -1, 1))]);

    static Node Fireflies() => Ui.Particles(new Emitter
    {
        Pictures = ["level_firefly"],
        Rate = 4,
        Life = (3, 6),
        Speed = (10, 36),
        Size = (20, 40),
        EndSize = 0.8f,
        Area = new Vector2(StripWidth, 420),
        Fade = (0.3f, 0.4f),
        Glows = true,
    }).At(0, 420);
}
