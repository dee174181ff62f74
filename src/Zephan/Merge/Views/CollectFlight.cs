namespace Zephan.Merge;

/// <summary>Coins or energy that a tapped prop sends to the bars of the board, in a few pieces.</summary>
static class CollectFlight
{
    const int MostPieces = 8;
    const float PieceGap = 0.14f, Scatter = 16, Lift = 0.35f, JumpSeconds = 0.5f, JumpHeight = -96;

    /// <summary>Credits at once; the pieces only show it, and the remainder of the split is credited but not flown.</summary>
    public static void Fly(int amount, Vector2 from, string picture, Func<MergeMainBoard, Vector2> target, Action<MergeMainBoard, int> landed)
    {
        var pieces = Math.Min(amount, MostPieces);
        var each = amount / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var scatter = Dice.Ornament.InUnitDisc() * Scatter;
            GameManager.Task.AddDelayTriggerTask(i * PieceGap, () => FlyPiece(each, from, scatter, picture, target, landed));
        }
    }

    static void FlyPiece(int amount, Vector2 born, Vector2 scatter, string picture, Func<MergeMainBoard, Vector2> target, Action<MergeMainBoard, int> landed)
    {
        if (MergeMainBoard.Current is not { } board)
            return;

        var piece = Ui.Icon(picture, 84);
        board.EffectsRoot.Add(piece);
        piece.Position = board.EffectsRoot.ToLocal(born) + scatter;
        piece.Scale = new Vector2(0.7f, 0.6f);
        var end = board.EffectsRoot.ToLocal(target(board));
        new Sequence().Append(piece.ScaleTo(1.1f, 0.15f)).Append(piece.ScaleTo(1, 0.15f)).For(piece);
        piece.JumpTo(end, JumpHeight, 1, JumpSeconds).Eased(Ease.Linear).Delayed(Lift).For(piece).Then(() =>
        {
            piece.Destroy();
            landed(board, amount);
        });
    }
}
