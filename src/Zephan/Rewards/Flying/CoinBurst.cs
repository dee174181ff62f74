/*
 * Plays the coin flight for the icons that own it. Fly is a coroutine that the caller has to run:
 * it shrinks the picture, waits for the coins, launches them one after another and calls ended at
 * the close. Coins taken from the pool stay in rotateCoins between flights, until OnReset gives
 * them back.
 */
namespace Zephan.Rewards;

/// <summary>Turns a picture into spinning coins that land on the coin bar one by one, while the amount rises and fades.</summary>
sealed class CoinBurst(int count, float coinScale) : Component
{
    const string Pool = nameof(RotateCoin);
    const float CoinInterval = 0.12f;

    // In world units.
    const float ColumnStep = 0.04f, Scatter = 0.08f, Sag = 0.08f;

    readonly List<RotateCoin> rotateCoins = [];
    Label fadeText = null!;

    /// <summary>
    /// Looked up at each use, so a bar that appears or goes during a flight is respected; without
    /// one the coins still fly.
    /// </summary>
    static ICoinFlyReceiver? Bar => RewardManager.Instance.CoinFlyReceiver;

    /// <param name="burst">Runs when the picture has gone and the coins appear.</param>
    public IEnumerator<Wait> Fly(Node picture, int amount, Vector2 target, Action ended, Action? burst = null)
    {
        // Requested before the picture shrinks, so that the coins can load during that time.
        var areSpawned = SpawnMissing();
        if (picture.Active)
        {
            var swell = new Sequence().Append(picture.ScaleTo(picture.Scale * 1.1f, 0.15f)).Append(picture.ScaleTo(0, 0.2f));
            yield return Wait.Seconds(swell.For(this).Duration);
        }

        yield return Wait.Until(areSpawned);
        picture.Active = false;
        burst?.Invoke();
        GameManager.Sound.PlayAudio("SFX_GetCoin");
        RaiseAmount(amount);

        // Whole shares: an amount of 100 over 7 coins gives 101 / 7 = 14 for each. Max avoids a
        // division by zero when no coin could be spawned.
        var worth = (amount + 1) / Math.Max(rotateCoins.Count, 1);
        for (var i = 0; i < rotateCoins.Count; i++)
        {
            // The columns repeat as -1.5, -0.5, 0.5 and 1.5, which Launch turns into offsets from
            // -0.06 to 0.06.
            Launch(rotateCoins[i], column: i % 4 - 1.5f, target, worth);
            yield return Wait.Seconds(CoinInterval);
        }

        // A coin needs 0.12 + 0.3 + 0.6 = 1.02 seconds to land. The loop has waited 0.12 after the
        // last launch, and 0.6 + 0.3 follow, so OnCoinFlyEnd comes about when that coin lands.
        yield return Wait.Seconds(0.6f);
        fadeText.Node.FadeTo(0, 0.5f).For(this);
        yield return Wait.Seconds(0.3f);
        Bar?.OnCoinFlyEnd();
        yield return Wait.Seconds(0.2f);
        fadeText.Node.Active = false;
        ended();
    }

    /// <summary>Stops all motion and returns the coins to their pool, if that is still there.</summary>
    public void OnReset()
    {
        // Every tween here is bound to this component, so one call also stops the coins before
        // they are pooled.
        this.KillTweens();
        fadeText.Node.Active = false;
        foreach (var coin in rotateCoins.Where(coin => !coin.IsDestroyed))
        {
            coin.OnHide();
            GameManager.ObjectPool.Unspawn(GameManager.ObjectPool.GetObjectPool<RotateCoinObject>(Pool), coin);
        }

        rotateCoins.Clear();
    }

    protected override Node Build() => Ui.Group(Kit.Number("", out fadeText, 110, MaterialPresetName.Shop_Brown).Colored(Palette.Gold).Hidden());

    /// <returns>Whether every spawn has ended; one that fails leaves a coin fewer.</returns>
    Func<bool> SpawnMissing()
    {
        rotateCoins.RemoveAll(static coin => coin.IsDestroyed);
        // Asks only for what is missing: with 5 of 7 coins kept, 2 are spawned. ToList starts the
        // spawns now and once; a lazy query would spawn again at each check.
        var spawns = Enumerable.Range(0, count - rotateCoins.Count)
            .Select(_ => GameManager.ObjectPool.Spawn<RotateCoinObject>(Pool, Pool, default, 0, Node, Keep))
            .ToList();
        return () => rotateCoins.Count == count || spawns.TrueForAll(static spawn => spawn.IsDone);

        void Keep(RotateCoinObject entry) => rotateCoins.Add(entry.Node.Require<RotateCoin>());
    }

    void RaiseAmount(int amount)
    {
        fadeText.Text = $"+{amount}";
        // The label serves every flight, so its place, size and opacity are set back first.
        var text = fadeText.Node.At(0, 0).Scaled(0).Faded(0);
        text.Active = true;
        text.BringToFront();
        text.FadeTo(1, 1).For(this);
        new Sequence().Append(text.ScaleTo(1, 0.34f)).Append(text.MoveYTo(250, 2.5f).Eased(Ease.Linear)).For(this);
    }

    void Launch(RotateCoin coin, float column, Vector2 target, int worth)
    {
        coin.Node.WorldPosition = Node.WorldPosition + new Vector2(column * ColumnStep, Dice.Ornament.Range(0, Scatter));
        coin.OnShow();
        coin.Graphic.Faded(0).FadeTo(1, 0.5f).For(this);
        coin.Graphic.ScaleTo(coinScale, 0.4f).For(this);
        new Sequence()
            .Wait(CoinInterval)
            .Append(coin.Node.MoveBy(new Vector2(0, -Sag), 0.3f, Space.World).Eased(Ease.OutSine))
            .Append(coin.Node.MoveTo(target, 0.6f, Space.World).Eased(Ease.InCubic))
            .For(this).Then(() =>
            {
                coin.OnHide();
                GameManager.Event.Fire(Node.GetAbove<FlyReward>(), CoinNumChangeEventArgs.Create(worth, Bar));
                Bar?.OnCoinFlyHit();
            });
    }
}
