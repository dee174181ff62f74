namespace Zephan.Engine;

/// <summary>
/// A queue kept in pieces of a fixed length, small enough for the heap of young objects, which are handed on to the
/// items that come later as the first ones are taken. A queue of one array grows by doubling it, and one of tens of
/// thousands of items ends on the heap of large objects, which is collected only with everything else.
/// </summary>
internal sealed class PieceQueue<T>
{
    readonly int pieceLength;
    readonly List<T[]> pieces = [];
    readonly Stack<T[]> spare = [];

    // Where the first item is in the first piece, and how many the last piece holds.
    int first, inLast;

    public PieceQueue(int pieceLength = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pieceLength, 1);
        this.pieceLength = pieceLength;
    }

    public int Count => pieces.Count == 0 ? 0 : ((pieces.Count - 1) * pieceLength) + inLast - first;

    public void Enqueue(T item)
    {
        if (pieces.Count == 0 || inLast == pieceLength)
        {
            pieces.Add(spare.TryPop(out var piece) ? piece : new T[pieceLength]);
            inLast = 0;
        }

        pieces[^1][inLast++] = item;
    }

    public bool TryDequeue(out T item)
    {
        if (Count == 0)
        {
            item = default!;
            return false;
        }

        var piece = pieces[0];
        item = piece[first];
        piece[first++] = default!;
        if (first == (pieces.Count == 1 ? inLast : pieceLength))
        {
            // The first piece is spent: the next one, if any, comes first, and this one is kept for those to come.
            pieces.RemoveAt(0);
            spare.Push(piece);
            first = 0;
            if (pieces.Count == 0)
                inLast = 0;
        }

        return true;
    }

    /// <summary>Empties the queue and lets go of its pieces.</summary>
    public void LetGo()
    {
        pieces.Clear();
        pieces.TrimExcess();
        spare.Clear();
        spare.TrimExcess();
        (first, inLast) = (0, 0);
    }
}
