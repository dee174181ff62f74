namespace Zephan.Board;

/// <summary>One cell of the hexagonal grid. The launcher's slots are squares too, in negative rows.</summary>
public sealed class Square : IReference
{
    public int Row { get; private set; } = -1;

    public int Col { get; private set; } = -1;

    /// <summary>How far the row is shifted to the right.</summary>
    public float Offset { get; private set; }

    /// <summary>The centre, in the world.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The ball that occupies the square.</summary>
    public BallInfo? Busy { get; set; }

    /// <summary>A ball is on its way here, and no other may take the square.</summary>
    public bool IsReserved { get; set; }

    public bool IsCanOccupy => Busy is null && !IsReserved;

    public static Square Create(int row, int col, float x, float y, float offset = 0)
    {
        var square = ReferencePool.Acquire<Square>();
        (square.Row, square.Col, square.Position, square.Offset) = (row, col, new(x, y), offset);
        return square;
    }

    public void Clear() => (Row, Col, Offset, Position, Busy, IsReserved) = (-1, -1, 0, default, null, false);

    public override string ToString() => $"Square Row:{Row} Col:{Col} Busy:{Busy?.AssetName ?? "null"}";
}
