/*
 * Shows a gem in its shell and, when the ball is destroyed, flies a separate rig to the target
 * bar. OnBallDestroy starts ShowGemFlyAnim, which moves the rig to the overlay, drops it into view
 * if needed, waits for the board to settle, then flies it and calls Arrive. The ball is released
 * only at the end of that routine, so the view must stay alive until then. StowFlyGem brings the
 * rig home after the flight and on reset.
 */
namespace Zephan.Board;

/// <summary>The target of a gem level. It matches by its colour; freed, the gem flies to the bar that counts it.</summary>
public sealed class GemBall(BallColor color) : BallBase
{
    const int AppearSoundPriority = 50;
    /// <summary>
    /// TrailDelay must stay below ShortestFlight, since the routine waits for the difference.
    /// </summary>
    const float DropInSeconds = 0.6f, SwellSeconds = 0.5f, SpinUpSeconds = 0.1f, TrailDelay = 0.2f, ShortestFlight = 0.5f;
    const float ArrivalSoundInterval = 0.2f, LingerSeconds = 0.4f;

    /// <summary>The flight first dips by this share of the height that it has to climb.</summary>
    const float Dip = 0.4f;

    /// <summary>
    /// Indexed by the numeric value of Color, so the order must follow BallColor; a value above 8
    /// would throw.
    /// </summary>
    static readonly string[] AnimNames = ["blue", "red", "yellow", "green", "blue02", "purple", "pink", "orange", "blue"];
    static Cooldown arrivalSound;

    Node gemBody = null!, flyGem = null!, trailEffect = null!;
    Sprite gem = null!;
    Rig flyAnim = null!;
    float glowTimer;

    public override void OnInit(int ballStateIndex) => glowTimer = Dice.Ornament.Range(7, 10);

    public override void OnReset()
    {
        // The rig may still hang from the overlay if the reset cuts a flight short.
        StowFlyGem();
        gem.KillTweens();
        (gemBody.Active, gem.Shine) = (true, 0);
        base.OnReset();
    }

    public override void OnStartFall(bool isFly) => SetLayer(SortLayer.UI, 32);

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        // The base method is not called, as it would release the ball before the gem has flown.
        GameManager.Sound.PlayAudio("SFX_gemappear", AppearSoundPriority);
        ballInfo.UnspawnAttachment();
        StartRoutine(ShowGemFlyAnim());
        if (showEffect)
            ShowDestroyEffect(destroyByBall);
    }

    protected override Node BuildBody() => Ui.Group(
        Ui.Group(
            Ui.Picture($"gem_bed_{color}".ToLowerInvariant()),
            Ui.Picture($"gem_{color}".ToLowerInvariant(), out gem).At(0, -2).Scaled(0.95f),
            Ui.Picture("gem_shell")).As(out gemBody),
        Ui.Group(
            Sparkles.Trail(GameUtility.GetBallColorRGB(color)).Hidden().As(out trailEffect),
            Ui.Rig("flying_gem", out flyAnim)).Hidden().As(out flyGem));

    protected override void OnFrame()
    {
        if ((glowTimer -= Time.Delta) > 0)
            return;
        glowTimer = Dice.Ornament.Range(6, 10);
        if (CheckIsVisible(coverInclude: true))
            Tween.Value(0, 1, 0.6f, shine => gem.Shine = shine).For(gem);
    }

    string GetGemAnimName() => AnimNames[(int)Color];

    IEnumerator<Wait> ShowGemFlyAnim()
    {
        (gemBody.Active, flyGem.Active, flyAnim.Speed) = (false, true, 0);
        flyAnim.Play(GetGemAnimName(), loop: true);
        flyGem.SetParent(BoardPools.Overlay, keepWorldPlace: true);
        if (!CheckIsVisible(coverInclude: false))
        {
            DropIntoView();
            yield return Wait.Seconds(DropInSeconds);
        }

        flyGem.PunchScale(new(0.55f), SwellSeconds, vibrato: 1);
        yield return Wait.Seconds(SwellSeconds);
        flyAnim.Speed = Color is BallColor.VIOLET or BallColor.ORANGE ? 1 : 2;
        yield return Wait.Seconds(SpinUpSeconds);
        // The target's place is read only after this wait, because a moving camera would leave it
        // out of date.
        yield return Wait.Until(() => !GameManager.Scene.IsMainCameraMove && Field.NeedDestroyBallsCount == 0);

        var target = Hud.TargetBar?.targetIcon.WorldPosition ?? flyGem.WorldPosition;
        var way = Vector2.Abs(target - flyGem.WorldPosition);
        // A way of 0.6 across and 1.0 up takes 0.8 seconds; 0.2 and 0.4 would give 0.3, so the
        // minimum of 0.5 applies. Without a bar the way is zero and the minimum holds too.
        var seconds = MathF.Max((way.X + way.Y) / 2, ShortestFlight);
        flyGem.ScaleTo(flyGem.Scale / 2, seconds).Eased(Ease.InOutSine);
        // The negative height makes the jump dip first: a climb of 1.0 dips by 0.4 world units.
        flyGem.JumpTo(BoardPools.Overlay.ToLocal(target), -Dip * way.Y * Screen.UnitsPerWorldUnit, 1, seconds)
            .Eased(Ease.InOutSine);
        yield return Wait.Seconds(TrailDelay);
        trailEffect.Active = true;
        yield return Wait.Seconds(seconds - TrailDelay);

        Arrive();
        yield return Wait.Seconds(LingerSeconds);
        Field.ReleaseBall(ballInfo);
    }

    void DropIntoView()
    {
        var x = Node.WorldPosition.X;
        flyGem.WorldPosition = new(x, Camera.View.Max.Y - 0.02f);
        // The gem lands 0.3 below its start and 0.05 toward the middle: from x = 0.4 it comes to
        // rest at 0.35.
        var rest = flyGem.WorldPosition + new Vector2(x >= 0 ? -0.05f : 0.05f, -0.3f);
        flyGem.JumpTo(BoardPools.Overlay.ToLocal(rest), -0.05f * Screen.UnitsPerWorldUnit, 1, DropInSeconds);
    }

    void Arrive()
    {
        StowFlyGem();
        Hud.TargetBar?.ShowTargetGetAnim();
        Hud.TargetBar?.OnRefresh();
        if (arrivalSound.TryStart(ArrivalSoundInterval))
            GameManager.Sound.PlayAudio("SFX_boostToBall", AppearSoundPriority);
    }

    void StowFlyGem()
    {
        // Tweens go first, or one still running would overwrite the place and scale restored
        // below.
        flyGem.KillTweens();
        flyGem.Active = trailEffect.Active = false;
        flyGem.SetParent(Body);
        (flyGem.Position, flyGem.Scale, flyGem.Rotation) = (default, Vector2.One, 0);
    }
}
