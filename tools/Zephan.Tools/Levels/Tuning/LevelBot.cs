using Zephan.Board;
using Zephan.Core;
using Zephan.Flow;
using Zephan.Level;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>
/// Plays levels of the real game one after another, as a player who buys nothing: each shot is the aim that takes the most
/// balls down, counting those that fall, and it swaps to the second ball when that does better.
/// </summary>
sealed class LevelBot : IDisposable
{
    /// <summary>More shots than a level can take mean that the bot is going round in circles.</summary>
    const int MostShots = 400;

    /// <summary>What each ball that goes, each that falls and each target among them is worth to the bot.</summary>
    const int Popped = 10, Fallen = 14, Target = 12;

    readonly TestGame game;
    readonly HashSet<Square> held = [], gone = [];
    readonly Queue<Square> frontier = [];

    public LevelBot(int firstLevel)
    {
        game = TestGame.Start(Setup(firstLevel));
        game.WaitUntil(() => game.Procedure is nameof(ProcedureExecuteProcess) or nameof(ProcedureMapPlaying)
            or nameof(ProcedureGame));
    }

    /// <summary>A player with lives to spare, who has seen the undo and knows how to speed the game up.</summary>
    public static GameSetup Setup(int level) => new()
    {
        Level = level,
        Coins = 0,
        Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true },
        Remote =
        {
            [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999,
            [Constant.RemoteConfig.gameplay_speedup] = true,
        },
    };

    /// <param name="text">The level as it would be played; its number names it.</param>
    /// <returns>Whether the bot won, and the moves it needed: the limit could have been so much less.</returns>
    public (bool Won, int Needed) Play(int number, string text, long seed)
    {
        Enter(number, text, seed);
        var (limit, fewestLeft, shots) = (GameManager.Level.CurrentStepLimit, int.MaxValue, 0);
        while (WaitForTurn() == nameof(GamePlayingState))
        {
            if (++shots > MostShots)
                throw new JourneyException($"Level {number} goes on and on.");
            fewestLeft = Math.Min(fewestLeft, game.MovesLeft);
            TakeShot();
        }

        var won = game.LevelState == nameof(GameWinState);
        return (won, won ? limit - fewestLeft + 1 : 0);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A game that got stuck is closed, whatever else it logs on the way out, and a fresh one takes its place.</summary>
    public static LevelBot Reboot(LevelBot stuck, int number)
    {
        try
        {
            stuck.Dispose();
        }
        catch (JourneyException)
        {
            // Its errors were reported with the level that caused them.
        }
        return new LevelBot(number);
    }

    void Enter(int number, string text, long seed)
    {
        Assets.Provide($"{number}", text);
        var player = GameManager.PlayerData;
        player.NowLevel = number;
        player.AddLifeNum(Math.Max(0, player.FullLifeNum - player.LifeNum));
        // What earlier games left behind must not change this one: no streak, no help, the same level as always.
        player.SetInt(Constant.PlayerData.BehaviorScore, 0);
        player.SetInt(Constant.PlayerData.WinningStreak, 0);
        player.SetBool(Constant.PlayerData.WinningStreakGameUsing, false);
        GameManager.DataNode.SetData(LevelComponent.TargetOpenLevelNumber, 0);

        var leaving = game.Procedure == nameof(ProcedureGame);
        // Elves of a level that was won may still be on their way: they would draw on the dice of the next one.
        game.WaitUntil(() => !leaving || BallComponent.Instance is not { NeedFlyingBallsCount: > 0 });
        Dice.Seed(seed);
        if (leaving)
        {
            GameManager.Event.Fire(this, GameNextEventArgs.Create());
            game.WaitUntil(() => game.LevelState is not (nameof(GameWinState) or nameof(GameFailState) or nameof(OutOfMoveState)
                or nameof(GamePlayingState)));
        }
        else
        {
            game.WaitUntil(() => game.Procedure is nameof(ProcedureExecuteProcess) or nameof(ProcedureMapPlaying));
            GameManager.Event.Fire(this, GameStartEventArgs.Create());
        }
        game.WaitUntil(() => game.LevelState == nameof(GamePlayingState), 60).WaitForTurn();
    }

    /// <summary>A gear or a dragonfly may set the board moving again just after the turn came: the bot waits it out.</summary>
    string WaitForTurn()
    {
        game.WaitUntil(() => game.LevelState
            is nameof(GamePlayingState) or nameof(OutOfMoveState) or nameof(GameWinState) or nameof(GameFailState), 60);
        return game.LevelState;
    }

    void TakeShot()
    {
        game.PassGuides();
        var first = game.BestAim(Score);
        var second = game.Launcher.secondBallSquare?.Busy;
        if (first.Score < Popped * 3 && second is not null && second.Color != game.Launcher.ShootBall?.Color)
        {
            game.SwapBalls();
            if (game.BestAim(Score) is var swapped && swapped.Score > first.Score)
            {
                Shoot(swapped);
                return;
            }
            game.SwapBalls();
        }
        Shoot(first);
    }

    /// <summary>The best aim; or, while something still moves over the board and changes the scores, any that reaches it.</summary>
    void Shoot((float Degrees, int Score) best)
    {
        try
        {
            game.ShootFound(best, Score, "the best aim");
        }
        catch (JourneyException) when (game.LevelState != nameof(GamePlayingState))
        {
            // The level ended while the bot was looking for its shot: elves that were still on their way won it.
            game.CancelAim();
        }
        catch (JourneyException)
        {
            var launcher = game.Launcher;
            game.CancelAim().ShootBest(aim => aim.FinalReachableSquare is null ? 0 : 1,
                $"any square, in {game.LevelState} with {game.MovesLeft} moves left, the ball {launcher.ShootBall?.Index}, "
                + $"aiming {(launcher.ForbidAim ? "forbidden" : "allowed")}, on top {UIComponent.Instance.CurrentPopup?.Name}");
        }
    }

    /// <summary>What an aim is worth: 0 for none, else more for each ball that it takes down, and for every target.</summary>
    int Score(BallAimer aim)
    {
        if (aim.FinalReachableSquare is not { } square || game.Launcher.ShootBall is not { } shot)
            return 0;

        var level = GameManager.Level;
        var goal = level.TargetType;
        gone.Clear();
        if (shot.Power == BallPower.NONE && shot.Color != BallColor.NONE)
        {
            var group = level.GetConnectedSameColorBallsList(square, shot.Color);
            if (group.Count >= 2)
                gone.UnionWith(group.Select(ball => ball.FilledSquare!));
        }

        if (gone.Count == 0)
        {
            // Nothing pops: a ball that waits beside its own colour is the least harm, and the higher the better.
            var friends = level.GetSurroundingSquares(square, 1).Count(near => near.Busy?.HasColor(shot.Color) == true);
            return 1 + Math.Max(aim.MatchCount, friends) * 3 + Math.Max(0, 20 - square.Row) / 4;
        }

        var fallen = Falling(square, shot);
        var targets = gone.Concat(fallen).Count(place => place.Busy is { ballData: { } row }
            && LevelManager.IsTarget(goal, row.Type, row.Power));
        return 1 + (gone.Count + 1) * Popped + fallen.Count * Fallen + targets * Target;
    }

    /// <summary>The squares whose balls would fall once those that go have gone.</summary>
    List<Square> Falling(Square landing, BallInfo shot)
    {
        var level = GameManager.Level;
        held.Clear();
        foreach (var anchor in level.GetRowSquares(0).Where(Stays))
            Hold(anchor);
        foreach (var ball in level.AllBalls.Where(ball => ball is { AttachmentType: AttachmentType.Spider, FilledSquare: { } }))
            Hold(ball.FilledSquare!);
        while (frontier.TryDequeue(out var from))
            foreach (var near in level.GetSurroundingSquares(from, 1).Where(Stays))
                Hold(near);

        return [.. level.AllBalls
            .Where(ball => ball is { IsAvailable: true, isCanFloat: false, isStable: false, FilledSquare: { } square }
                && !gone.Contains(square) && !held.Contains(square))
            .Select(ball => ball.FilledSquare!)];

        bool Stays(Square square) => square.Busy is { isCanFloat: false } && !gone.Contains(square) && square != landing;

        void Hold(Square square)
        {
            if (held.Add(square))
                frontier.Enqueue(square);
        }
    }
}
