namespace Zephan.Board;

/// <summary>The energy of a fallen ball on its way to the bomb's button.</summary>
public sealed class EnergySpark : Component
{
    public const string Asset = "EnergyAbsorption";

    const float ScatterReach = 100, ScatterSeconds = 0.5f;
    const float WorldSpeed = 2.5f, ShortestFlight = 0.14f, LingerSeconds = 0.5f;

    /// <summary>
    /// Sparks among many, as those of a won board, leave their streaks and sparks behind this far from the button, in
    /// canvas units, but one in <see cref="CrowdStreaks"/>: more than a hundred meet there, and the light of a few of
    /// them fills the spot as well as that of all.
    /// </summary>
    const float CrowdFadeReach = 400;

    const int CrowdStreaks = 4;

    /// <summary>One spark of a crowd in so many wears its amber glow: the glows of the others would light the same band.</summary>
    const int CrowdGlows = 2;

    /// <summary>Half as many stamps along the streaks of a crowd, each twice as bright, and half as many sparks.</summary>
    const float CrowdStampsPerWidth = Trail.UsualStampsPerWidth / 2;

    /// <summary>The streaks of a crowd fade this much sooner behind the spark, so fewer of them lie over one another.</summary>
    const float CrowdStreakShortening = 0.6f;

    static int crowd, crowdGlows;

    static readonly Color Amber = Color.Hex(0xffc84a);

    Node light = null!, glow = null!, trail = null!;
    Trail streak = null!;
    Particles dust = null!;
    Emitter usualDust = null!, crowdDust = null!;
    float usualStreakSeconds;

    public static GameSkillButtonManager? BombButton => Hud.SkillPanel?.ButtonOf(SkillPropType.Bomb);

    /// <param name="amongMany">It flies with a crowd of others, and its streak fades before it reaches the button.</param>
    public static void Send(Vector2 from, bool amongMany = false) => BoardPools.Effects.Spawn(Asset, from, BoardPools.Overlay, node =>
    {
        var spark = node.Require<EnergySpark>();
        spark.StartRoutine(spark.Fly(amongMany));
    });

    /// <summary>
    /// Sparks are drawn a part at a time, the trails of all, then their dust, glows and stars, over the other things that
    /// fly to the interface and the words of a combo: a hundred in flight at once, as at a win, then take a handful of
    /// draws in place of hundreds.
    /// </summary>
    const int FirstPartOrder = 17;

    protected override Node Build()
    {
        trail = Sparkles.Trail(Amber, width: 56, out var sparks).Sorted(SortLayer.UI, FirstPartOrder);
        sparks.Sorted(SortLayer.UI, FirstPartOrder + 1);
        (streak, dust) = (trail.Get<Trail>()!, sparks.Get<Particles>()!);
        (usualDust, usualStreakSeconds) = (dust.Emitter, streak.Seconds);
        crowdDust = CrowdDustOf(usualDust);
        var group = Ui.Group(
            trail,
            Ui.Group(
                Ui.Icon("pop_glow", 96, out var glowing).Tinted(Amber).Glowing().Sorted(SortLayer.UI, FirstPartOrder + 2).As(out glow),
                Ui.Icon("pop_spark", 56, out var star).Sorted(SortLayer.UI, FirstPartOrder + 3)).As(out light));

        // A hundred of each in flight at once, as at a win, go to the canvas in a call or two for each picture.
        (glowing.IsStamped, star.IsStamped) = (true, true);
        return group;
    }

    /// <summary>The dust of a spark among many, half as thick: one recipe for all, as the usual dust is.</summary>
    static Emitter CrowdDustOf(Emitter usual) =>
        crowdDusts is { } known && ReferenceEquals(known.Usual, usual)
            ? known.Crowd
            : (crowdDusts = (usual, usual with { Rate = usual.Rate / 2 })).Value.Crowd;

    static (Emitter Usual, Emitter Crowd)? crowdDusts;

    static void Nudge(Node body)
    {
        body.KillTweens();
        body.PunchScale(new(body.Scale.X > 1.1f ? 0.02f : 0.05f), 0.2f, vibrato: 5).Then(() => body.ScaleTo(1, 0.2f));
    }

    /// <summary>
    /// How far into a flight of so many seconds, eased in as it is, the spark comes within <paramref name="reach"/> of
    /// a button so far away; at once where it starts within it.
    /// </summary>
    public static float SecondsUntilWithin(float reach, float distance, float seconds) =>
        distance <= reach ? 0 : seconds * MathF.Sqrt(1 - (reach / distance * (reach / distance)));

    IEnumerator<Wait> Fly(bool amongMany)
    {
        if (BombButton is { } button)
        {
            var seconds = MathF.Max(MathF.Abs(button.Node.WorldPosition.X - Node.WorldPosition.X) / WorldSpeed, ShortestFlight);
            var scatter = new Vector2(Dice.Ornament.Range(-1f, 1f), Dice.Ornament.Range(-1f, 1f)) * ScatterReach;
            (light.Active, trail.Active) = (true, false);
            glow.Active = !amongMany || ++crowdGlows % CrowdGlows == 0;
            Node.MoveBy(scatter, ScatterSeconds).Eased(Ease.OutCubic);
            yield return Wait.Seconds(ScatterSeconds);

            trail.Active = streak.IsEmitting = true;
            (streak.StampsPerWidth, streak.Seconds, dust.Emitter) = amongMany
                ? (CrowdStampsPerWidth, usualStreakSeconds * CrowdStreakShortening, crowdDust)
                : (Trail.UsualStampsPerWidth, usualStreakSeconds, usualDust);
            Node.KillTweens();
            var goal = BoardPools.Overlay.ToLocal(button.Node.WorldPosition);
            Node.MoveTo(goal, seconds).Eased(Ease.InCirc);
            if (amongMany && ++crowd % CrowdStreaks != 0)
            {
                // What it has left behind fades as it flies on.
                var fades = SecondsUntilWithin(CrowdFadeReach, Vector2.Distance(Node.Position, goal), seconds);
                yield return Wait.Seconds(fades);
                streak.IsEmitting = false;
                dust.Stop();
                seconds -= fades;
            }
            yield return Wait.Seconds(seconds);

            light.Active = false;
            if (amongMany)
                dust.Stop();
            Nudge(button.skillBody);
            // It fills the button as it lands: queued for the next frame, it would outlive an undo taken in that frame.
            GameManager.Event.FireNow(
                this, EnergySkillFillEventArgs.Create(SkillPropType.Bomb, 1f / GameManager.Level.GetFillBombFallBallNum()));
        }
        BoardPools.Effects.ReturnAfter(Node, LingerSeconds);
    }
}
