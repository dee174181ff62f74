/*
 * Plays the bank's animation after a level. OnInit copies the shown count and the benefit, and
 * OnShow picks a branch: a full bank runs BounceOff, otherwise Drop lets a pooled coin fall and
 * Count raises the number once it lands. Both branches end in OnClose, which fires the completion
 * event and then closes the form; a tap can get there sooner.
 */
namespace Zephan.Rewards;

/// <summary>Shows the coins of a level dropping into the bank, or bouncing off a full one, and closes by itself.</summary>
public sealed class CoinsBankAnimMenuManager : UIForm
{
    const string Pool = "CoinsBankPool";
    const float DropHeight = 700, SkipAfter = 0.5f;
    const int CountFrames = 25;

    Rig safe = null!;
    Label coinText = null!, benefitText = null!;
    Node reachEffect = null!;
    int startCoins, benefit;
    float secondsOpen;

    public override void OnInit(object? userData = null)
    {
        var bank = GameManager.Activity.SaveBoxManager;
        (startCoins, benefit) = (bank.ShownCoinNum, bank.BenefitCoinNum);
        (coinText.Text, benefitText.Text) = ($"{startCoins}", $"+{benefit}");
        benefitText.Node.Active = reachEffect.Active = false;
        safe.Stop();
        safe.Node.Scaled(1);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        // Only the count before this level decides: at a capacity of 5000, a shown 5000 bounces,
        // while 4900 still drops, whatever the benefit is.
        if (startCoins >= GameManager.Activity.SaveBoxManager.Tier.Capacity)
            BounceOff();
        else
            GameManager.ObjectPool.Spawn<EffectObject>("NormalEntranceFlyObject", Pool, default, 0, Node, coin => Drop(coin.Node));
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Time is added before the test, and a tap within the first half second does nothing.
        if ((secondsOpen += elapseSeconds) > SkipAfter && Pointer.WentDown)
            OnClose();
    }

    public override void OnReset()
    {
        this.KillTweens();
        safe.Stop();
        base.OnReset();
    }

    public override void OnClose()
    {
        GameManager.Event.Fire(this, CoinsBankAnimCompleteEventArgs.Create(true));
        Popups.Close(this);
    }

    protected override Node Build() => Kit.Form(
        RewardEffects.Halo(1000),
        Ui.Rig("Safe", out safe),
        RewardEffects.Stars(out _).Scaled(1.6f).As(out reachEffect),
        Kit.Counter("Coin", out coinText, 360, 100).At(14, -330),
        Kit.Number("", out benefitText, 110, MaterialPresetName.Shop_Brown).Colored(Palette.Gold).At(0, 380));

    void BounceOff()
    {
        // Restores full opacity, because the sequence below ends by fading this text to 0. OnInit
        // has made it inactive, so it stays unseen until the call at 0.4 seconds.
        var text = benefitText.Node.Faded(1);
        // The end of the rig's animation closes the form, not the end of the text sequence.
        safe.Play("full", ended: OnClose);
        new Sequence()
            .Wait(0.4f)
            .Call(() => text.Active = true)
            .Append(text.ScaleTo(new Vector2(1.07f, 0.93f), 0.13f))
            .Append(text.ScaleTo(new Vector2(0.93f, 1.07f), 0.1f))
            .Append(text.ScaleTo(1, 0.72f))
            .Append(text.FadeTo(0, 0.2f))
            .For(this);
    }

    void Drop(Node instance)
    {
        var coin = instance.At(0, 0).Require<NormalEntranceFlyObject>();
        coin.OnInit("GeneralAtlas[Coin]", benefit);
        coin.flyImg.Node.Sized(275, 271);
        coin.flyText.FontSize = 72;
        coin.flyText.Node.Position += new Vector2(120, 0);
        coin.onFlyObjectReach = () =>
        {
            // Undoes the shift made above before the instance returns to its pool; otherwise each
            // reuse would push the text another 120 to the right.
            coin.flyText.Node.Position -= new Vector2(120, 0);
            coin.OnRelease();
            GameManager.ObjectPool.Unspawn<EffectObject>(Pool, instance);
            StartRoutine(Count());
        };
        coin.ShowFlyToTargetAnimAndNarrow(new Vector2(0, DropHeight), default, null, 0);
    }

    IEnumerator<Wait> Count()
    {
        GameManager.Sound.PlayAudio("SFX_itemget");
        yield return Wait.Seconds(safe.Node.PunchScale(new Vector2(0.2f), 0.35f, vibrato: 6).For(this).Duration);
        reachEffect.Active = true;
        for (var frame = 1; frame <= CountFrames; frame++)
        {
            // The division drops the remainder, so the last frame adds the whole benefit instead:
            // for 60 the step is 2, frame 24 shows 48 more than the start, and frame 25 shows 60
            // more.
            coinText.Text = $"{startCoins + (frame == CountFrames ? benefit : benefit / CountFrames * frame)}";
            yield return Wait.NextFrame;
        }

        reachEffect.Active = false;
        yield return Wait.Seconds(0.3f);
        OnClose();
    }
}
