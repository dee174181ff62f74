namespace Zephan.Tests.Board;

/// <summary>
/// The real game on a small board, ready for its first shot. A board is written as rows parted by '|'. A cell is '.', the
/// letter of a plain ball (rygbpfol) or a ball's index, and "/6" after it adds an attachment: "r r 17 | . g/2".
/// </summary>
public sealed class BoardGame : IDisposable
{
    /// <summary>A level without a guide or a rule of its own.</summary>
    public const int Number = 33;

    BoardGame(TestGame game) => Game = game;

    public TestGame Game { get; }

    public LevelComponent Level => GameManager.Level;

    public BallComponent Field => BallComponent.Instance;

    /// <summary>The class name of the level's state.</summary>
    public string State => Game.LevelState;

    /// <summary>The board as it is now, without the empty cells and rows at its ends.</summary>
    public string Board => Picture();

    public static BoardGame Start(
        string board, string shots = "rrrr", LevelTargetType goal = LevelTargetType.AllEliminate, int moves = 20,
            GameSetup? setup = null) =>
        new BoardGame(Open(setup, Text(board, shots, goal, moves))).Settle();

    /// <param name="shots">The letters of the first balls that the launcher deals.</param>
    public static string Text(string board, string shots = "rrrr", LevelTargetType goal = LevelTargetType.AllEliminate,
        int moves = 20)
    {
        var rows = board.Split('|').Select(row => string.Join(' ', row.Split(' ').Select(ToIndexes)) + " ").ToList();
        return $"MODE {(int)goal}\nSIZE 11/{rows.Count}\nLIMIT 0/{moves}\nPOWERUPS 1/1/1/1\n"
            + $"RANDOMCOLOR 1/1/1/1\nOrderColor {shots}\n{string.Join('\n', rows)}";
    }

    /// <inheritdoc cref="Board"/>
    public static string Picture() => string.Join(" | ", Enumerable.Range(0, GameManager.Level.MaxRows)
        .Select(row => string.Join(' ', GameManager.Level.GetRowSquares(row).Select(Describe)).TrimEnd(' ', '.')))
            .TrimEnd(' ', '|');

    /// <summary>Enters a level of that text, and does not wait for it to load.</summary>
    public static TestGame Open(GameSetup? setup, string? levelText)
    {
        // A new player goes straight into a level; once there, he is given the props of a seasoned one.
        var game = TestGame.Open(setup).Boot();
        Assets.Provide($"{Number}", levelText);
        GameManager.DataNode.SetData(LevelComponent.TargetOpenLevelNumber, Number);
        GameManager.PlayerData.SetBool(Constant.PlayerData.HasShownTurnBackGuide, true);
        game.WaitForStartUp();
        GameManager.PlayerData.NowLevel = Number;
        return game;
    }

    /// <summary>Aims straight at a square and lets go.</summary>
    public BoardGame Launch(int row, int col)
    {
        Game.Press(Camera.WorldToScreen(Level.GetSquare(row, col).Position)).Release();
        Game.WaitUntil(() => State != nameof(GamePlayingState), seconds: 1);
        return this;
    }

    /// <summary>A whole turn.</summary>
    public BoardGame Shoot(int row, int col) => Launch(row, col).Settle();

    /// <summary>Takes the last shot back, as the undo button does once it has been paid.</summary>
    public BoardGame Undo()
    {
        GameManager.Event.Fire(this, TurnbackGameStartEventArgs.Create());
        Game.WaitUntil(() => State == nameof(GameTurnbackState), seconds: 5);
        return Settle();
    }

    /// <summary>Plays on until all has been at rest for a second, or the level has ended.</summary>
    public BoardGame Settle()
    {
        var calmFrames = 0;
        Game.WaitUntil(() => State is nameof(GameWinState) or nameof(GameFailState) or nameof(OutOfMoveState)
            || (calmFrames = IsCalm() ? calmFrames + 1 : 0) > Time.StepsPerSecond, what: "the board to settle");
        return this;

        bool IsCalm() => State == nameof(GamePlayingState)
            && Field is { NeedDestroyBallsCount: 0, NeedFallingBallsCount: 0, NeedFlyingBallsCount: 0, NeedWaitBallsCount: 0 };
    }

    public void Dispose() => Game.Dispose();

    static string ToIndexes(string cell) => cell switch
    {
        "." => "0",
        [>= 'a' and var letter, .. var rest] => $"{LevelData.ConvertColorCharToBallIndex(letter)}{rest}",
        _ => cell,
    };

    static string Describe(Square square) => square.Busy is not { } ball ? "."
        : (LevelData.ConvertBallIndexToColorString(ball.ballIndex) is [var letter] ? $"{letter}" : $"{ball.ballIndex}")
            + (ball.attachmentIndex == 0 ? "" : $"/{ball.attachmentIndex}");
}
