/*
 * Gives away a random boost: the slots flip by in the middle of the wheel, and the one it stops on
 * is launched like a boost the player brought. The whole spin counts as a single presentation,
 * begun here and ended by the launch of the winner.
 */
namespace Zephan.LevelUI;

public sealed partial class GameShowBoostMenuManager
{
    const int FewestTurns = 6;
    const float TurnSeconds = 0.2f, TurnStartScale = 0.4f, RouletteScale = 1.6f;

    /// <summary>Flips through the three boosts, stops on any of them, and applies it.</summary>
    public void ShowRandomBoost()
    {
        BeginPresentation();
        ShowDim();
        commonBgEffect.Active = true;
        commonBgEffect.Scaled(0).ScaleTo(1, TurnSeconds).Eased(Ease.OutBack);
        StartRoutine(Roulette([.. Boost.All.Select(boost => TakeFreeSlot(boost.Type)).OfType<BoostItemSlot>()]));
    }

    IEnumerator<Wait> Roulette(BoostItemSlot[] slots)
    {
        // With three slots and an offset of 1, lastTurn is 7: turns 0 to 6 flip by and slot 7 % 3
        // = 1 wins.
        var lastTurn = FewestTurns + Dice.Rules.Range(0, slots.Length);
        for (var turn = 0; turn < lastTurn; turn++)
        {
            var slot = slots[turn % slots.Length];
            Flip(slot, "SFX_rouletteTick", 1.1f, 0.95f);
            yield return Wait.Seconds(turn == 0 ? 2 * TurnSeconds : TurnSeconds);
            // Two swells take 0.4 seconds but a later turn lasts 0.2, so the running tween is cut
            // before the next slot shows.
            slot.KillTweens();
            slot.OnHide();
        }

        var won = slots[lastTurn % slots.Length];
        Flip(won, "SFX_itemget", 1.2f, 0.9f, 1).Then(() =>
        {
            commonBgEffect.ScaleTo(0, TurnSeconds).Then(() => commonBgEffect.Active = false);
            LaunchBoostEffect(won);
        });
    }

    static Tween Flip(BoostItemSlot slot, string sound, params ReadOnlySpan<float> scales)
    {
        GameManager.Sound.PlayAudio(sound);
        slot.Node.At(0, 0).Scaled(TurnStartScale * RouletteScale);
        slot.OnShow();

        var swell = new Sequence();
        foreach (var scale in scales)
            swell.Append(slot.Node.ScaleTo(scale * RouletteScale, TurnSeconds));
        return swell.For(slot);
    }
}
