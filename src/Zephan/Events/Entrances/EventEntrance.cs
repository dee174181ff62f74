namespace Zephan.Events;

/// <summary>
/// An event's button at the side of the map: a medallion with a picture, a bar or a clock in a pill under it, a badge
/// with the number of waiting rewards and a shaking sign. Icons won in a level fly into it.
/// </summary>
public abstract class EventEntrance : MapButtonBase
{
    public const float Size = 150, PillWidth = 196;
    const float PunchSeconds = 0.4f, ReportAfter = 0.9f, CountAfter = 0.2f, CountSeconds = 0.4f;
    static readonly Vector2 FlightStart = new(200, 0);

    protected Node pillNode = null!, picture = null!, reachEffect = null!, openBanner = null!, rewardSign = null!;
    protected Label rewardNum = null!, timeText = null!;

    public DelayButton Button => button;

    protected Node Entrance(Tone tone, string? icon, Node pill, string? banner = null)
    {
        var node = Kit.Pressable(
        Kit.Medallion(null, tone, Size).With(
            Ui.Icon(icon, Size - 24).At(0, 6).As(out picture),
            RewardEffects.Stars(out _).Hidden().As(out reachEffect),
            Kit.Panel("pill", new Insets(10, 2, 10, 6), Kit.Heading(banner ?? "Common.Claim", 30).Sized(150, 40))
                .Named("Banner").Sized(170, 50).At(0, 58).Leaning().As(out openBanner).Hidden(),
            Ui.Picture("pill").Sized(PillWidth, 54).At(0, -84).With(pill.Stretched(new Insets(12, 2, 12, 6))).Leaning().As(out pillNode),
            // On the banner's outer end, where it leaves the banner's word readable.
            Kit.Badge(out rewardNum).Pinned(Anchor.TopRight, 32, -17).Leaning(openBanner).As(out rewardSign).Hidden(),
            Ui.Icon("icon_warning", 62).Named("Warning").At(-58, 58).Leaning().Having(out warningSign).Hidden()),
            out button);

        // An entrance without a clock still has a timer at rest, which its base advances.
        timer ??= node.Attach(new CountdownTimer());
        return node;
    }

    /// <summary>The clock in the pill: it counts to a time, and a text may stand in its place.</summary>
    protected Node ClockPill(out TextLocalize instead)
    {
        var clock = Kit.Number("", out timeText, 34);
        timer = clock.Attach(new CountdownTimer { TimeText = timeText });
        return Ui.Group(clock, Kit.Heading("", out instead, 30).Sized(170, 44).Hidden());
    }

    /// <summary>
    /// Flies icons from the level's result into the entrance. When they land the picture punches, <paramref name="landed"/>
    /// runs, and the flight is reported once as over.
    /// </summary>
    protected void FlyIn(string spriteKey, int count, int priority, Action? landed)
    {
        if (count <= 0 || EntranceFlyObjectManager.Instance is not { } flights)
            return;

        flights.RegisterEntranceFlyEvent(spriteKey, count, priority, FlightStart, default, Node, null, () =>
        {
            picture.KillTweens(complete: true);
            reachEffect.Active = true;
            GameManager.Sound.PlayAudio("SFX_itemget");
            new Sequence()
                .Append(picture.PunchScale(new Vector2(0.15f), PunchSeconds, 9, 1))
                .Append(picture.ScaleTo(1, 0.2f))
                .For(picture);
            Tween.After(CountAfter, () => landed?.Invoke()).For(this);
            Tween.After(ReportAfter, () =>
            {
                reachEffect.Active = false;
                EntranceFlyObjectManager.Instance?.EndEntranceFlyEvent();
            });
        }, false);
    }

    /// <summary>Runs a bar from what it shows to a new count.</summary>
    protected void CountUp(float to) => slider?.AnimateValue(slider.TotalNum <= 0 ? 0 : to / slider.TotalNum, CountSeconds);

    /// <summary>The banner and the badge with the number of rewards that wait.</summary>
    public void SetEntranceOpen(int num)
    {
        (openBanner.Active, rewardSign.Active, rewardNum.Text) = (true, true, $"{num}");
        SetWarningSign(false);
    }

    public void SetEntranceClose() => openBanner.Active = rewardSign.Active = false;

    public override void OnReset()
    {
        picture.KillTweens(complete: true);
        reachEffect.Active = false;
        SetEntranceClose();
        SetWarningSign(false);
        base.OnReset();
    }
}
