namespace Zephan.Board;

/// <summary>The cannon, which stays in the launcher's place and fires a shell through all that its aim has marked.</summary>
public sealed class CannonPropBall : SkillPropBall
{
    public const string ShellEffect = "Effect_BallSkill_Cannon";

    const float FuseSeconds = 0.37f, ShellSeconds = 0.6f, CoolingSeconds = 0.45f, ShakeTime = 0.2f;
    const float ShellSpeed = 3.6f, SecondsPerRow = 0.028f;

    /// <summary>The share of its way to the aim that the barrel turns in a second.</summary>
    const float TurnRate = 10;

    /// <summary>The shell needs as long to reach a shorter board as one that ends in this row.</summary>
    const int NearestRow = 11;

    /// <summary>The shell's time to that row, times the screen's width over its height.</summary>
    const float Approach = 60.48f / 1920;

    /// <summary>With the camera this high, a fairy level's balls are right in front of the muzzle.</summary>
    const float FleeTopCameraY = 0.34f;

    Node bodyImage = null!, muzzleFlash = null!;
    Rig cannon = null!;
    Vector2 aimDirection = Vector2.UnitY;
    float targetAngel;
    bool isFiring;

    public override void OnReset()
    {
        GiveWay();
        cannon.Stop();
        (bodyImage.Rotation, targetAngel, muzzleFlash.Active) = (0, 0, false);
        base.OnReset();
    }

    public override void OnAim(Vector2 direction, Square? finalReachableSquare, Square? firstBallOnLineSquare)
    {
        (aimDirection, targetAngel) = (direction, direction == default ? 0 : Maths.Turn(90, direction.Angle()));
        TurnBarrel();
    }

    public override void OnCancelAim() => TurnBarrel();

    public override void OnSkillPropHitted(Square? startSquare) => Field.AddNeedWaitBall(GetHashCode());

    protected override IEnumerator<Wait> Begin(BallLauncherManager launcher) => ShowSkillStraightPunchFlyingAnim(launcher);

    protected override Node BuildProp()
    {
        Ui.Rig("prop_cannon", out cannon);
        bodyImage = cannon.Part("swivel");
        cannon.Part("fuse").Add(Ui.Particles(Fx.Fuse));
        muzzleFlash = cannon.Part("muzzle").Add(Fx.MuzzleFlash().Hidden());
        return cannon;
    }

    IEnumerator<Wait> ShowSkillStraightPunchFlyingAnim(BallLauncherManager launcher)
    {
        launcher.OnPause();
        (isFiring, Node.Position) = (true, default);
        var marked = launcher.flashBalls.ConvertAll(ball => new BallRef(ball));
        cannon.Play("active");

        // A quick tap leaves the barrel no time to turn while it is aimed.
        for (var burnt = 0f; burnt < FuseSeconds; burnt += Time.Delta)
        {
            TurnBarrel();
            yield return Wait.NextFrame;
        }

        Fire();
        Shatter([.. marked.Select(mark => mark.Ball).OfType<BallInfo>()]);
        launcher.flashBalls.Clear();
        yield return Wait.Seconds(ShellSeconds);

        muzzleFlash.Active = false;
        yield return Wait.Seconds(CoolingSeconds);

        GiveWay();
        Finish();
    }

    void TurnBarrel() => bodyImage.Rotation = float.Lerp(bodyImage.Rotation, targetAngel, Maths.Clamp01(TurnRate * Time.Delta));

    void Fire()
    {
        GameManager.Sound.PlayAudio("SFX_Prop_Cannon", SoundPriority);
        ShakeScreen(ShakeTime);
        muzzleFlash.Active = true;
        BoardPools.Effects.Show(ShellEffect, muzzleFlash.WorldPosition, ShellSeconds, BoardPools.Overlay, shell =>
        {
            shell.Require<SkillCannon>().trailFire.Rotation = targetAngel;
            shell.MoveBy(aimDirection.Unit() * ShellSpeed * ShellSeconds * Screen.UnitsPerWorldUnit, ShellSeconds).Eased(Ease.Linear);
        });
    }

    /// <summary>The balls pop from the lowest up, as the shell passes them.</summary>
    void Shatter(List<BallInfo> balls)
    {
        var lowRow = Math.Max(Level.GetLowestBall()?.row ?? 0, NearestRow);
        var isPointBlank = Level.TargetType == LevelTargetType.Flee && Camera.Position.Y >= FleeTopCameraY;
        var start = isPointBlank ? 0 : Approach * Screen.Height / Screen.Width;
        foreach (var ball in balls.Where(ball => ball.IsAvailable))
            Strike(ball, start + (lowRow + 1 - ball.row) * SecondsPerRow);
        Field.DestroyBall(balls);
    }

    /// <summary>Gives the launcher back, also when a win or an undo cuts the shot short.</summary>
    void GiveWay()
    {
        if (isFiring && Hud.Launcher is { } launcher)
        {
            launcher.OnResume();
            if (launcher.usingSkillPropType == SkillPropType.None)
                launcher.ShowLauncherBalls();
        }
        isFiring = false;
    }
}
