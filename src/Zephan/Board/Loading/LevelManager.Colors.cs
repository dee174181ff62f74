namespace Zephan.Board;

// Which colours are in play, as of the last refresh.
partial class LevelManager
{
    readonly Dictionary<BallColor, List<BallInfo>> sameColorBallsDic = [];

    /// <summary>The colours on the board, each under its own number.</summary>
    public Dictionary<int, BallColor> BallColorDic { get; } = [];

    /// <summary>Those of them that are on screen.</summary>
    public Dictionary<int, BallColor> BallColorsInScreenDic { get; } = [];

    public void RefreshBallColorsInGame()
    {
        ForgetColors();
        foreach (var ball in AllBalls)
        {
            if (ball is not { IsAvailable: true, Type: BallType.NORMAL or BallType.GEM })
                continue;
            Register(ball.Color, ball);
            Register(ball.AnotherColor, ball);
        }
    }

    public BallColor GetRandomBallColorInScreen() =>
        BallColorsInScreenDic.Count == 0 ? BallColor.RED : Dice.Rules.Pick([.. BallColorsInScreenDic.Values]);

    public List<BallInfo> GetTargetBallsList(Func<BallInfo, bool> predicate) =>
        [.. AllBalls.Where(ball => ball.IsAvailable && predicate(ball))];

    public List<BallInfo> GetAllSameColorBalls(BallColor color) =>
        sameColorBallsDic.TryGetValue(color, out var balls)
            ? balls
            : sameColorBallsDic[color] = GetTargetBallsList(ball => ball.HasColor(color));

    /// <summary>
    /// A free square beside a visible ball of that colour; else of any colour; else beside a hidden one of that colour.
    /// </summary>
    public Square? GetSameColorBallsSurroudingCanOccupySquare(BallColor color)
    {
        var own = GetAllSameColorBalls(color).Shuffle();
        var others =
            BallColorDic.Values.Where(other => other != color).SelectMany(other => GetAllSameColorBalls(other).Shuffle());
        var hosts = own.Concat(others).Where(ball => ball.IsVisible).Concat(own.Where(ball => !ball.IsVisible));

        // The lists are as old as the last refresh, so some of their balls may have gone.
        return hosts.Where(ball => ball.IsAvailable)
            .SelectMany(ball => GetSurroundingCanOccupySquares(ball.FilledSquare, 1)).FirstOrDefault();
    }

    public List<Square> GetSurroundingCanOccupySquares(Square? square, int r) =>
        Grid.GetSurroundingSquares(square, [], r, includeSelf: false, includeNull: false).FindAll(place => place.IsCanOccupy);

    public BallInfo? GetLowestBall()
    {
        BallInfo? lowest = null;
        foreach (var ball in AllBalls)
        {
            if (ball.row > (lowest?.row ?? -1) && ball is { IsAvailable: true, isCanFloat: false, Type: not BallType.Skill })
                lowest = ball;
        }
        return lowest;
    }

    void Register(BallColor color, BallInfo ball)
    {
        if (color == BallColor.NONE || BallColorsInScreenDic.ContainsKey((int)color))
            return;
        BallColorDic[(int)color] = color;
        if (ball.IsVisible)
            BallColorsInScreenDic[(int)color] = color;
    }

    void ForgetColors()
    {
        BallColorDic.Clear();
        BallColorsInScreenDic.Clear();
        sameColorBallsDic.Clear();
    }
}
