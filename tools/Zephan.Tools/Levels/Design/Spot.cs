namespace Zephan.Tools;

/// <summary>
/// A place on the board. <see cref="X"/> counts half balls from the centre line, from -10 to 10, and is odd in odd rows; so
/// a shape that is written in terms of <see cref="Side"/> is symmetric.
/// </summary>
readonly record struct Spot(int X, int Row)
{
    public const int Columns = 11, Edge = Columns - 1;

    const float RowHeight = 0.866f;

    public int Side => Math.Abs(X);

    public int Col => (X + Edge) / 2;

    public Spot Mirror => new(-X, Row);

    /// <summary>The spot, or its mirror image if that is the one on the right.</summary>
    public Spot Folded => new(Side, Row);

    /// <summary>Those above come first.</summary>
    public Spot[] Neighbours => Array.FindAll<Spot>(
        [new(X - 1, Row - 1), new(X + 1, Row - 1), new(X - 2, Row), new(X + 2, Row), new(X - 1, Row + 1), new(X + 1, Row + 1)],
        spot => spot.Side <= Edge && spot.Row >= 0);

    public static Spot At(int row, int col) => new(2 * col + row % 2 - Edge, row);

    public static IEnumerable<Spot> InRow(int row) => Enumerable.Range(0, Columns - row % 2).Select(col => At(row, col));

    public static IEnumerable<Spot> InRows(int rows) => Enumerable.Range(0, rows).SelectMany(InRow);

    /// <summary>The steps to another spot: those that are equally far form a hexagon.</summary>
    public int Steps(int x, int row) => Math.Abs(Row - row) + Math.Max(0, (Math.Abs(X - x) - Math.Abs(Row - row)) / 2);

    /// <summary>The way from another place, in balls, with y down.</summary>
    public Vector2 From(float x, float row) => new((X - x) / 2, (Row - row) * RowHeight);
}
