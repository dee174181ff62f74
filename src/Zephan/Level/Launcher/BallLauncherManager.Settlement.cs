/*
 * Runs a timed routine that loads a ball into the first slot, fires it, and goes on until the
 * remaining moves are used up, then fires WinBallFlyAnimCompleteEventArgs. Each landing ball takes
 * one move off the counter and spawns a pooled coin, which FlyCoin sends to the target bar.
 * SkipShootSettlementBall cuts this short: it stops the routine, fires the same event itself and
 * clears away what the two lists say is still in flight.
 */
namespace Zephan.Level;

// After a win, each move left is shot into the sky and bursts into a coin.
partial class BallLauncherManager
{
    public const string ChangeToCoinEffect = "Effect_Ball_ChangeToCoin";

    const string BurstSound = "SFX_bubblebreak";
    const float ShotInterval = 0.08f, BriskShotInterval = 0.02f, ShotSeconds = 0.2f, LastCoinSeconds = 1.2f;
    const float BurstSoundGap = 0.1f, BurstSeconds = 0.5f;
    const float CoinScale = 1.8f, CoinDipSeconds = 0.48f, CoinFlightSeconds = 0.45f, CoinTrailSeconds = 0.3f;

    /// <summary>How far a coin sinks, in world units, before it flies up to the bar.</summary>
    const float CoinDip = 0.12f;

    static readonly BallColor[] SettlementColors = [BallColor.RED, BallColor.YELLOW, BallColor.GREEN, BallColor.BLUE];

    readonly List<Node> flyBallList = [], flyCoinList = [];
    Routine? settlement;
    bool skipSettlementBall;

    public void ShootSettlementBall()
    {
        skipSettlementBall = false;
        settlement = StartRoutine(ShootSettlementBallCor());
    }

    public void SkipShootSettlementBall()
    {
        if (skipSettlementBall)
            return;

        // Set before the rest, because coins that are still being spawned look at it in FlyCoin
        // and go straight back to the pool.
        skipSettlementBall = true;
        settlement?.Stop();
        GameManager.Event.Fire(this, WinBallFlyAnimCompleteEventArgs.Create());
        flyBallList.ForEach(ball => ball.Hidden().KillTweens());
        flyCoinList.ForEach(ReturnCoin);
        flyBallList.Clear();
        flyCoinList.Clear();
    }

    /// <summary>
    /// Leaves flyCoinList alone, since SkipShootSettlementBall calls it from that list's ForEach,
    /// which does not allow changes.
    /// </summary>
    static void ReturnCoin(Node coin)
    {
        coin.Hidden().KillTweens();
        BoardPools.Coins.Return(coin);
    }

    static void PlayBurstSound()
    {
        GameManager.Sound.PlayAudio(BurstSound);
        // Shots can follow each other after 0.08 or 0.02 seconds, so the sound is barred for 0.1
        // seconds lest the bursts pile up.
        GameManager.Sound.ForbidSound(BurstSound, true);
        GameManager.Task.AddDelayTriggerTask(BurstSoundGap, () => GameManager.Sound.ForbidSound(BurstSound, false),
            clearTrigger: true);
    }

    IEnumerator<Wait> ShootSettlementBallCor()
    {
        // Read once, because the counter falls only when a ball lands, and by then later shots may
        // have been fired.
        var moves = Level.CurrentStepLimit;
        Hud.TargetBar?.SetLevelSettlementCoinState();
        if (moves > 0)
        {
            ballCircleGlow.Active = false;
            ballAimer.HideAllAimEffect();
            GameManager.Sound.PlayAudio("SFX_GetCoin");
            var interval = GameManager.DataNode.GetData("gameplay_speedup", false) ? BriskShotInterval : ShotInterval;
            for (var (remaining, due) = (moves, 0f); remaining > 0; remaining--, due = Time.Elapsed + interval)
            {
                LoadSettlementBall();
                // Waits for a ball that is still being created as well as for the interval; the
                // first shot has no interval to wait for.
                while (BallIn(First)?.ball is null || Time.Elapsed < due)
                    yield return Wait.NextFrame;
                FireSettlementBall(BallIn(First)!, side: remaining % 2 == 1 ? -1 : 1);
            }

            // The last ball flies for 0.2 seconds, its coin dips for 0.48 and flies for 0.45,
            // which makes 1.13, so a coin that spawns at once reaches the bar before the event.
            yield return Wait.Seconds(LastCoinSeconds);
        }

        Hud.StopCatchingTaps();
        GameManager.Event.Fire(this, WinBallFlyAnimCompleteEventArgs.Create());
    }

    void LoadSettlementBall()
    {
        if (BallIn(First) is not null)
            return;

        if (BallIn(Second) is { IsValid: true } second)
        {
            second.LeaveSquare();
            second.Occupy(firstBallSquare!);
            Seat(second, First);
        }
        else
        {
            CreateBallIn(First, GameUtility.ConvertToBallIndex(Dice.Ornament.Pick(SettlementColors)), null);
        }
    }

    void FireSettlementBall(BallInfo ball, int side)
    {
        var target = new Vector2(side * Dice.Ornament.Range(0, 0.5f), Node.WorldPosition.Y + Dice.Ornament.Range(0.8f, 1.2f));
        var view = ball.ball!;
        // Frees the first slot at once, so that the next ball can load while this one flies.
        ball.LeaveSquare();
        view.Colider.Enabled = false;
        flyBallList.Add(view.Node);
        Node? burst = null;
        GameUtility.InstantiateAsync(ChangeToCoinEffect, target, 0, BoardPools.Overlay, loaded => burst = loaded);
        GameManager.Sound.PlayAudio("SFX_shooting");
        view.Node.MoveTo(target, ShotSeconds, Space.World).Then(() =>
        {
            PlayBurstSound();
            flyBallList.Remove(view.Node);
            Discard(ball);
            Level.CurrentStepLimit--;
            stepLimitManager.OnRefresh();
            burst?.Active = true;
            // The variable is read when the task runs, so a burst that loaded after the landing,
            // but within this half second, is unloaded too.
            GameManager.Task.AddDelayTriggerTask(BurstSeconds, () => GameUtility.UnloadInstance(burst), clearTrigger: true);
            BoardPools.Coins.Spawn(nameof(BonusCoin), target, BoardPools.Overlay, FlyCoin);
        });
    }

    void FlyCoin(Node node)
    {
        if (skipSettlementBall || Hud.TargetBar is not { } bar)
        {
            ReturnCoin(node);
            return;
        }

        var coin = node.Require<BonusCoin>();
        (node.Scale, coin.coinSkelvar.Active, coin.trailEffect.Active, node.Active) = (new Vector2(CoinScale), true, false, true);
        flyCoinList.Add(node);
        var target = bar.targetCoin.WorldPosition;
        // A bar straight above gives a dip of 0.12; one at 45 degrees gives about 0.085.
        var dip = new Vector2(0, -CoinDip * (target - node.WorldPosition).Unit().Y);
        new Sequence()
            .Append(node.MoveBy(dip, CoinDipSeconds, Space.World).Eased(Ease.OutSine))
            .Call(() => coin.trailEffect.Active = true)
            .Append(node.MoveTo(target, CoinFlightSeconds, Space.World).Eased(Ease.InSine))
            .For(node)
            .Then(() =>
            {
                coin.coinSkelvar.Active = false;
                bar.AddSettlementCoin();
                GameManager.Task.AddDelayTriggerTask(CoinTrailSeconds, () =>
                {
                    // Remove gives false if a skip has already returned this coin and cleared the
                    // list, so the coin does not go back to the pool twice.
                    if (flyCoinList.Remove(node))
                        ReturnCoin(node);
                }, clearTrigger: true);
            });
    }
}
