/*
 * Carries the chest's boosts in two stages. ShowBoostFlyOut throws a slot out of the open chest to
 * its resting place; later ShowBoostAnim picks a ball for it and sends it there through
 * BoostBalls. The picks share reservedBalls, which grows with each boost and is emptied in
 * OnReset.
 */
namespace Zephan.LevelUI;

// The way of a boost: out of the chest, and on to a ball.
public sealed partial class WinningStreakChest
{
    const int LastShallowRow = 10, MostPicks = 15;
    const float ThrownScale = 1.4f, ThrowSeconds = 0.2f, Overshoot = 50, SplashScale = 2400, SplashSeconds = 0.7f;
    const float LandingScale = 0.73f, ShortestFlight = 0.5f, LongestFlight = 0.9f;

    /// <summary>The colour groups that have a boost already, so that one match cannot take two.</summary>
    readonly HashSet<BallInfo> reservedBalls = [];

    /// <summary>
    /// Shoots 50 units past the target along the line of flight, then settles back: from (0, 0) to
    /// (0, 330) it turns at (0, 380). The target must differ from the slot's position, since the
    /// direction is normalized.
    /// </summary>
    static void ShowBoostFlyOut(NormalItemSlot itemSlot, Vector2 targetPos)
    {
        var slot = itemSlot.Node;
        itemSlot.OnShow();
        new Sequence()
            .Append(slot.MoveTo(targetPos + Vector2.Normalize(targetPos - slot.Position) * Overshoot, ThrowSeconds))
            .Join(slot.ScaleTo(ThrownScale, ThrowSeconds))
            .Append(slot.MoveTo(targetPos, ThrowSeconds))
            .For(slot)
            .Then(() => GameUtility.InstantiateAsync(Paint.SplashEffect, slot, splash =>
            {
                splash.Scaled(SplashScale).SendToBack();
                Tween.After(SplashSeconds, splash.Destroy).For(splash);
            }));
    }

    /// <param name="isVisible">The ball has to be one that the player can see.</param>
    void ShowBoostAnim(NormalItemSlot itemSlot, bool isVisible)
    {
        if (PickBall(GameUtility.TotalItemTypeToBoostType(itemSlot.ItemType), isVisible) is not { ball: { } view } target)
        {
            itemSlot.OnHide();
            return;
        }

        // Reserves the whole connected group, not just the target. A ball without colour or square
        // adds nothing.
        if (target is { FilledSquare: { } square, Color: not BallColor.NONE })
            reservedBalls.UnionWith(GameManager.Level.GetConnectedSameColorBallsList(square, target.Color));

        var place = view.Node.WorldPosition;
        // For a target out of sight the flight ends at the view's upper Y limit instead of at the
        // ball itself.
        if (!isVisible && !target.IsVisible)
            place.Y = Camera.View.Max.Y;

        itemSlot.effect.Active = true;
        // The vertical distance in world units serves as seconds: 0.7 takes 0.7, while 3 is cut to
        // 0.9 and a negative distance raised to 0.5.
        var seconds = Math.Clamp(place.Y - itemSlot.Node.WorldPosition.Y, ShortestFlight, LongestFlight);
        BoostBalls.Send(itemSlot, target, place, LandingScale, seconds);
    }

    /// <summary>
    /// Prefers plain balls beyond row 10; if none qualifies, the whole plain list is used, without
    /// the row and visibility conditions. Draws are random and may repeat, and after 15 rejected
    /// ones the result is null, which makes ShowBoostAnim hide the slot.
    /// </summary>
    BallInfo? PickBall(BoostType boost, bool isVisible)
    {
        var plain = GameManager.Level.GetTargetBallsList(BoostBalls.IsPlain);
        var deep = plain.FindAll(ball => ball.row > LastShallowRow && (!isVisible || ball.CheckIsVisible(coverInclude: false)));
        var candidates = deep.Count > 0 ? deep : plain;
        for (var pick = 0; pick < MostPicks && candidates.Count > 0; pick++)
        {
            var ball = Dice.Rules.Pick(candidates);
            if (!reservedBalls.Contains(ball) && !BoostBalls.IsNextToSameBoost(ball, boost))
                return ball;
        }

        return null;
    }
}
