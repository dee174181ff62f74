/*
 * Raises the step limit at once, then lets the launcher's counter catch up as the moves land.
 * Grant spawns one node per move, Fly scatters it and sends it to the counter, and each landing
 * calls Arrive. Arrive counts the landings, and the last one lets taps through again and hands the
 * caller's callback to the counter.
 */
namespace Zephan.LevelUI;

/// <summary>Extra moves that scatter from where they were won, and fly into the launcher's counter one by one.</summary>
/// <param name="ScatterReach">In world units.</param>
public sealed record FlyingMoves(float ScatterReach, float ScatterSeconds)
{
    public const string MoveEffect = "Effect_Add_Bonus", HitEffect = "Effect_Bonus_HitLauncher";

    const float FlightSeconds = 0.5f, Stagger = 0.1f, HitSeconds = 0.8f, ArrivalScale = 0.78f;

    public static readonly FlyingMoves FromBoost = new(0.24f, 0.4f), FromButton = new(0.1f, 0.2f);

    /// <summary>Adds the moves at once. Only the counter waits for them.</summary>
    /// <param name="counted">Runs when the counter has come to rest on the true number.</param>
    public void Grant(int count, Vector2 from, Action? counted = null)
    {
        // Read before the limit is raised, so that the counter can climb from the old number: with
        // 10 moves and 3 granted, the first two landings show 11 and 12, and the last punches
        // without a number of its own.
        var (before, arrived) = (GameManager.Level.CurrentStepLimit, 0);
        GameManager.Level.CurrentStepLimit += count;
        for (var i = 0; i < count; i++)
        {
            // The wait falls between scatter and flight, so all scatter without a stagger but set
            // off 0.1 seconds apart; the third waits 0.2 seconds.
            var delay = i * Stagger;
            Spawn(MoveEffect, from, move => Fly(move, delay, Arrive));
        }

        void Arrive()
        {
            if (++arrived < count)
            {
                Hud.Launcher?.stepLimitManager.PunchText($"{before + arrived}");
                return;
            }

            Hud.StopCatchingTaps();
            Hud.Launcher?.stepLimitManager.PunchText(callback: counted);
        }
    }

    static void Spawn(string effect, Vector2 place, Action<Node> spawned) =>
        GameUtility.InstantiateAsync(effect, GameEffectsManager.Instance.Node, node =>
        {
            (node.WorldPosition, node.Active) = (place, true);
            // Runs after the node is placed, because Fly moves it from where it stands.
            spawned(node);
        });

    void Fly(Node move, float delay, Action arrived)
    {
        var scatter = Dice.Ornament.InUnitDisc() * ScatterReach * Screen.UnitsPerWorldUnit;
        // Turned into the parent's coordinates for MoveTo. Without a launcher the move's own place
        // serves as the target, so the sequence still ends and Arrive is still called.
        var counter = move.Parent!.ToLocal(Hud.Launcher?.Node.WorldPosition ?? move.WorldPosition);
        // The y is made zero or negative, so that a move never scatters upward.
        new Sequence()
            .Append(move.MoveBy(scatter with { Y = -MathF.Abs(scatter.Y) }, ScatterSeconds))
            .Join(move.Scaled(0).ScaleTo(1, ScatterSeconds))
            .Wait(delay)
            .Append(move.MoveTo(counter, FlightSeconds).Eased(Ease.InQuart))
            .Join(move.ScaleTo(ArrivalScale, FlightSeconds).Eased(Ease.InQuart))
            .For(move)
            .Then(() =>
            {
                // The hit effect takes its place from the move, so it is spawned before the move
                // is destroyed.
                Spawn(HitEffect, move.WorldPosition, hit => Tween.After(HitSeconds, hit.Destroy).For(hit));
                move.Destroy();
                GameManager.Sound.PlayAudio("SFX_AddMoveHit");
                arrived();
            });
    }
}
