namespace Zephan.Pass;

/// <summary>
/// The shows that the map's two task bars play alike: the counted picture popping up in the middle of the screen and
/// flying into its bar, and the lock that jumps to the middle and opens when the bar unlocks.
/// </summary>
static class TaskBarShows
{
    /// <summary>A window taller than the design: the flights arc higher to reach the top of the screen.</summary>
    public static bool IsTall => Screen.Height * Screen.DesignSize.X > Screen.Width * Screen.DesignSize.Y;

    /// <summary>The picture grows in with its halo and settles at twice its size, in half a second.</summary>
    public static IEnumerable<Wait> PopUp(Node flyObject, Node showEffect)
    {
        new Sequence()
            .Append(flyObject.ScaleTo(2.3f, 0.13f).Eased(Ease.InCubic))
            .Call(() => showEffect.Active = true)
            .Append(flyObject.ScaleTo(1.7f, 0.12f).Eased(Ease.OutCubic))
            .Append(flyObject.ScaleTo(2.05f, 0.08f))
            .Append(flyObject.ScaleTo(2, 0.08f))
            .For(flyObject);
        GameManager.Sound.PlayAudio("SFX_loot_appear");
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The dim lifts, the counts fade, and the picture shrinks on its way into the bar's own picture.</summary>
    public static IEnumerable<Wait> FlyInto(Node flyObject, Node target, params Node[] counts)
    {
        UIComponent.Instance.HideBlackBg(Popups.DimFade);
        foreach (var count in counts)
            count.FadeTo(0, 0.4f).Delayed(0.1f).Eased(Ease.InSine).For(count);
        flyObject.ScaleTo(0.5f, 0.6f).Delayed(0.05f).Eased(Ease.InSine).For(flyObject);
        flyObject.JumpTo(target.WorldPosition, IsTall ? -0.6f : -0.45f, 1, 0.65f, Space.World).Eased(Ease.InSine).For(flyObject);
        yield return Wait.Seconds(0.65f);
    }

    /// <summary>
    /// The lock jumps over the dim to the middle of the screen, wobbles, opens, and goes back to its place closed again,
    /// with the bar's caption gone.
    /// </summary>
    public static IEnumerable<Wait> OpenLock(Node lockNode, Node lockPicture, Rig lockOpening, Node caption)
    {
        var (lockHome, lockAt) = (lockNode.Parent, lockNode.Position);
        lockNode.SetParent(RewardManager.Instance.RewardArea.Node, keepWorldPlace: true);
        lockNode.ScaleTo(2, 0.5f).Eased(Ease.InOutSine).For(lockNode);
        lockNode.JumpTo(Vector2.Zero, IsTall ? 0.62f : 0.52f, 1, 0.65f, Space.World).Eased(Ease.InOutSine).For(lockNode);
        UIComponent.Instance.ShowBlackBg(0.5f);
        yield return Wait.Seconds(0.6f);

        new Sequence()
            .Append(lockNode.ScaleTo(new Vector2(2.14f, 1.86f), 0.12f))
            .Append(lockNode.ScaleTo(new Vector2(1.93f, 2.07f), 0.12f))
            .Append(lockNode.ScaleTo(2, 0.12f))
            .For(lockNode);
        yield return Wait.Seconds(0.4f);
        lockPicture.Active = false;
        lockOpening.Node.Active = true;
        lockOpening.Play("idle");
        yield return Wait.Seconds(0.9f);

        caption.Active = false;
        UIComponent.Instance.HideBlackBg(Popups.DimFade);
        yield return Wait.Seconds(0.2f);

        lockNode.SetParent(lockHome, keepWorldPlace: false);
        (lockNode.Position, lockNode.Scale, lockPicture.Active, lockOpening.Node.Active) = (lockAt, Vector2.One, true, false);
    }
}
