/*
 * Passes the rest of the game's questions about the board on to where the answers are found.
 * Geometry and ball searches go to the HexGrid that the LevelManager owns; colours, lowest ball
 * and free squares go to the manager itself. Nothing is cached here, so an answer shows the board
 * as it stands at the call. Optional arguments are filled in on the way: a ball stands for its
 * filled square, and a missing list becomes a new one. GetRadiusBallsDict and
 * GetConnectedRadiusBallsList add work of their own, both measuring with GetSquareDistance.
 */
namespace Zephan.Board;

// Questions about the grid and its balls. A search that is handed a list refills it, and then allocates nothing.
partial class LevelComponent
{
    /// <summary>
    /// The manager keeps one grid for its whole life and releases its contents on Reset, so a held
    /// reference outlives the level but its squares do not.
    /// </summary>
    public HexGrid Grid => levelManager.Grid;

    public int MaxRows => Grid.MaxRows;

    public int MaxCols => Grid.MaxCols;

    /// <inheritdoc cref="LevelManager.AllBalls"/>
    public LinkedList<BallInfo> AllBalls => levelManager.AllBalls;

    /// <summary>
    /// The manager's own dictionary, not a copy: an edit here changes its counts, and Reset empties
    /// it in place.
    /// </summary>
    public Dictionary<int, int> BallsDic => levelManager.BallsDic;

    public Dictionary<int, int> AttachmentsDic => levelManager.AttachmentsDic;

    public Dictionary<int, BallColor> BallColorDic => levelManager.BallColorDic;

    public Dictionary<int, BallColor> BallColorsInScreenDic => levelManager.BallColorsInScreenDic;

    /// <summary>Whether the board was built with such an attachment.</summary>
    public bool Has(AttachmentType type) => AttachmentsDic.ContainsKey((int)type);

    /// <summary>
    /// The manager adds the top edge, read from GameCabinet.Instance.TopY at the moment of the
    /// call.
    /// </summary>
    public void ExpandSquares(int rows) => levelManager.ExpandSquares(rows);

    public Square GetSquare(int row, int col) => Grid.GetSquare(row, col);

    /// <summary>
    /// Copies the row into a new list, so the caller may sort or trim it without disturbing the
    /// grid.
    /// </summary>
    public List<Square> GetRowSquares(int row) => [.. Grid.Row(row)];

    public Square GetDirectionSquare(Square square, Direction direction) => Grid.GetDirectionSquare(square, direction);

    public int GetSquareDistance(Square a, Square b) => HexGrid.GetSquareDistance(a, b);

    /// <summary>
    /// Allocates a list on each call; the overload that takes a list suits code that asks often.
    /// </summary>
    public List<Square> GetSurroundingSquares(Square? square, int r, bool includeSelf = false, bool includeNull = false) =>
        Grid.GetSurroundingSquares(square, [], r, includeSelf, includeNull);

    public List<Square> GetSurroundingSquares(
        Square? square, List<Square> list, int r, bool includeSelf = false, bool includeNull = false) =>
        Grid.GetSurroundingSquares(square, list, r, includeSelf, includeNull);

    /// <summary>
    /// A ball that fills no square passes null on as the centre.
    /// </summary>
    public List<Square> GetSurroundingSquares(BallInfo ball, int r, bool includeSelf = false, bool includeNull = false) =>
        GetSurroundingSquares(ball.FilledSquare, r, includeSelf, includeNull);

    public List<Square> GetSurroundingCanOccupySquares(Square? square, int r) =>
        levelManager.GetSurroundingCanOccupySquares(square, r);

    public List<Square> WorldPositionToSquare(Vector2 position, float radius, List<Square>? list = null) =>
        Grid.WorldPositionToSquare(position, radius, list ?? []);

    public List<BallInfo> GetTargetBallsList(Func<BallInfo, bool> predicate) => levelManager.GetTargetBallsList(predicate);

    public List<BallInfo> GetRadiusBallsList(Square? square, int r, bool includeSelf = false, List<BallInfo>? list = null) =>
        Grid.GetRadiusBallsList(square, r, includeSelf, list ?? []);

    /// <summary>The balls around a square by their distance from it, from 1 to <paramref name="r"/>.</summary>
    public Dictionary<int, List<BallInfo>> GetRadiusBallsDict(Square square, int r)
    {
        // The centre's own ball is left out here, which is why the rings start at 1.
        var balls = GetRadiusBallsList(square, r);
        // Each ring from 1 to r gets a key even when it holds no ball, so callers can index
        // without a check: r = 2 gives keys 1 and 2, and r = 0 an empty dictionary. The list is
        // scanned once per ring. The distance needs a filled square, which balls found through the
        // grid are taken to have.
        return Enumerable.Range(1, r)
            .ToDictionary(ring => ring, ring => balls.FindAll(ball => GetSquareDistance(square, ball.FilledSquare!) == ring));
    }

    public List<BallInfo> GetRowBallsList(int row, List<BallInfo>? list = null) => Grid.GetRowBallsList(row, list ?? []);

    public List<BallInfo> GetSlopeBallsList(Square square, SlopeDirection direction, List<BallInfo>? list = null) =>
        Grid.GetSlopeBallsList(square, direction, list ?? []);

    /// <summary>
    /// The predicate travels as an argument to a static lambda, so the wrapper creates no closure.
    /// </summary>
    public List<BallInfo> GetConnectedTargetBallsList(
        Square square, Func<BallInfo, bool> predicate, List<BallInfo>? list = null) =>
        Grid.GetConnectedBalls(square, predicate, static (ball, isWanted) => isWanted(ball), list ?? []);

    /// <summary>The group that matches a colour from a square on. Without a colour, that is the square's own ball.</summary>
    public List<BallInfo> GetConnectedSameColorBallsList(Square square, BallColor matchColor, List<BallInfo>? list = null) =>
        matchColor == BallColor.NONE
            ? Grid.GetConnectedBalls(square, square.Busy, static (ball, own) => ball == own, list ?? [])
            : Grid.GetConnectedBalls(square, matchColor, static (ball, color) => ball.Matches(color), list ?? []);

    /// <summary>
    /// Distance is measured from the starting square, not along the chain of balls, and a ball
    /// without a square fails the test. The lambda captures the square and r, so each call
    /// allocates.
    /// </summary>
    public List<BallInfo> GetConnectedRadiusBallsList(Square square, int r) =>
        GetConnectedTargetBallsList(square, ball => ball.FilledSquare is { } place && GetSquareDistance(square, place) <= r);

    public List<BallInfo> GetWildMatchBallsList(
        Square square, bool isAim, out int farthestDistance, out Square? farthestSquare, List<BallInfo>? list = null) =>
        Grid.GetWildMatchBallsList(square, isAim, out farthestDistance, out farthestSquare, list ?? []);

    public BallInfo? GetLowestBall() => levelManager.GetLowestBall();

    public List<BallInfo> GetAllSameColorBalls(BallColor color) => levelManager.GetAllSameColorBalls(color);

    public Square? GetSameColorBallsSurroudingCanOccupySquare(BallColor color) =>
        levelManager.GetSameColorBallsSurroudingCanOccupySquare(color);

    public void RefreshBallColorsInGame() => levelManager.RefreshBallColorsInGame();

    public BallColor GetRandomBallColorInScreen() => levelManager.GetRandomBallColorInScreen();
}
