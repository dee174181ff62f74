namespace Zephan.Rewards;

// The motions that the icons share.
public abstract partial class FlyReward
{
    /// <summary>From the start of an item's flight to its landing.</summary>
    public const float ItemFlightSeconds = RecoilSeconds + ShrinkSeconds;

    const float RecoilSeconds = 0.2f, ShrinkSeconds = 0.34f, DiveSeconds = 0.36f, LifeRiseSeconds = 0.5f, LifeLinger = 0.2f;

    /// <summary>Of length 1; zero between two points that are as good as one.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to) => (to - from).Length() > 1e-5f ? Vector2.Normalize(to - from) : default;

    /// <summary>Shows the icon, with a part of it growing past its size and settling.</summary>
    protected void BounceIn(Node part, Action? callback, float dip = 0.95f, float growSeconds = 0.16f, float settleSeconds = 0.2f)
    {
        var scale = part.Scale;
        (part.Scale, Node.Active) = (scale * 0.4f, true);
        GameManager.Sound.PlayAudio("SFX_reward_pop");
        new Sequence()
            .Append(part.ScaleTo(scale * 1.1f, growSeconds))
            .Append(part.ScaleTo(scale * dip, settleSeconds).Eased(Ease.InQuad))
            .Append(part.ScaleTo(scale, settleSeconds))
            .For(part).Then(callback);
    }

    /// <summary>Swings away from the target and dives into it.</summary>
    /// <param name="recoil">In world units.</param>
    protected IEnumerator<Wait> FlyAsItem(Vector2 target, float endScale, float recoil = 0.2f)
    {
        yield return Wait.NextFrame;
        new Sequence()
            .Append(Node.MoveBy(Direction(target, Node.WorldPosition) * recoil, RecoilSeconds, Space.World).Eased(Ease.OutSine))
            .Append(Node.MoveTo(target, DiveSeconds, Space.World).Eased(Ease.InCubic))
            .Join(Node.ScaleTo(endScale, ShrinkSeconds).Eased(Ease.InCubic).Then(Land))
            .For(Node);

        void Land()
        {
            OnHide();
            Grants.ConfirmPrestored(RewardType);
            (Node.Scale, GetRewardAnimFinish) = (Vector2.One, true);
            UIComponent.Instance.RewardFlyReceiver?.OnRewardFlyEnd();
            GameManager.Sound.PlayAudio("SFX_itemget");
        }
    }

    /// <summary>Beats once like a heart and rises to the life bar.</summary>
    protected IEnumerator<Wait> FlyAsLife(Vector2 target, Heartbeat beat)
    {
        HideRewardBgEffect();
        yield return Wait.NextFrame;
        var scale = Node.Scale;
        new Sequence()
            .Append(Node.ScaleTo(scale * beat.Swell, beat.SwellSeconds))
            .Append(Node.ScaleTo(scale * beat.Squeeze, 0.1f).Eased(Ease.InQuad))
            .Append(Node.ScaleTo(scale * beat.Rest, 0.1f))
            .Join(Node.MoveTo(target, LifeRiseSeconds, Space.World).Eased(beat.Rise))
            .For(Node).Then(() => LandAsLife(scale));
    }

    void LandAsLife(Vector2 scale)
    {
        OnHide();
        Node.Scale = scale;
        Grants.ConfirmPrestored(RewardType);
        if (RewardManager.Instance.LifeFlyReceiver is not { } bar)
        {
            GetRewardAnimFinish = true;
            return;
        }

        bar.OnLifeFlyHit();
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(1, bar));
        bar.OnLifeFlyEnd();
        GameManager.Sound.PlayAudio("SFX_itemget");
        Tween.After(LifeLinger, () => GetRewardAnimFinish = true).For(this);
    }

    /// <summary>The three sizes of a heart before it flies, and the pace of its flight.</summary>
    protected sealed record Heartbeat(float Swell, float SwellSeconds, float Squeeze, float Rest, Ease Rise)
    {
        public static readonly Heartbeat Usual = new(1.05f, 0.15f, 0.62f, 0.7f, Ease.InCubic);
    }
}
