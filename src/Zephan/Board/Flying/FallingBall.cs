namespace Zephan.Board;

/// <summary>A dropped ball: tossed up and aside, it falls between the walls and bursts above the launcher.</summary>
public sealed class FallingBall : IReference
{
    const float Gravity = 10, WallX = 0.542f;

    /// <summary>Degrees of tumble for each world unit that it moves sideways.</summary>
    const float Tumble = 700;

    BallRef falling;
    Vector2 startSpeed;
    float elapseTime;
    bool isFallByFairy;

    public static FallingBall Create(BallInfo ball, Vector2 startSpeed, bool isFallByFairy)
    {
        var record = ReferencePool.Acquire<FallingBall>();
        (record.falling, record.startSpeed, record.isFallByFairy) = (ball, startSpeed, isFallByFairy);
        return record;
    }

    public Vector2 GetVelocity() => startSpeed - new Vector2(0, Gravity * elapseTime);

    /// <summary>One step; true when the fall is over.</summary>
    public bool BallFallingProcess(float floorY)
    {
        if (falling.Ball is not { isDestroyed: false, ball.Node: { } node })
            return true;

        var position = node.WorldPosition;
        if (position.Y <= floorY + 1e-5f)
        {
            node.WorldPosition = position with { Y = floorY };
            BallComponent.Instance.StartRoutine(DestroyAndAbsorbEffectAnimRoutine(falling, NeedToFlyToSkillPanel()));
            return true;
        }

        if (MathF.Abs(position.X) >= WallX && position.X * startSpeed.X >= 0)
            startSpeed.X = -startSpeed.X;
        position += GetVelocity() * Time.Delta;
        node.WorldPosition = new(Math.Clamp(position.X, -WallX, WallX), MathF.Max(position.Y, floorY));
        node.Rotation -= startSpeed.X * Time.Delta * Tumble;
        elapseTime += Time.Delta;
        return false;
    }

    public void Clear() => (falling, startSpeed, elapseTime, isFallByFairy) = (default, default, 0, false);

    static IEnumerator<Wait> DestroyAndAbsorbEffectAnimRoutine(BallRef fallen, bool createAbsorbEffect)
    {
        yield return Wait.NextFrame;
        if (fallen.Ball is not { ball.Node.WorldPosition: var position } ball)
            yield break;

        var burst = ball.DestroyEffectKey.Contains(BallBurst.KeyPrefix) ? ball.DestroyEffectKey : BallBurst.KeyOf(BallColor.NONE);
        BoardPools.Effects.Show(burst, position, 1);
        BallComponent.Instance.PlayDestroySound("");
        ball.Destroy(showEffect: false, forceDestroy: true);
        if (createAbsorbEffect)
            EnergySpark.Send(position);
    }

    /// <summary>Levels 18 and 23 teach other props, and the bomb stays out of their way.</summary>
    bool NeedToFlyToSkillPanel() =>
        !isFallByFairy
        && GameManager.Level is { TargetType: not LevelTargetType.Bonus, LevelName: not ("18" or "23") }
        && EnergySpark.BombButton is { Status: not GameSkillButtonManager.SkillButtonStatus.Locked, CanFreeUse: false };
}
