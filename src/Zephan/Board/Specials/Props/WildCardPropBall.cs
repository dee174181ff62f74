/*
 * Flies the wild card to its landing square and pops what it matches there. Begin starts the
 * routine from OnShoot if the launcher has a reachable final square. The routine moves the card
 * frame by frame, turning at the walls and popping touched bubbles, and then calls Trigger.
 * Trigger knocks the neighbours, shows the sweep, marks the matched balls and hands them to the
 * field, and ends with Finish, which destroys the card's own ball.
 */
namespace Zephan.Board;

/// <summary>The wild card, which lands like a shot and matches every colour that it touches.</summary>
public sealed class WildCardPropBall : SkillPropBall
{
    public const string SweepEffect = "Effect_Ball_WildCard", BrokenEffect = "Effect_Ball_Rainbow_Broken";

    /// <summary>
    /// Distance from the landing square, in rings, within which balls play the hit animation,
    /// matched or not.
    /// </summary>
    const int KnockedRings = 3;
    const float PopDelay = 0.12f, EffectSeconds = 0.5f;

    /// <summary>The sweep's effect covers so many squares as drawn, and grows by this share for each one more.</summary>
    const float SweepReach = 3, SweepGrowth = 0.15f;

    Node bodyImage = null!;

    /// <summary>
    /// Trigger hides the picture and the spin turns it, so both are put back before the ball is
    /// used again.
    /// </summary>
    public override void OnReset()
    {
        (bodyImage.Active, bodyImage.Rotation) = (true, 0);
        base.OnReset();
    }

    /// <summary>
    /// The base class ignores layer changes; this prop accepts them.
    /// </summary>
    public override void SetLayer(SortLayer layer, int sortOrder) => Node.Sorting = new(layer, sortOrder);

    protected override IEnumerator<Wait>? Begin(BallLauncherManager launcher) =>
        launcher.FinalReachableSquare is { } square ? ShowSkillWildCardTriggerAnim(square, launcher) : null;

    protected override Node BuildProp() => Ui.Group(
        Ui.Particles(Fx.RainbowDust),
        Ui.Icon("Wild_Card", 124).Having(new Spin(-120)).As(out bodyImage));

    /// <summary>Centres the effect between the farthest ball of the match and those that lie farthest from that one.</summary>
    static void ShowSweep(List<BallInfo> wild, Square landing, int maxDis, Square farthest)
    {
        // Balls without a square are dropped. The rest are grouped by distance from the farthest
        // square, and the group at the greatest distance is kept; it is null when no square is
        // left.
        var opposite = wild.Select(ball => ball.FilledSquare).OfType<Square>()
            .GroupBy(square => Level.GetSquareDistance(square, farthest)).MaxBy(ring => ring.Key);
        // The middle between the farthest square and the average position of the opposite group;
        // the landing square stands in when there is no group.
        var centre = opposite is null
            ? landing.Position
            : (opposite.Aggregate(Vector2.Zero, (sum, square) => sum + square.Position) / opposite.Count() + farthest.Position) / 2;
        // A reach of 3 or less keeps the drawn size; a reach of 5 gives 1 + 0.15 * 2 = 1.3.
        var scale = 1 + SweepGrowth * MathF.Max(maxDis - SweepReach, 0);
        BoardPools.Effects.Show(SweepEffect, centre, EffectSeconds, ready: effect => effect.Scaled(scale));
    }

    IEnumerator<Wait> ShowSkillWildCardTriggerAnim(Square finalSquare, BallLauncherManager launcher)
    {
        var (bounces, target) = (launcher.BounceTime, finalSquare.Position);
        // Without bounces the card heads straight for its square; otherwise it first follows the
        // aimed direction.
        var velocity = ((bounces == 0 ? target : launcher.ShootMouseWorldPos) - launcher.GetLaunchStartPosition()).Unit() * FlightSpeed;

        LeaveLauncher();
        for (var landed = false; !landed;)
        {
            // Only the wall on the side of travel counts, so a card just turned round is not
            // caught again by the wall it leaves.
            if (IsPastWall(velocity))
            {
                // A wall met after the bounces are used up ends the flight, and Trigger still runs
                // for the final square.
                if (--bounces < 0)
                    break;
                // The last bounce aims at the target itself, so small errors in the flight do not
                // add up. With two bounces, the first wall mirrors X and the second turns the card
                // to the target.
                velocity = bounces == 0 ? (target - Node.WorldPosition).Unit() * FlightSpeed : velocity with { X = -velocity.X };
            }

            var step = velocity * Time.Delta;
            // Landing is judged by height alone, and the card is then set exactly on the target,
            // so a long frame cannot carry it beyond.
            landed = Node.WorldPosition.Y + step.Y >= target.Y;
            Node.WorldPosition = landed ? target : Node.WorldPosition + step;
            // Comes after the move, because the check looks at the new position and, for a long
            // step, halfway back along it.
            CheckBubbleBallDestroy(step);
            yield return Wait.NextFrame;
        }

        Trigger(finalSquare);
    }

    void Trigger(Square square)
    {
        // The knock comes before the matched balls are destroyed, while they still have their
        // squares; balls without a view are skipped.
        foreach (var ball in Level.GetRadiusBallsList(square, KnockedRings, includeSelf: true))
            ball.ball?.ShowHitAnim(square, Level.GetSquareDistance(square, ball.FilledSquare!), KnockSpeed);
        bodyImage.Active = false;

        // Also gives the greatest distance and its square, which size and place the sweep; the
        // landing square is used if there is none.
        var wild = Level.GetWildMatchBallsList(square, isAim: false, out var maxDis, out var maxDisSquare);
        ShowSweep(wild, square, maxDis, maxDisSquare ?? square);
        // Distinct keeps a ball that is listed twice from showing its effect twice.
        foreach (var ball in wild.Distinct().Where(ball => ball.IsAvailable))
        {
            BoardPools.Effects.Show(BrokenEffect, ball.FilledSquare!.Position, EffectSeconds);
            Strike(ball, PopDelay);
        }

        // The delay and the striking ball are set above, before the field receives the list.
        Field.DestroyBall(wild);
        Finish();
    }
}
