namespace Zephan.Map;

/// <summary>An arrow that points down at its node's place, and bounces for as long as it is shown.</summary>
public sealed class BouncingArrow : Component
{
    const float Bounce = 25, Seconds = 0.4f;

    Node arrow = null!;

    protected override Node Build() => Ui.Group(Ui.Icon("icon_arrow_down", 130).Pivoted(Anchor.Bottom).As(out arrow));

    protected override void OnEnabled() => arrow.At(0, Bounce).MoveYTo(0, Seconds).Looped(yoyo: true);

    protected override void OnDisabled() => arrow.KillTweens();
}
