/*
 * Punches the star's scale, then shrinks, spins and moves it onto the mark, where ShowHitEffect
 * swaps it for a burst. The node destroys itself at the end, so each instance can fly only once.
 */
namespace Zephan.LevelUI;

/// <summary>A star that appears in the middle of the screen and spins onto its mark on the score bar.</summary>
public sealed class GameFlyStar : Component
{
    const float FlightSeconds = 0.4f, HitSeconds = 0.5f;

    Node flyStarImage = null!, gameStarFlyEffect = null!, gameStarReachEffect = null!;

    /// <summary>
    /// The mark's place is read at the call. The wait after the hit keeps the node alive for 0.5
    /// seconds, since the burst is its child and would vanish with it.
    /// </summary>
    public void FlyTo(Node mark) => new Sequence()
        .Append(Node.PunchScale(new Vector2(2), 0.3f, vibrato: 1))
        .Append(Node.ScaleTo(0.3f, FlightSeconds))
        .Join(Node.RotateBy(360, FlightSeconds))
        .Join(Node.MoveTo(mark.WorldPosition, FlightSeconds, Space.World).Eased(Ease.InQuad))
        .Call(() => ShowHitEffect(mark))
        .Wait(HitSeconds)
        .For(Node)
        .Then(Node.Destroy);

    protected override Node Build() => Ui.Group(
        Kit.Sparkles(300, 300).As(out gameStarFlyEffect),
        Ui.Picture("win_star").As(out flyStarImage),
        Ui.Particles(new Emitter { Pictures = ["fx_star"], Burst = 12, Speed = (500, 900), Size = (70, 110) })
            .Tinted(Palette.Gold).As(out gameStarReachEffect).Hidden());

    void ShowHitEffect(Node star)
    {
        flyStarImage.Active = gameStarFlyEffect.Active = false;
        gameStarReachEffect.WorldPosition = star.WorldPosition;
        // The mark lights up only now, as the flying star disappears.
        star.Active = gameStarReachEffect.Active = true;
    }
}
