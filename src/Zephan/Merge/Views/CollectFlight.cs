namespace Zephan.Merge;

/// <summary>A coin that a tapped coin pile sends to the board's coin bar; the flying pieces come from a pool.</summary>
public sealed class FlyCoin : Component
{
    public const string Pool = "FlyCoinPool";

    protected override Node Build() => Ui.Icon("Coin", CollectFlight.PieceSize).Named(nameof(FlyCoin));
}

/// <summary>A bolt that a tapped energy prop sends to the board's energy bar; the flying pieces come from a pool.</summary>
public sealed class FlyEnergy : Component
{
    public const string Pool = "FlyEnergyPool";

    protected override Node Build() => Ui.Icon("mergeEnergy", CollectFlight.PieceSize).Named(nameof(FlyEnergy));
}

/// <summary>Coins or energy that a tapped prop sends to the bars of the board, in a few pieces.</summary>
static class CollectFlight
{
    public const float PieceSize = 84;

    const int MostPieces = 8;
    const float PieceGap = 0.14f, Scatter = 16, Lift = 0.35f, JumpSeconds = 0.5f, JumpHeight = -96;

    /// <summary>Credits at once; the pieces only show it, and the remainder of the split is credited but not flown.</summary>
    public static void Fly(int amount, Vector2 from, string asset, string pool, Func<MergeMainBoard, Vector2> target, Action<MergeMainBoard, int> landed)
    {
        var pieces = Math.Min(amount, MostPieces);
        var each = amount / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var scatter = Dice.Ornament.InUnitDisc() * Scatter;
            GameManager.Task.AddDelayTriggerTask(i * PieceGap, () => FlyPiece(each, from, scatter, asset, pool, target, landed));
        }
    }

    /// <summary>A piece that comes after the board closed goes straight back to its pool.</summary>
    static void FlyPiece(
        int amount, Vector2 born, Vector2 scatter, string asset, string pool, Func<MergeMainBoard, Vector2> target, Action<MergeMainBoard, int> landed)
    {
        if (MergeMainBoard.Current is not { } board)
            return;

        GameManager.ObjectPool.Spawn<EffectObject>(asset, pool, born, 0, board.EffectsRoot, entry =>
        {
            var piece = entry.Node;
            if (MergeMainBoard.Current != board)
            {
                GameManager.ObjectPool.Unspawn<EffectObject>(pool, piece);
                return;
            }

            piece.Active = true;
            piece.Position = board.EffectsRoot.ToLocal(born) + scatter;
            piece.Scale = new Vector2(0.7f, 0.6f);
            var end = board.EffectsRoot.ToLocal(target(board));
            new Sequence().Append(piece.ScaleTo(1.1f, 0.15f)).Append(piece.ScaleTo(1, 0.15f)).For(piece);
            piece.JumpTo(end, JumpHeight, 1, JumpSeconds).Eased(Ease.Linear).Delayed(Lift).For(piece).Then(() =>
            {
                GameManager.ObjectPool.Unspawn<EffectObject>(pool, piece);
                landed(board, amount);
            });
        });
    }
}
