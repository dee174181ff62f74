namespace Zephan.LevelUI;

/// <summary>Turns a ball of the board into a bomb ball or a cannon ball, for the boosts of a level and for the streak's chest.</summary>
static class BoostBalls
{
    public const string ShineEffect = "Effect_Tiny_Show";

    const float JumpHeight = 0.2f, ReservedSeconds = 1, EffectSeconds = 0.5f, OldViewSeconds = 0.05f;

    /// <summary>Nobody else has an eye on it, and it has no net or boost that would be lost.</summary>
    public static bool IsFree(BallInfo ball) => ball is
    {
        Type: BallType.NORMAL, IsValid: true, IsAvailable: true, isReserved: false,
        AttachmentType: not (AttachmentType.Spider or AttachmentType.BoostBomb or AttachmentType.BoostCannon),
    };

    public static bool IsPlain(BallInfo ball) => IsFree(ball) && ball.Power == BallPower.NONE;

    public static bool IsNextToSameBoost(BallInfo ball, BoostType boost) => GameManager.Level
        .GetRadiusBallsList(ball.FilledSquare, 1, includeSelf: true).Exists(near => near.AttachmentType == AttachmentOf(boost));

    /// <summary>Lets the slot's boost jump onto a ball, which is reserved meanwhile.</summary>
    /// <param name="ended">Runs in any case: also when no ball is left to take the boost.</param>
    public static void Send(ItemSlot slot, BallInfo target, Vector2 place, float scale, float seconds, Action? ended = null)
    {
        var (boost, targetBall) = (GameUtility.TotalItemTypeToBoostType(slot.ItemType), new BallRef(target));
        target.isReserved = true;
        slot.Node.ScaleTo(scale, seconds);
        slot.Node.JumpTo(place, JumpHeight, 1, seconds, Space.World).Then(() =>
        {
            slot.OnHide();
            BallsChangeToBoostProcess(boost, targetBall);
            Tween.After(EffectSeconds, () => ended?.Invoke()).For(slot);
        });
    }

    /// <summary>Draws the level's top panel over the popups, so that the boosts fly in under it.</summary>
    /// <returns>What puts it back.</returns>
    public static Action LiftTopPanel()
    {
        var panel = UIComponent.Instance.GetUIForm(GameTopPanelManager.FormName, UIGroups.Top)?.Node;
        panel?.Sorting = UIOrder.Popups with { Order = UIOrder.Popups.Order + 1 };
        return () => panel?.Sorting = null;
    }

    static AttachmentType AttachmentOf(BoostType boost) =>
        boost == BoostType.Boost3 ? AttachmentType.BoostCannon : AttachmentType.BoostBomb;

    static void BallsChangeToBoostProcess(BoostType boost, BallRef targetBall)
    {
        if ((targetBall.Ball is { IsValid: true, IsAvailable: true } ? targetBall.Ball : Replacement()) is not { ball: { } view } ball)
            return;

        var (place, parent, field) = (view.Node.WorldPosition, view.Node.Parent!, BallComponent.Instance);
        GameManager.Sound.PlayAudio("SFX_boostToBall");
        BoardPools.Effects.Show(ShineEffect, place, EffectSeconds);
        field.Later(ReservedSeconds, ball, static same => same.isReserved = false);
        ball.LetViewLinger(OldViewSeconds);
        field.ReplaceBall(ball.ballIndex, (int)AttachmentOf(boost), ball, place, parent, changed => Paint.Splash(place, changed.Color));
    }

    static BallInfo? Replacement() =>
        GameManager.Level.GetTargetBallsList(ball => IsPlain(ball) && ball.IsVisible) is { Count: > 0 } balls
            ? Dice.Rules.Pick(balls)
            : null;
}
