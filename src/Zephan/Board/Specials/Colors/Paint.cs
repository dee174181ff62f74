namespace Zephan.Board;

/// <summary>The colouring of balls that already hang on the board, and what is seen of it.</summary>
static class Paint
{
    public const string SplashEffect = "Effect_Ball_DyeBall", StreakEffect = "Effect_Ball_ChangeColorInside";

    const float SplashSeconds = 0.47f, StreakSeconds = 0.4f;
    const int DyedRings = 2;

    /// <summary>The turn waits this long for a dye, and then settles the board again.</summary>
    const float DyeSeconds = 0.6f;

    static BallComponent Field => BallComponent.Instance;

    /// <summary>Has a ball dye the two rings around it. Each of those balls that is not changing already is handed out.</summary>
    public static void DyeAroundBalls(BallBase source, Action<BallInfo> dye)
    {
        var level = GameManager.Level;
        var balls = level.GetRadiusBallsList(level.GetSquare(source.Row, source.Col), DyedRings, includeSelf: true);
        if (balls.Count == 0)
            return;

        foreach (var ball in balls.Where(ball => !ball.isChanging))
        {
            ball.isChanging = true;
            dye(ball);
        }

        var hash = source.GetHashCode();
        Field.AddNeedWaitBall(hash);
        Field.Later(DyeSeconds, () =>
        {
            GameManager.Event.FireNow(source, BallDestroyEventArgs.Create());
            Field.RemovedNeedWaitBall(hash);
        });
    }

    /// <summary>A step in the dyeing of a ball. One that has left the board meanwhile keeps its colour.</summary>
    public static void IfStillThere(BallInfo ball, float after, Action step) => Field.Later(after, ball, same =>
    {
        if (same.IsAvailable)
            step();
        else
            same.isChanging = false;
    });

    public static void Splash(Vector2 position, BallColor color) =>
        BoardPools.Effects.Show(SplashEffect, position, SplashSeconds, ready: effect => Tint(effect, color));

    /// <summary>A drop that is thrown at a ball, and clings to it until the colour takes.</summary>
    public static void Streak(Vector2 from, Vector2 to, BallColor color, float seconds) =>
        BoardPools.Effects.Show(StreakEffect, from, seconds, ready: drop =>
        {
            Tint(drop, color).Turned((to - from).Angle()).MoveTo(to, StreakSeconds, Space.World).Eased(Ease.InOutSine);
            drop.Scaled(0.5f).ScaleTo(1.4f, seconds).Eased(Ease.Linear);
        });

    static Node Tint(Node effect, BallColor color)
    {
        // What glows is the wet shine, which stays white.
        foreach (var graphic in effect.GetAllBelow<Graphic>().Where(graphic => !graphic.Glows))
            graphic.Tint = BoardCatalogue.TintOf(color);
        return effect;
    }
}
