namespace Zephan.Board;

/// <summary>A move won or lost, on its way from a ball to the launcher's counter. An undo calls it back.</summary>
static class MoveSpark
{
    public const string Gain = FlyingMoves.MoveEffect, Loss = "Effect_Subscribe_Bonus";

    const float ScatterReach = 96, FlightSeconds = 0.5f, Interval = 0.1f;

    /// <param name="order">Its place among sparks that leave together, and arrive one by one.</param>
    public static void Send(string asset, Vector2 from, float scatterSeconds, int order, Action<StepLimitManager> arrived) =>
        BoardPools.Elves.Spawn(asset, from, BoardPools.Overlay,
            spark => BallComponent.Instance.StartRoutine(Fly(spark, scatterSeconds, order, arrived)));

    static IEnumerator<Wait> Fly(Node spark, float scatterSeconds, int order, Action<StepLimitManager> arrived)
    {
        spark.MoveBy(Dice.Ornament.InUnitDisc() * ScatterReach, scatterSeconds);
        yield return Wait.Seconds(scatterSeconds + order * Interval);

        if (Hud.Launcher is { } launcher)
        {
            spark.KillTweens();
            spark.MoveTo(BoardPools.Overlay.ToLocal(launcher.Node.WorldPosition), FlightSeconds).Eased(Ease.InQuart);
            yield return Wait.Seconds(FlightSeconds);
            arrived(launcher.stepLimitManager);
        }
        BoardPools.Elves.Return(spark);
    }
}
