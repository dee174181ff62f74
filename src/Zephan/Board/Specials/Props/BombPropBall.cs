/*
 * Flies the bomb from the launcher to the first ball on the aimed line, then blows up the balls
 * around it. Begin returns null when the line meets no ball, so there is no flight. Otherwise a
 * routine moves the node frame by frame, mirrors it at the walls and ends in Explode, which marks
 * the balls, finishes the prop and has the field destroy them.
 */
namespace Zephan.Board;

/// <summary>The thrown bomb, which blows up the first ball in its way and two rings around it.</summary>
public sealed class BombPropBall : SkillPropBall
{
    const int BlastRadius = 2;
    const float ShakeTime = 0.15f, LateShakeDelay = 0.1f;

    /// <summary>An aim within so many degrees of the target has not bounced, and the bomb flies at the target's centre.</summary>
    const float StraightAim = 6;

    public override void OnInit(int ballStateIndex)
    {
        // Loads the blast ahead of the throw if none is ready to spawn.
        if (!BoardPools.Effects.CanSpawn(ballData.DestroyEffectKey))
            BoardPools.Effects.Preload(ballData.DestroyEffectKey, 1);
    }

    protected override IEnumerator<Wait>? Begin(BallLauncherManager launcher) =>
        launcher.FirstBallOnLineSquare is { } square ? ShowSkillBombTriggerAnim(square, launcher) : null;

    protected override Node BuildProp() => Ui.Group(
        Sparkles.Trail(Fx.Orange, width: 120),
        Ui.Icon("Bomb", 150).At(7, 11),
        Ui.Particles(Fx.Fuse).At(60, 65));

    IEnumerator<Wait> ShowSkillBombTriggerAnim(Square finalSquare, BallLauncherManager launcher)
    {
        const float lastGap = 0.01f;
        var (start, target) = (launcher.GetLaunchStartPosition(), finalSquare.Position);
        var (aim, way) = (launcher.ShootMouseWorldPos - start, target - start);
        // A missing aim counts as straight. An aim 4 degrees off flies at the target's centre; one
        // 20 degrees off keeps its own direction and relies on the walls.
        var isStraight = aim == default || MathF.Abs(Maths.Turn(aim.Angle(), way.Angle())) < StraightAim;
        var velocity = (isStraight ? way : aim).Unit() * FlightSpeed;

        LeaveLauncher();
        while (Node.WorldPosition.Y < target.Y)
        {
            if (IsPastWall(velocity))
                velocity.X = -velocity.X;
            var step = velocity * Time.Delta;
            // Arrival is judged by height alone, and the node is then put right on the target, so
            // a long frame cannot overshoot it.
            var arrives = Node.WorldPosition.Y + step.Y >= target.Y - lastGap;
            Node.WorldPosition = arrives ? target : Node.WorldPosition + step;
            CheckBubbleBallDestroy(step);
            if (arrives)
                break;
            yield return Wait.NextFrame;
        }

        Explode(finalSquare);
    }

    void Explode(Square square)
    {
        Node.WorldPosition = square.Position;
        // When the effect is not ready to spawn, the shake waits 0.1 seconds.
        if (BoardPools.Effects.CanSpawn(ballData.DestroyEffectKey))
            ShakeScreen(ShakeTime);
        else
            Field.Later(LateShakeDelay, static () => ShakeScreen(ShakeTime));

        var balls = Level.GetRadiusBallsList(square, BlastRadius, includeSelf: true);
        foreach (var ball in balls)
        {
            ball.ball?.ShowHitAnim(square, radius: 1, KnockSpeed);
            // Set before DestroyBall, so the cause is known while the balls are destroyed.
            ball.destroyByBall = ballData;
        }

        GameManager.Sound.PlayAudio("SFX_Prop_Bomb", SoundPriority);
        Finish();
        Field.DestroyBall(balls);
    }
}
