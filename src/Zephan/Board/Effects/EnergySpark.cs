namespace Zephan.Board;

/// <summary>The energy of a fallen ball on its way to the bomb's button.</summary>
public sealed class EnergySpark : Component
{
    public const string Asset = "EnergyAbsorption";

    const float ScatterReach = 100, ScatterSeconds = 0.5f;
    const float WorldSpeed = 2.5f, ShortestFlight = 0.14f, LingerSeconds = 0.5f;

    static readonly Color Amber = Color.Hex(0xffc84a);

    Node light = null!, trail = null!;

    public static GameSkillButtonManager? BombButton => Hud.SkillPanel?.ButtonOf(SkillPropType.Bomb);

    public static void Send(Vector2 from) => BoardPools.Effects.Spawn(Asset, from, BoardPools.Overlay, node =>
    {
        var spark = node.Require<EnergySpark>();
        spark.StartRoutine(spark.Fly());
    });

    /// <summary>
    /// Sparks are drawn a part at a time, the trails of all, then their dust, glows and stars, over the other things that
    /// fly to the interface and the words of a combo: a hundred in flight at once, as at a win, then take a handful of
    /// draws in place of hundreds.
    /// </summary>
    const int FirstPartOrder = 17;

    protected override Node Build()
    {
        trail = Sparkles.Trail(Amber, width: 56, out var dust).Sorted(SortLayer.UI, FirstPartOrder);
        dust.Sorted(SortLayer.UI, FirstPartOrder + 1);
        return Ui.Group(
            trail,
            Ui.Group(
                Ui.Icon("pop_glow", 96).Tinted(Amber).Glowing().Sorted(SortLayer.UI, FirstPartOrder + 2),
                Ui.Icon("pop_spark", 56).Sorted(SortLayer.UI, FirstPartOrder + 3)).As(out light));
    }

    static void Nudge(Node body)
    {
        body.KillTweens();
        body.PunchScale(new(body.Scale.X > 1.1f ? 0.02f : 0.05f), 0.2f, vibrato: 5).Then(() => body.ScaleTo(1, 0.2f));
    }

    IEnumerator<Wait> Fly()
    {
        if (BombButton is { } button)
        {
            var seconds = MathF.Max(MathF.Abs(button.Node.WorldPosition.X - Node.WorldPosition.X) / WorldSpeed, ShortestFlight);
            var scatter = new Vector2(Dice.Ornament.Range(-1f, 1f), Dice.Ornament.Range(-1f, 1f)) * ScatterReach;
            (light.Active, trail.Active) = (true, false);
            Node.MoveBy(scatter, ScatterSeconds).Eased(Ease.OutCubic);
            yield return Wait.Seconds(ScatterSeconds);

            trail.Active = true;
            Node.KillTweens();
            Node.MoveTo(BoardPools.Overlay.ToLocal(button.Node.WorldPosition), seconds).Eased(Ease.InCirc);
            yield return Wait.Seconds(seconds);

            light.Active = false;
            Nudge(button.skillBody);
            // It fills the button as it lands: queued for the next frame, it would outlive an undo taken in that frame.
            GameManager.Event.FireNow(
                this, EnergySkillFillEventArgs.Create(SkillPropType.Bomb, 1f / GameManager.Level.GetFillBombFallBallNum()));
        }
        BoardPools.Effects.ReturnAfter(Node, LingerSeconds);
    }
}
