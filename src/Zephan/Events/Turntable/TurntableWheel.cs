namespace Zephan.Events;

/// <summary>
/// The wheel that both turntables share: eight segments on a disc that turns with its rim, a ticker, the lights that
/// chase round the rim, and the way it lands on the segment that was drawn.
/// </summary>
public sealed partial class TurntableWheel(bool isLuxury) : Component
{
    public const int Segments = 8;
    const float SegmentAngle = 360f / Segments, TickWindow = 4, TickOffset = 15, TickAngle = 22, KickAngle = 20;
    const float LightStep = 0.633f, LandPause = 0.4f, DrumFade = 1, DrumEndsBefore = 1, SparksEndBefore = 1.5f;
    const int DrumPriority = 10;

    Node body = null!, sideBar = null!, pointer = null!, targetGlow = null!, sparks = null!;
    Rig glowAnim = null!;
    readonly Rig[] lights = new Rig[LightCount];
    readonly ItemView[] rewardAreas = new ItemView[Segments];
    Tween? lightLoop, pointerTick;
    int? drum;

    /// <summary>Runs when the flash starts: the luxury wheel puts out its own lights then.</summary>
    public Action? landing;

    /// <summary>The disc is turning, and the ticker follows its segments.</summary>
    public bool isSpining { get; private set; }

    public ItemView this[int segment] => rewardAreas[segment];

    /// <summary>The angle at which a segment stands under the ticker: between five and seven turns away, clockwise.</summary>
    public static float RestingAngle(int index, float turns) => -(turns - SegmentAngle * index + SegmentAngle);

    /// <summary>Shows the first reward of each row of the table in its segment.</summary>
    public void Fill(DTNormalTurntable table)
    {
        for (var segment = 0; segment < Segments && segment < table.turntableRewardData.Count; segment++)
        {
            var (kinds, amounts) = (table.GetRewards(segment), table.GetRewardsNum(segment));
            if (kinds.Count > 0 && amounts.Count > 0)
                rewardAreas[segment].Show(kinds[0], amounts[0]);
        }

        rewardAreas[0].Node.Scale = Vector2.One;
    }

    public void ResetPose()
    {
        body.KillTweens();
        sideBar.KillTweens();
        body.Rotation = sideBar.Rotation = 0;
        targetGlow.Active = false;
        isSpining = false;
    }

    /// <summary>Turns the wheel onto a segment, then flashes it; <paramref name="landed"/> runs when the flash is over.</summary>
    /// <param name="turns">The whole turns before the segment, in degrees: 2160 for a spin, 2880 for the luxury jackpot.</param>
    public void Spin(int index, float turns, float seconds, Action landed)
    {
        // Rotation is never wrapped, so each spin starts from the angle it shows.
        body.Rotation = sideBar.Rotation = Wrapped(body.Rotation);
        var target = RestingAngle(index, turns);
        isSpining = true;
        targetGlow.Active = false;
        drum = GameManager.Sound.PlayAudio("SFX_WheelDrum", DrumPriority, loop: true);
        sideBar.RotateTo(target, seconds).Eased(Ease.OutCubic).For(sideBar);
        body.RotateTo(target, seconds).Eased(Ease.OutCubic).For(body).Then(() => Land(index, landed));
        new Sequence()
            .Append(pointer.RotateTo(TickAngle, 0.1f).Delayed(0.02f))
            .Append(pointer.RotateTo(KickAngle, 0.1f))
            .For(pointer);
        (sparks.Active, sparks.Alpha) = (true, 1);
        Tween.After(seconds - DrumEndsBefore, StopDrum).For(this);
        Tween.After(seconds - SparksEndBefore, () => sparks.FadeTo(0, 0.5f).For(sparks).Then(() => sparks.Active = false)).For(this);
    }

    /// <summary>Pulses the segment of the jackpot once its prize has been shown.</summary>
    public void PulseJackpot() => new Sequence()
        .Append(rewardAreas[0].Node.ScaleTo(1.05f, 0.2f))
        .Append(rewardAreas[0].Node.ScaleTo(1, 0.2f))
        .For(rewardAreas[0].Node);

    public void HideGlow() => targetGlow.Active = false;

    static float Wrapped(float degrees) => (degrees % 360 + 360) % 360;

    void Land(int index, Action landed)
    {
        isSpining = false;
        StopDrum();
        GameManager.Sound.PlayAudio("SFX_wheelDing");
        (targetGlow.Rotation, targetGlow.Active) = (SegmentAngle - SegmentAngle * index, true);
        Tween.After(LandPause, () =>
        {
            landing?.Invoke();
            GameManager.Sound.PlayAudio("SFX_WheelGetGift");
            glowAnim.Play("01", ended: landed);
        }).For(this);
    }

    void StopDrum()
    {
        if (drum is { } serial)
            GameManager.Sound.StopSound(serial, DrumFade);
        drum = null;
    }

    protected override void OnEnabled()
    {
        lightLoop?.Kill();
        lightLoop = new Sequence()
            .Call(() => Chase(firstHalf: true))
            .Wait(LightStep)
            .Call(() => Chase(firstHalf: false))
            .Wait(LightStep)
            .Looped()
            .For(this);
    }

    protected override void OnDisabled()
    {
        lightLoop?.Kill();
        lightLoop = null;
        StopDrum();
    }

    // Lights 0 to 3 glow while the others rest, and then the other way round: every other bulb of the rim, in turn.
    void Chase(bool firstHalf)
    {
        for (var light = 0; light < lights.Length; light++)
        {
            if (light < 4 == firstHalf)
                lights[light].Play("glow");
            else
                lights[light].Stop();
        }
    }

    protected override void OnFrame()
    {
        if (!isSpining)
            return;

        // The ticker flips back each time a peg between two segments passes it.
        if ((Wrapped(body.Rotation) + TickOffset) % SegmentAngle >= TickWindow)
            return;
        pointerTick?.Kill();
        pointer.KillTweens();
        pointerTick = new Sequence()
            .Append(pointer.RotateTo(TickAngle, 0.1f))
            .Append(pointer.RotateTo(0, 0.35f))
            .For(pointer);
    }
}
