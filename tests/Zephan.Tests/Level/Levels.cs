using System.Text.Json;

namespace Zephan.Tests.Level;

/// <summary>Enters a level made for one test from the map, as a player who has every prop and needs no guide.</summary>
static class Levels
{
    public const int LevelNumber = 29;

    /// <summary>A start of the rush race's day far ahead, as a clock set back would leave it: the race stays shut.</summary>
    public const string NoRushRace = "2099-01-01 00:00:00";

    public static GameSetup Setup(int level = LevelNumber) => new()
    {
        Level = level,
        Coins = 0,
        Saved = { [Constant.PlayerData.HasShownTurnBackGuide] = true },
        Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 },
    };

    public static TestGame Play(string text, GameSetup? setup = null)
    {
        var game = TestGame.Start(setup ??= Setup());
        Assets.Provide($"{setup.Level}", text);
        return game.EnterLevel();
    }

    public static TestGame Fire(this TestGame game, AppFramework.GameEventArgs gameEvent)
    {
        GameManager.Event.Fire(game, gameEvent);
        return game.Step(2);
    }

    /// <summary>The parameters of each analytics event of that name.</summary>
    public static JsonElement[] Sent(this TestGame game, string name) =>
        [.. game.Events.Where(sent => sent.GetProperty("name").GetString() == name)
            .Select(sent => sent.GetProperty("parameters"))];
}
