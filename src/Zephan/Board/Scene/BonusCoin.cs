namespace Zephan.Board;

/// <summary>A spinning coin, in canvas units, that an egg or a settlement shot sends to the bar.</summary>
public sealed class BonusCoin : Component
{
    const float ShownScale = 1.7f, AppearSeconds = 0.2f, ShortestFlight = 0.5f, LingerSeconds = 0.3f;

    /// <summary>The flight first dips by this share of the height that it has to climb.</summary>
    const float Dip = 0.4f;

    /// <summary>
    /// The coins lie over the streaks and sparks of all the others: the light of a dozen in flight at once, as after a win,
    /// then goes to the canvas in a call or two for each picture, where the coin of each would end the light before it.
    /// </summary>
    static readonly Sorting OverTheLight = GameEffectsManager.Order with { Order = GameEffectsManager.Order.Order + 1 };

    public Node coinSkelvar = null!, trailEffect = null!;

    /// <summary>Sends an egg's coin, which is counted when it arrives.</summary>
    public static void Send(Vector2 from) =>
        BoardPools.Coins.Spawn(nameof(BonusCoin), from, BoardPools.Overlay, node => node.Require<BonusCoin>().Fly());

    protected override Node Build()
    {
        Ui.Rig("bonus_coin", out var spin, loop: "spin").Sorted(OverTheLight.Layer, OverTheLight.Order).As(out coinSkelvar);
        spin.Part("coin").Add(Ui.Icon("Coin", 50));
        return Ui.Group(Sparkles.Trail(Color.Hex(0xffc84a)).Hidden().As(out trailEffect), coinSkelvar);
    }

    void Fly()
    {
        var target = Hud.TargetBar?.targetCoin.WorldPosition ?? Node.WorldPosition;
        var way = Vector2.Abs(target - Node.WorldPosition);
        var seconds = MathF.Max(MathF.Sqrt(2 * (way.X + way.Y)) * 0.65f, ShortestFlight);
        (trailEffect.Active, coinSkelvar.Active, Node.Scale) = (false, true, default);
        Node.ScaleTo(ShownScale, AppearSeconds).Then(() => trailEffect.Active = true);
        Node.JumpTo(BoardPools.Overlay.ToLocal(target), -Dip * way.Y * Screen.UnitsPerWorldUnit, 1, seconds)
            .Eased(Ease.InOutSine).Then(Arrive);
    }

    void Arrive()
    {
        coinSkelvar.Active = false;
        BallComponent.Instance.curGetBonusCoinNum++;
        BallComponent.Instance.curCoinFlyingNum--;
        Hud.TargetBar?.ShowCoinIconPunchAnim();
        Hud.TargetBar?.OnRefresh();
        GameManager.Sound.PlayAudio("SFX_AddMoveHit");
        BoardPools.Coins.ReturnAfter(Node, LingerSeconds);
    }
}
