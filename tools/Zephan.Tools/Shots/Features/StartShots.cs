/*
 * Lists the screenshots around starting, losing and winning a level. StartMenu goes through the
 * map's level button, Boosted fires the game start event itself, and Won skips a level to its win.
 * HardLevel and HeroicLevel are searched for in the level files when the class initializes, so the
 * shots follow the levels as they change.
 */
using Zephan.Board;
using Zephan.Core;
using Zephan.LevelUI;
using Zephan.UI;

namespace Zephan.Tools;

sealed class StartShots : IShots
{
    const string Start = LevelStartMenuManager.FormName, Settlement = nameof(GameSettlementMenu);
    const string Boosts = GameShowBoostMenuManager.FormName, Chest = nameof(WinningStreakChest);

    // The first of each kind of level that also offers the start by advert; the levels are drawn anew now and then.
    static readonly int HardLevel = FirstLevel(LevelDifficulty.HARD), HeroicLevel = FirstLevel(LevelDifficulty.HEROIC);

    public IEnumerable<Shot> All =>
    [
        StartMenu(null, 7) with { Then = game => game.Tap($"{Start}/Boost1") },
        StartMenu("bonus", 25),
        StartMenu("hard", HardLevel) with { Then = game => game.Tap("RewardDrop/Badge") },
        StartMenu("heroic", HeroicLevel) with
        {
            Before = _ => GameManager.PlayerData.ChangeInfiniteBoostTime(BoostType.Boost2, 90),
        },
        StartMenu("double", HardLevel) with { Before = _ => GameManager.PlayerData.AddDoubleRewardTime(30) },
        new(BoostDescriptionMenuManager.FormName) { Setup = Shot.Usual with { Level = 7 } },
        new(OutOfLifeMenuManager.FormName) { Before = LoseAllLives },
        new(OutOfLifeMenuManager.FreeLifeFormName) { Before = LoseAllLives },
        new(OutOfLifeMenuManager.FreeLifeFormName, "level") { On = Backdrop.Level, Before = LoseAllLives },
        Boosted(Boosts, null, 0.6f, () => Array.ForEach(Boost.All, boost => boost.Choice = BoostChoice.Infinite)),
        Boosted(Boosts, "roulette", 0.35f, () => GameManager.DataNode.SetData("UsedAdsBoost", true)),
        Boosted(Chest, null, 0.95f, () => GameManager.PlayerData.SetInt(Constant.PlayerData.WinningStreak, 1)),
        Boosted(Chest, "three", 1.25f, () => GameManager.PlayerData.SetInt(Constant.PlayerData.WinningStreak, 3)),
        new(nameof(HowToPlayMenu)) { Seconds = 1.5f },
        new(nameof(ElementDescribeMenu)),
        Won(null, 12),
        Won("heroic", HeroicLevel),
    ];

    static Shot StartMenu(string? look, int level) => new(Start, look)
    {
        // The pack that a hard level offers would lie over the menu.
        Setup = Shot.Usual with { Level = level, Saved = new() { [Constant.PlayerData.EntryGiftPackShowedLevel] = level } },
        Open = game => game.WaitUntil(GameManager.Ads.CheckRewardedAdIsLoaded).Tap("MapBottomPanel/LevelButton").WaitFor(Start),
    };

    /// <summary>
    /// Searches levels 26 up to MaxLevel - 1, since the second argument of Range is a count: a
    /// maximum of 100 would give 26 to 99. A whole line must equal the DIFFICULT text. If no level
    /// matches, First throws, and the class fails to initialize.
    /// </summary>
    static int FirstLevel(LevelDifficulty difficulty) => Enumerable.Range(26, Constant.GameConfig.MaxLevel - 26).First(level =>
        File.ReadLines(Content.Files("Levels")[$"{level}"]).Contains($"DIFFICULT {(int)difficulty}"));

    static Shot Boosted(string form, string? look, float seconds, Action prepare) => new(form, look)
    {
        Setup = Shot.Usual with { Level = 34 },
        Seconds = seconds,
        Open = game =>
        {
            // Preparation has to come before the event, because the event brings up the form that
            // shows the prepared state. The seconds differ per shot to catch a moment of the
            // animation.
            prepare();
            GameManager.Event.Fire(null, GameStartEventArgs.Create());
            game.WaitFor(form);
        },
    };

    static Shot Won(string? look, int level) => new(Settlement, look)
    {
        On = Backdrop.Level,
        Setup = Shot.Usual with { Level = level },
        Open = game => game.SkipToWin().WaitFor(Settlement),
        Seconds = 2.5f,
    };

    /// <summary>
    /// Consumes as many lives as the player has, so none remain whatever the setup gave.
    /// </summary>
    static void LoseAllLives(TestGame game) => GameManager.PlayerData.ConsumeLifeNum(GameManager.PlayerData.LifeNum);
}
