using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>The squares of a level, in rows that hang from the top. Odd rows are one square short and shifted right.</summary>
public sealed partial class HexGrid
{
    /// <summary>How far row 0 lies below the board's top anchor.</summary>
    public const float TopGap = 0.19f;

    /// <summary>The step to each <see cref="Direction"/>; the column's depends on whether the row is even or odd.</summary>
    static readonly (int Row, int EvenCol, int OddCol)[] Steps =
        [(-1, -1, 0), (-1, 0, 1), (0, 1, 1), (1, 0, 1), (1, -1, 0), (0, -1, -1)];

    readonly List<Square[]> rows = [];

    public int MaxRows => rows.Count;

    public int MaxCols { get; private set; }

    int CentreCol => (MaxCols - 1) / 2;

    /// <summary>The number of steps from neighbour to neighbour between two squares.</summary>
    public static int GetSquareDistance(Square a, Square b)
    {
        var (across, down) = (SlantedCol(a) - SlantedCol(b), a.Row - b.Row);
        return (Math.Abs(across) + Math.Abs(down) + Math.Abs(across + down)) / 2;
    }

    public void Build(int maxRows, int maxCols, float topY)
    {
        Release();
        MaxCols = maxCols;
        ExpandSquares(maxRows, topY);
    }

    public void ExpandSquares(int newMaxRow, float topY)
    {
        for (var row = rows.Count; row < newMaxRow; row++)
        {
            var (offset, y) = (OffsetOf(row), topY - TopGap - squareSize.Y * row);
            var squares = new Square[MaxCols - row % 2];
            for (var col = 0; col < squares.Length; col++)
                squares[col] = Square.Create(row, col, offset + squareSize.X * (col - CentreCol), y, offset);
            rows.Add(squares);
        }
    }

    public void Release()
    {
        foreach (var square in rows.SelectMany(row => row))
            ReferencePool.Release(square);
        rows.Clear();
        MaxCols = 0;
    }

    /// <summary>The square at that place, or null outside the grid.</summary>
    public Square? Find(int row, int col) => (uint)row < rows.Count && (uint)col < rows[row].Length ? rows[row][col] : null;

    /// <summary>The square at that place, or the nearest one within the grid.</summary>
    public Square GetSquare(int row, int col)
    {
        var squares = Row(row);
        return squares[Math.Clamp(col, 0, squares.Length - 1)];
    }

    public ReadOnlySpan<Square> Row(int row) => rows[Math.Clamp(row, 0, rows.Count - 1)];

    public Square GetDirectionSquare(Square square, Direction direction)
    {
        var (row, col) = Step(square.Row, square.Col, direction);
        return GetSquare(row, col);
    }

    public Hexagon Around(Square square, int radius = 1) => new(this, square, radius);

    /// <summary>
    /// Refills a list with the filled hexagon around a square. Its places outside the grid are nulls, if asked for.
    /// </summary>
    public List<Square> GetSurroundingSquares(Square? square, List<Square> list, int r, bool includeSelf, bool includeNull)
    {
        list.Clear();
        if (square is null)
            return list;

        foreach (var place in Around(square, r))
        {
            if (place is null ? includeNull : includeSelf || place != square)
                list.Add(place!);
        }
        return list;
    }

    /// <summary>Refills a list with the squares that a circle touches. At the grid's edges a square may come twice.</summary>
    public List<Square> WorldPositionToSquare(Vector2 position, float radius, List<Square> touched)
    {
        var depth = rows[0][0].Position.Y + squareSize.Y / 2 - position.Y;
        var (row, fromTop) = ((int)(depth / squareSize.Y), depth % squareSize.Y);
        var columns = (position.X - OffsetOf(row)) / squareSize.X + 0.5f;
        var (col, fromLeft) = ((int)MathF.Floor(columns) + CentreCol, Maths.Wrap(columns, 1) * squareSize.X);

        touched.Clear();
        touched.Add(GetSquare(row, col));
        if (radius > fromTop)
            AddOnOwnHalf(Direction.TOP_LEFT, Direction.TOP_RIGHT);
        if (radius > squareSize.Y - fromTop)
            AddOnOwnHalf(Direction.BOTTOM_LEFT, Direction.BOTTOM_RIGHT);
        if (fromLeft < radius)
            AddBeside(col - 1);
        if (squareSize.X - fromLeft < radius)
            AddBeside(col + 1);
        return touched;

        void AddOnOwnHalf(Direction left, Direction right)
        {
            if (fromLeft <= squareSize.X / 2)
                Add(Step(row, col, left));
            if (fromLeft >= squareSize.X / 2)
                Add(Step(row, col, right));
        }

        void Add((int Row, int Col) place) => touched.Add(GetSquare(place.Row, place.Col));

        void AddBeside(int besideCol)
        {
            if (Find(Math.Clamp(row, 0, MaxRows - 1), besideCol) is { } square && !touched.Contains(square))
                touched.Add(square);
        }
    }

    internal static int SlantedCol(Square square) => square.Col - (square.Row >> 1);

    static float OffsetOf(int row) => (row & 1) * offsetStep;

    static (int Row, int Col) Step(int row, int col, Direction direction)
    {
        var step = (uint)direction < Steps.Length ? Steps[(int)direction] : default;
        return (row + step.Row, col + (int.IsOddInteger(row) ? step.OddCol : step.EvenCol));
    }
}
