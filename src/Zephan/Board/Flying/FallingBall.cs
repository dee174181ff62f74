namespace Zephan.Board;

/// <summary>A dropped ball: tossed up and aside, it falls between the walls and bursts above the launcher.</summary>
public sealed class FallingBall : IReference
{
    const float Gravity = 10, WallX = 0.542f;

    /// <summary>
    /// Of the balls of a won board, which all burst above the launcher within a few frames, one in so many bursts whole:
    /// the flashes and rings of so many light the same spot, and the rest add only a few shards and glints.
    /// </summary>
    const int WinBurstsPerFlash = 6;

    static int winBursts;

    /// <summary>Degrees of tumble for each world unit that it moves sideways.</summary>
    const float Tumble = 700;

    BallRef falling;
    Vector2 startSpeed;
    float elapseTime;
    bool isFallByFairy, isWinFall;

    public static FallingBall Create(BallInfo ball, Vector2 startSpeed, bool isFallByFairy, bool isWinFall = false)
    {
        var record = ReferencePool.Acquire<FallingBall>();
        (record.falling, record.startSpeed, record.isFallByFairy, record.isWinFall) = (ball, startSpeed, isFallByFairy, isWinFall);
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
            BallComponent.Instance.StartRoutine(DestroyAndAbsorbEffectAnimRoutine(falling, NeedToFlyToSkillPanel(), isWinFall));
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

    public void Clear() => (falling, startSpeed, elapseTime, isFallByFairy, isWinFall) = (default, default, 0, false, false);

    static IEnumerator<Wait> DestroyAndAbsorbEffectAnimRoutine(BallRef fallen, bool createAbsorbEffect, bool isWinFall)
    {
        yield return Wait.NextFrame;
        if (fallen.Ball is not { ball.Node.WorldPosition: var position } ball)
            yield break;

        var burst = BurstOf(ball);
        var isQuiet = isWinFall && ++winBursts % WinBurstsPerFlash != 0;
        BoardPools.Effects.Show(burst, position, 1, ready: effect =>
        {
            if (isQuiet)
                effect.Get<BallBurst>()?.LeaveOutLight();
        });
        BallComponent.Instance.PlayDestroySound("");
        ball.Destroy(showEffect: false, forceDestroy: true);
        if (createAbsorbEffect)
            EnergySpark.Send(position, amongMany: isWinFall);
    }

    /// <summary>The burst that a ball shows as it lands: its own, or else the white one.</summary>
    public static string BurstOf(BallInfo ball) =>
        ball.DestroyEffectKey.Contains(BallBurst.KeyPrefix) ? ball.DestroyEffectKey : BallBurst.KeyOf(BallColor.NONE);

    /// <summary>Whether a ball that falls now sends its energy to the bomb, unless a fairy dropped it.</summary>
    public static bool SparksFly =>
        GameManager.Level is { TargetType: not LevelTargetType.Bonus, LevelName: not ("18" or "23") }
        && EnergySpark.BombButton is { Status: not GameSkillButtonManager.SkillButtonStatus.Locked, CanFreeUse: false };

    /// <summary>Levels 18 and 23 teach other props, and the bomb stays out of their way.</summary>
    bool NeedToFlyToSkillPanel() => !isFallByFairy && SparksFly;
}
