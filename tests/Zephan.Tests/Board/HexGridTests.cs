/*
 * Checks the geometry of HexGrid on a grid of 9 rows, built anew for each test: lookups by index,
 * by direction, by distance and by a circle in the world. Even rows have 11 squares and odd rows
 * 10, shifted half a square to the right. Places writes the squares as row,col in the order
 * returned, so order is checked too.
 */
namespace Zephan.Tests.Board;

public class HexGridTests
{
    readonly HexGrid grid = new();

    public HexGridTests()
    {
        FreshStart.Restore();
        grid.Build(maxRows: 9, maxCols: 11, topY: 1);
    }

    [Fact]
    public void Lookups_stay_within_the_grid()
    {
        // Indexes outside the grid are clamped to the nearest square, the column by the length of
        // its own row: column 20 becomes 10 in row 0 but 9 in row 1.
        Assert.Equal("0,10 1,9 8,0", Places([grid.GetSquare(-3, 20), grid.GetSquare(1, 20), grid.GetSquare(99, -1)]));
        Assert.Equal(
            "- - - 0,1 - 1,0", Places(grid.GetSurroundingSquares(grid.GetSquare(0, 0), [], 1, false, includeNull: true)));
    }

    /// <summary>
    /// The columns above and below depend on the row's parity: the upper left of 2,4 is 1,3, but
    /// that of 1,4 is 0,4.
    /// </summary>
    [Theory]
    [InlineData(2, "1,3 1,4 2,5 3,4 3,3 2,3")]
    [InlineData(1, "0,4 0,5 1,5 2,5 2,4 1,3")]
    public void Directions_go_clockwise(int row, string expected) =>
        Assert.Equal(
            expected, Places(Enum.GetValues<Direction>().Select(way => grid.GetDirectionSquare(grid.GetSquare(row, 4), way))));

    [Fact]
    public void A_hexagon_holds_the_squares_that_lie_that_near_in_the_world()
    {
        var all = Enumerable.Range(0, grid.MaxRows).SelectMany(row => grid.Row(row).ToArray()).ToList();
        foreach (var (centre, radius) in all.SelectMany(centre => Enumerable.Range(1, 3).Select(radius => (centre, radius))))
        {
            // A circle slightly wider than the radius holds just the hexagon while the radius is
            // small: at 3, the next ring comes as near as 4 × 0.866 = 3.46 spacings.
            var near = all.FindAll(square => Vector2.Distance(square.Position, centre.Position) < 0.103f * radius);
            Assert.Equal(near, grid.GetSurroundingSquares(centre, [], radius, includeSelf: true, includeNull: false));
            Assert.Equal(near, all.FindAll(square => HexGrid.GetSquareDistance(centre, square) <= radius));
        }
    }

    /// <summary>
    /// The square under the point comes first, then those on the side it leans to. At the grid's
    /// edge a square can come twice, as 0,0 does.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0.01f, 0.01f, 0.02f, "2,3")]
    [InlineData(2, 3, -0.04f, 0.03f, 0.02f, "2,3 1,2 2,2")]
    [InlineData(3, 8, 0.04f, -0.03f, 0.02f, "3,8 4,9 3,9")]
    [InlineData(0, 0, -0.01f, 0, 0.05f, "0,0 0,0 1,0")]
    public void A_circle_touches_the_squares_on_its_side(int row, int col, float x, float y, float radius, string expected) =>
        Assert.Equal(
            expected, Places(grid.WorldPositionToSquare(grid.GetSquare(row, col).Position + new Vector2(x, y), radius, [])));

    static string Places(IEnumerable<Square?> squares) =>
        string.Join(' ', squares.Select(it => it is null ? "-" : $"{it.Row},{it.Col}"));
}
