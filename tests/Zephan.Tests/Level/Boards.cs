using System.Text.Json;
using Zephan.Core;
using Zephan.Tools;

namespace Zephan.Tests.Level;

/// <summary>Small boards made for one test each, played at a level that has every prop and no guide.</summary>
static class Boards
{
    public const int Number = 29;

    /// <summary>The balls of the rows: five colours, a red gem, a soap bubble and an egg. Any other letter is a gap.</summary>
    static readonly Dictionary<char, int> Balls = new()
    {
        ['r'] = 1, ['y'] = 2, ['g'] = 3, ['b'] = 4, ['v'] = 5, ['R'] = 8, ['o'] = 33, ['e'] = 96,
    };

    public static GameSetup Setup(int level = Number) => new()
    {
        Level = level,
        Coins = 0,
        Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true },
        Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999, [Constant.RemoteConfig.AutoUseFreeProp] = false },
    };

    /// <param name="shots">The colours of the first shots.</param>
    public static string Text(string rows, string shots = "", int moves = 20, int mode = 0)
    {
        var lines = rows.Split('/').Select(row => string.Join(' ', row.PadRight(11).Select(ball => Balls.GetValueOrDefault(ball)))).ToList();
        var order = shots.Length > 0 ? $"OrderColor {shots}\n" : "";
        return $"MODE {mode}\nSIZE 11/{lines.Count}\nLIMIT 0/{moves}\nCOLOR LIMIT 4\nSTARS 100/200/300\nPOWERUPS 1/1/1/1\n{order}"
            + string.Join('\n', lines);
    }

    public static TestGame Play(string text, GameSetup? setup = null)
    {
        var game = TestGame.Start(setup ??= Setup());
        Assets.Provide($"{setup.Level}", text);
        return game.EnterLevel();
    }

    /// <summary>The board in the form that <see cref="Text"/> reads.</summary>
    public static string Picture() => string.Join('/', Enumerable.Range(0, GameManager.Level.MaxRows).Select(row => string.Concat(
        GameManager.Level.GetRowSquares(row).Select(square =>
            square.Busy is { } ball ? Balls.Single(letter => letter.Value == ball.Index).Key : '.')).TrimEnd('.'))).TrimEnd('/');

    public static TestGame Fire(this TestGame game, AppFramework.GameEventArgs gameEvent)
    {
        GameManager.Event.Fire(game, gameEvent);
        return game.Step(2);
    }

    /// <summary>The parameters of each analytics event of that name.</summary>
    public static JsonElement[] Sent(this TestGame game, string name) =>
        [.. game.Events.Where(sent => sent.GetProperty("name").GetString() == name).Select(sent => sent.GetProperty("parameters"))];
}
