namespace Zephan.Board;

/// <summary>
/// Walks the places within a radius of a square, itself included, row by row from the upper left, without allocating.
/// A place outside the grid is null.
/// </summary>
public struct Hexagon(HexGrid grid, Square centre, int radius)
{
    // In slanted columns, which lean with the rows, the hexagon has the same shape around every square.
    int down = -radius, across = -1;

    public Square? Current { get; private set; }

    public readonly Hexagon GetEnumerator() => this;

    public bool MoveNext()
    {
        if (++across > radius - Math.Max(down, 0))
        {
            down++;
            across = -radius - Math.Min(down, 0);
        }

        var row = centre.Row + down;
        Current = grid.Find(row, HexGrid.SlantedCol(centre) + across + (row >> 1));
        return down <= radius;
    }
}
