/*
 * Presents boosts in slots and then applies them to the level. ShowBoost and ShowRandomBoost take
 * free slots and begin presentations; both lead to LaunchBoostEffect, which sends the boost to a
 * ball or grants extra moves. Each path from there must reach EndPresentation once, because
 * showBoostCount decides when IsShowBoostAnimFinished turns true. Slots are taken until OnReset
 * releases them and clears the count.
 */
namespace Zephan.LevelUI;

/// <summary>Shows the boosts that the player brought or won, and applies them: to a ball, or to the moves.</summary>
public sealed partial class GameShowBoostMenuManager : UIForm
{
    public const string FormName = "GameShowBoostMenu";

    const int ChoosyDraws = 5;
    const float FlightSeconds = 0.5f, LandingScale = 0.375f, VanishSeconds = 0.3f;

    /// <summary>The presentations that have begun and not yet ended.</summary>
    int showBoostCount;

    /// <summary>Every boost of the last call has been applied, or has found no ball.</summary>
    public bool IsShowBoostAnimFinished { get; private set; }

    /// <summary>Shows the boosts side by side, from the right, and launches one after the other.</summary>
    public void ShowBoost(params BoostType[] types)
    {
        // The step is negative, so the row runs from right to left; four or more boosts stand
        // closer together.
        var places = GameUtility.GetAveragePosition(default, new(types.Length < 4 ? -300 : -260, 0), types.Length);
        foreach (var (i, type) in types.Index())
        {
            if (TakeFreeSlot(type) is not { } slot)
                continue;

            // Counted before the slot's init callback runs, so the form cannot report itself
            // finished while this boost is still waiting.
            BeginPresentation();
            slot.OnInitCompleteAction = () => ShowBoostAnim(slot, places[i], i);
        }
    }

    public override void OnReset()
    {
        StopRoutines();
        foreach (var slot in boostItemSlots)
        {
            slot.Node.KillTweens();
            slot.KillTweens();
            slot.OnRelease();
            slot.OnHide();
        }

        (showBoostCount, IsShowBoostAnimFinished, commonBgEffect.Active) = (0, false, false);
        base.OnReset();
    }

    static void ShowDim() => UIComponent.Instance.ShowBlackBg(interactable: false);

    static void HideDim() => UIComponent.Instance.HideBlackBg(Popups.DimFade);

    BoostItemSlot? TakeFreeSlot(BoostType type)
    {
        // Gives null when no slot is free, and ShowBoost then skips that boost without counting
        // it.
        var slot = Array.Find(boostItemSlots, static slot => !slot.IsInit);
        slot?.OnInit(GameUtility.BoostTypeToTotalItemType(type), 0);
        return slot;
    }

    void BeginPresentation() => (showBoostCount, IsShowBoostAnimFinished) = (showBoostCount + 1, false);

    /// <summary>
    /// With two boosts under way, the first end leaves 1 and false, the second 0 and true.
    /// </summary>
    void EndPresentation() => IsShowBoostAnimFinished = --showBoostCount == 0;

    void ShowBoostAnim(BoostItemSlot slot, Vector2 position, int index)
    {
        if (index == 0)
            GameManager.Sound.PlayAudio("SFX_itemget");
        ShowDim();
        slot.Node.At(position).Scaled(SlotScale);
        slot.bgEffect.Active = true;
        slot.OnShow();

        var icon = slot.ItemImage.Node.Scaled(0.5f);
        // The wait grows with the index, which staggers the launches: after 0.36 seconds of
        // popping, index 0 waits 0.5 seconds and index 2 waits 0.9.
        new Sequence()
            .Append(icon.ScaleTo(1.1f, 0.12f))
            .Append(icon.ScaleTo(0.95f, 0.12f))
            .Append(icon.ScaleTo(1, 0.12f))
            .Wait(index * 0.2f + 0.5f)
            .For(slot)
            .Then(() => LaunchBoostEffect(slot));
    }

    void LaunchBoostEffect(BoostItemSlot slot)
    {
        var boostType = GameUtility.TotalItemTypeToBoostType(slot.ItemType);
        HideDim();
        // Boost1 and Boost3 turn a ball into a bomb or a cannon; Boost2 grants three moves and
        // AddFiveStep five.
        if (boostType is BoostType.Boost1 or BoostType.Boost3)
            ChangeBallsToSkillFillEnergyBall(slot, boostType);
        else
            AddStepLimitMoves(slot, plusStep: boostType == BoostType.Boost2 ? 3 : 5);
    }

    void ChangeBallsToSkillFillEnergyBall(BoostItemSlot slot, BoostType boostType)
    {
        var candidates = GameManager.Level.GetTargetBallsList(
            ball => BoostBalls.IsFree(ball) && ball is { IsVisible: true, Power: BallPower.NONE or BallPower.RUNE });
        // Ending the presentation here matters: without it the count would never return to zero.
        if (candidates.Count == 0)
        {
            Log.Error("EnergyBall Can't find match ball to change");
            slot.OnHide();
            EndPresentation();
            return;
        }

        var target = Dice.Rules.Pick(candidates);
        // Up to five redraws try to avoid a neighbour with the same boost. The last draw is taken
        // in any case, so a board with a single candidate still works.
        for (var draw = 0; draw < ChoosyDraws && BoostBalls.IsNextToSameBoost(target, boostType); draw++)
            target = Dice.Rules.Pick(candidates);

        // Lifts the panel now and leaves putting it back to the reset of this form.
        AtReset(BoostBalls.LiftTopPanel());
        (slot.bgEffect.Active, slot.trailEffect.Active) = (false, true);
        // The presentation ends about a second later: 0.5 for the flight and 0.5 that Send adds
        // for the effect on the ball.
        BoostBalls.Send(slot, target, target.ball!.Node.WorldPosition, LandingScale * SlotScale, FlightSeconds, EndPresentation);
    }

    void AddStepLimitMoves(BoostItemSlot slot, int plusStep)
    {
        slot.Node.ScaleTo(0, VanishSeconds).Then(slot.OnHide);
        FlyingMoves.FromBoost.Grant(plusStep, slot.Node.WorldPosition, EndPresentation);
    }
}
