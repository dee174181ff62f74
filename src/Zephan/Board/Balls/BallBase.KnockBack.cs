namespace Zephan.Board;

// The wobble of a resting ball when a shot lands near it.
partial class BallBase
{
    const float KnockBackReach = 0.025f;

    /// <summary>How much a ball is flattened for each world unit that it is knocked.</summary>
    const float KnockBackSquash = 5;

    Routine? hitAnimRoutine;

    /// <summary>Knocks the ball away from a square.</summary>
    public virtual void ShowHitAnim(Square reachSquare, float radius, float speedRatio)
    {
        if (FilledSquare is { } square)
            ShowHitAnim((square.Position - reachSquare.Position).Unit(), radius, speedRatio);
    }

    public void ShowHitAnim(Vector2 hitDir, float radius, float speedRatio) =>
        ShowHitAnim(hitDir, FilledSquare?.Position ?? Node.WorldPosition, radius, speedRatio);

    /// <param name="radius">The ball's distance from the blow, in squares: the farther, the softer and slower.</param>
    public void ShowHitAnim(Vector2 hittedDir, Vector2 hittedPos, float radius, float speedRatio)
    {
        if (!Node.IsLive || ballInfo.curMoveType != BallMoveType.None)
            return;

        StopHitAnim();
        ballInfo.curMoveType = BallMoveType.Hit;
        if (FilledSquare is { } square)
            Node.WorldPosition = square.Position;

        var strength = 1.3f / (radius + 1) + 0.1f;
        hitAnimRoutine = StartRoutine(KnockBack(hittedPos + hittedDir * strength * KnockBackReach, strength * speedRatio));
    }

    public void StopHitAnim()
    {
        if (ballInfo.curMoveType == BallMoveType.Hit)
            ballInfo.curMoveType = BallMoveType.None;
        if (hitAnimRoutine is { IsRunning: true })
            Body.Scale = Vector2.One;
        hitAnimRoutine?.Stop();
        hitAnimRoutine = null;
    }

    IEnumerator<Wait> KnockBack(Vector2 farthest, float legsPerSecond)
    {
        var rest = Node.WorldPosition;
        for (var legs = 0f; legs < 2; legs += Time.Delta * legsPerSecond)
        {
            var offset = (farthest - rest) * (1 - MathF.Abs(legs - 1));
            var squash = (MathF.Abs(offset.Y) - MathF.Abs(offset.X)) * KnockBackSquash;
            (Node.WorldPosition, Body.Scale) = (rest + offset, new(1 + squash, 1 - squash));
            yield return Wait.NextFrame;
        }

        Node.WorldPosition = rest;
        StopHitAnim();
    }
}
