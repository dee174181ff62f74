namespace Zephan.Map;

/// <summary>One picture of an object, placed from the object's own place.</summary>
/// <param name="Idle">The clip of "DecorationPiece" that it loops once it stands.</param>
/// <param name="Dissolves">Of a bare look: it melts away, where others shrink.</param>
public sealed record PieceLayout(float[] At, float[] Pivot, string? Idle = null, bool Dissolves = false)
{
    public Vector2 Place => new(At);

    public Node Still(string address) => Ui.Picture(address).Pivoted(new Vector2(Pivot)).At(Place);
}
