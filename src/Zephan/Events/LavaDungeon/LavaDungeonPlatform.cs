/*
 * Builds the node tree of one stair and plays its end as a single timed sequence. PlayAnim lights
 * the fires, raises the smoke, lowers the body and, after 3 seconds, switches the whole node off.
 * It does not reset the body's position or the node's alpha, so Restore has to run before a step
 * can burn again. The menu restores all steps when it opens and burns the one the crowd leaves.
 */
namespace Zephan.Events;

/// <summary>One step of the stairs. When the players have left it, it catches fire and sinks away.</summary>
public sealed class LavaDungeonPlatform(int index) : Component
{
    const float value_fire = 1.2f, value_bottom = 1.6f, value_smoke = 90, time_fire = 1.9f, time_smoke = 1.9f, time_bottom = 1.9f;
    const float FireAfter = 0.5f, GoneAfter = 3;

    Node body = null!, effect_back = null!, effect2_font = null!, fire_back = null!, fire_font = null!, fire_bottom = null!,
        smoke_back = null!, smoke_font = null!;

    public int Index => index;

    /// <summary>The middle of the step's top, where its players stand.</summary>
    public Node Top { get; private set; } = null!;

    public void PlayAnim()
    {
        effect_back.Active = effect2_font.Active = true;
        foreach (var fire in (Node[])[fire_back, fire_font, fire_bottom])
            (fire.Scale, fire.Active) = (Vector2.Zero, true);
        (smoke_back.Alpha, smoke_font.Alpha) = (0, 0);
        // Fire and smoke start at 0.5 seconds and last 1.9, so they reach full size and height at
        // 2.4, just as the 0.6 second fade of the whole node begins. The body sinks from 0.5 to 3,
        // ending together with the fade.
        new Sequence()
            .Insert(FireAfter, fire_back.ScaleTo(value_fire, time_fire).Eased(Ease.InCubic))
            .Insert(FireAfter, fire_font.ScaleTo(value_fire, time_fire).Eased(Ease.InCubic))
            .Insert(FireAfter, fire_bottom.ScaleTo(value_bottom, time_bottom).Eased(Ease.InCubic))
            .Insert(FireAfter, smoke_back.MoveYTo(value_smoke, time_smoke))
            .Insert(FireAfter, smoke_back.FadeTo(1, 0.4f))
            .Insert(FireAfter, smoke_font.MoveYTo(value_smoke + 30, time_smoke))
            .Insert(FireAfter, smoke_font.FadeTo(1, 0.4f))
            .Insert(FireAfter, body.MoveYTo(-60, GoneAfter - FireAfter).Eased(Ease.InCubic))
            .Insert(GoneAfter - 0.6f, Node.FadeTo(0, 0.6f))
            .CallAt(GoneAfter, () => Node.Active = false)
            .For(this);
    }

    /// <summary>A development aid: while the debug overlay is open, the key H burns the step again from its first look.</summary>
    protected override void OnFrame()
    {
        if (Input.LetterPressed == 'H' && GameManager.Debugger.ActiveWindow)
        {
            Restore();
            PlayAnim();
        }
    }

    /// <summary>Back to its first look, for a menu that shows it again.</summary>
    public void Restore()
    {
        // Must come first: a sequence still running would go on moving the parts set below and
        // would switch the node off at its end.
        this.KillTweens();
        (Node.Active, Node.Alpha, body.AnchoredPosition) = (true, 1, Vector2.Zero);
        foreach (var effect in (Node[])[effect_back, effect2_font, fire_back, fire_font, fire_bottom])
            effect.Active = false;
        (smoke_back.AnchoredPosition, smoke_font.AnchoredPosition, smoke_back.Alpha, smoke_font.Alpha) = (Vector2.Zero, Vector2.Zero, 0, 0);
    }

    protected override Node Build()
    {
        // Children are drawn in order, so the first smoke and fire lie behind the body and the
        // rest in front. The effects are siblings of the body, not children, and so do not sink
        // with it.
        var node = new Node($"Step{index}",
        Ui.Icon("lava_smoke", 200).As(out smoke_back).Faded(0),
        Ui.Icon("lava_fire", 120).At(-110, 40).As(out fire_back).Hidden(),
        new Node("Body", Ui.Picture($"lava_step_{index}").Sized(380, 220)).Sized(380, 220).As(out body),
        Ui.Icon("fx_glow", 300).Tinted(new Color(1, 0.5f, 0.15f, 0.9f)).As(out effect_back).Hidden(),
        Ui.Icon("lava_fire", 140).At(100, 10).As(out fire_font).Hidden(),
        Ui.Icon("lava_fire", 180).At(0, -60).As(out fire_bottom).Hidden(),
        Ui.Icon("fx_glow", 200).At(0, -40).Tinted(new Color(1, 0.8f, 0.3f, 0.8f)).As(out effect2_font).Hidden(),
        Ui.Icon("lava_smoke", 160).At(30, 20).As(out smoke_font).Faded(0),
        new Node("Top").At(0, 40).As(out var top)).Sized(380, 220);
        // A property cannot be passed as an out argument, hence the local variable.
        Top = top;
        return node;
    }
}
