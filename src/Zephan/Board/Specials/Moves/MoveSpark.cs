namespace Zephan.Board;

/// <summary>A move won or lost, on its way from a ball to the launcher's counter.</summary>
public sealed class MoveSpark(string picture, Color tint) : Component
{
    public const string Gain = "Effect_Add_Bonus", Loss = "Effect_Subscribe_Bonus";

    const float ScatterReach = 96, FlightSeconds = 0.5f, Interval = 0.1f;

    /// <param name="order">Its place among sparks that leave together, and arrive one by one.</param>
    public static void Send(string asset, Vector2 from, float scatterSeconds, int order, Action<StepLimitManager> arrived) =>
        BoardPools.Elves.Spawn(asset, from, BoardPools.Overlay, node =>
        {
            var spark = node.Require<MoveSpark>();
            spark.StartRoutine(spark.Fly(scatterSeconds, order, arrived));
        });

    protected override Node Build() =>
        Ui.Group(Sparkles.Trail(tint), Ui.Icon("pop_glow", 130).Tinted(tint).Glowing(), Ui.Picture(picture).Scaled(0.9f));

    IEnumerator<Wait> Fly(float scatterSeconds, int order, Action<StepLimitManager> arrived)
    {
        Node.MoveBy(Dice.Ornament.InUnitDisc() * ScatterReach, scatterSeconds);
        yield return Wait.Seconds(scatterSeconds + order * Interval);

        if (Hud.Launcher is { } launcher)
        {
            Node.KillTweens();
            Node.MoveTo(BoardPools.Overlay.ToLocal(launcher.Node.WorldPosition), FlightSeconds).Eased(Ease.InQuart);
            yield return Wait.Seconds(FlightSeconds);
            arrived(launcher.stepLimitManager);
        }
        BoardPools.Elves.Return(Node);
    }
}
