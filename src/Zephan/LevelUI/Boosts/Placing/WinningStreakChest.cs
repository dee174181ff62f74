/*
 * Rewards a winning streak before play with a chest that drops boosts on the board. OnInit reads
 * the streak and fills the slots from its StreakTier, then OnShow starts a routine that runs the
 * whole show on fixed waits: hop in, open, close, hop away, send the boosts, report, hide. The
 * waits are not tied to the tweens they accompany, so a changed duration has to be matched in both
 * places.
 */
namespace Zephan.LevelUI;

/// <summary>The reward of a winning streak: a chest that hops in, throws out boosts for the board, and hops away.</summary>
public sealed partial class WinningStreakChest : UIForm
{
    /// <summary>Called once the boosts are placed.</summary>
    public Action? onAnimComplete;

    int currentWinningStreak;
    StreakTier tier = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        currentWinningStreak = GameManager.PlayerData.GetInt(Constant.PlayerData.WinningStreak);
        tier = StreakTier.Of(currentWinningStreak);
        // Hides all slots first, as the loop below reaches just as many as the tier has icons: a
        // streak of 1 fills one and leaves two hidden.
        Array.ForEach(normalItemSlots, static slot => slot.OnHide());
        foreach (var (slot, icon) in normalItemSlots.Zip(tier.Icons))
        {
            slot.Node.At(icon.Place).Scaled(icon.Scale);
            slot.effect.Active = false;
            slot.OnInit(icon.Item, 1);
        }

        tipBg.Show(tier.TipBg);
        tipText.SetMaterialPreset(tier.Preset);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        StartRoutine(ShowWinningStreakChestAnim());
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        StopRoutines();
        // Both the reserved groups and the callback belong to one showing, so onAnimComplete must
        // be set again after a reset.
        reservedBalls.Clear();
        (onAnimComplete, openChestEffect.Active) = (null, false);
        base.OnReset();
    }

    public override void OnRelease()
    {
        Array.ForEach(normalItemSlots, static slot => slot.OnRelease());
        base.OnRelease();
    }

    IEnumerator<Wait> ShowWinningStreakChestAnim()
    {
        // An empty chest is logged but still plays through; the loop over the boosts is skipped
        // and onAnimComplete runs, so whoever waits for it is not held up.
        if (tier.Icons.Length == 0)
            Log.Error("currentWinningStreak is invalid.{0}", currentWinningStreak);

        HopIn();
        yield return Wait.Seconds(0.5f);

        ShowTip();
        GameManager.Sound.PlayAudio("SFX_streakboxopen");
        trailEffect.Stop();
        // Releases the opening clip that HopIn loaded and held at speed 0.
        chestSkeleton.Speed = 1;
        yield return Wait.Seconds(0.233f);

        OnChestOpen();
        yield return Wait.Seconds(0.6f);

        openChestEffect.FadeTo(0, 0.6f);
        chestSkeleton.Play(tier.CloseClip);
        yield return Wait.Seconds(0.6f);

        HopAway();
        yield return Wait.Seconds(0.4f);

        chestSkeleton.Node.Active = false;
        AtReset(BoostBalls.LiftTopPanel());
        // The boosts leave 0.3 seconds apart, and the last one asks for a visible ball. In the red
        // tier the loop takes 0.3 + 0.3 + 1.1 = 1.7 seconds.
        for (var i = 0; i < tier.Icons.Length; i++)
        {
            var isLast = i == tier.Icons.Length - 1;
            ShowBoostAnim(normalItemSlots[i], isVisible: isLast);
            yield return Wait.Seconds(isLast ? tier.LastFlightSeconds : 0.3f);
        }

        // The flag is set before the callback, so code run by onAnimComplete already finds it
        // true.
        GameManager.PlayerData.SetBool(Constant.PlayerData.WinningStreakGameUsing, true);
        onAnimComplete?.Invoke();
        yield return Wait.Seconds(0.4f);

        Hide();
    }

    void HopIn()
    {
        // Undoes the place and tilt that HopAway left behind. Speed 0 keeps the clip from
        // advancing during the jump.
        var chest = chestSkeleton.Node.At(-976, -281).Turned(0);
        (chest.Active, chestSkeleton.Speed) = (true, 0);
        chestSkeleton.Play(tier.Clip);
        trailEffect.Play();
        chest.JumpTo(new(0, -200), -300, 1, 0.4f);
        UIComponent.Instance.ShowBlackBg(0.4f, interactable: false);
    }

    void HopAway()
    {
        trailEffect.Play();
        chestSkeleton.Node.RotateTo(-8.5f, 0.2f);
        chestSkeleton.Node.JumpTo(new(1000, -350), -150, 1, 0.4f).Eased(Ease.InCubic);
        UIComponent.Instance.HideBlackBg(0.3f);
    }

    void ShowTip()
    {
        // Restores scale and opacity, since the previous run ended with the tip faded out. The
        // fade's delay of 0.7 plus its 0.5 seconds ends together with the 1.2-second rise.
        tip.At(0, -430).Scaled(0).Faded(1).Active = true;
        new Sequence()
            .Append(tip.ScaleTo(1.1f, 0.15f))
            .Append(tip.ScaleTo(1, 0.15f))
            .Join(tip.MoveBy(new(0, 50), 1.2f))
            .Join(tip.FadeTo(0, 0.5f).Delayed(0.7f))
            .For(tip)
            .Then(() => tip.Active = false);
    }

    void OnChestOpen()
    {
        // Full opacity has to be set again because the closing of the chest fades this node to 0.
        openChestEffect.Faded(1).Active = true;
        foreach (var (slot, icon) in normalItemSlots.Zip(tier.Icons))
            ShowBoostFlyOut(slot, icon.Target);
    }
}
