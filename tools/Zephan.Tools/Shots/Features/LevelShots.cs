/*
 * Lists the shots taken inside a level: launcher, panels, guides, props, win screens and
 * backgrounds. InLevel is the base, starting a numbered level and running an Open step that waits
 * for a form, fires an event or shows the form itself. Armed builds on it to show a skill prop
 * being aimed. Starting stands apart: it leaves the backdrop unset and fires the game's start
 * event to catch the forms that greet a new level.
 */
using Zephan.Core;
using Zephan.Level;
using Zephan.LevelUI;
using Zephan.UI;

namespace Zephan.Tools;

sealed class LevelShots : IShots
{
    /// <summary>
    /// Names of forms, shown one by one in the background group over level 3; the name also becomes
    /// the shot's form.
    /// </summary>
    static readonly string[] Backdrops =
    [
        "GameNormalBg", "GameHardBg", "GameHeroicBg", "GameBallEliminationBg", "GameCollectGemBg", "GameFleeBg",
        "GameBonusLevelBg", "GamePeekRankBg", "GamePeekRankBg2",
    ];

    /// <summary>
    /// The level numbers are chosen for what those levels bring up: level 9 serves both the gem
    /// guide and, once the guide is passed, the panel behind it. "wide" replaces the whole setup
    /// and not just the window, so it has to repeat level 3.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        InLevel(BallLauncherManager.FormName, null, 3, game => game.Aim(50)),
        InLevel(BallLauncherManager.FormName, "wide", 3, game => game.Aim(-20))
            with { Setup = new() { Level = 3, WindowSize = new(1600, 900) } },
        InLevel(GameTopPanelManager.FormName, null, 12, _ => { }),
        InLevel(GameTopPanelManager.FormName, "hard", 27, _ => { }),
        InLevel(GameTopPanelManager.FormName, "heroic", 30, _ => { }),
        InLevel(GameTopPanelManager.FormName, "gems", 9, game => game.WaitFor($"{CommonGuideMenu.FormName}/OK").PassGuides()),
        InLevel(GameTopPanelManager.FormName, "bonus", 25, game => game.PassGuides()),
        InLevel(CommonGuideMenu.FormName, "gems", 9, game => game.WaitFor(CommonGuideMenu.FormName)),
        InLevel(CommonGuideMenu.FormName, "stones", 14, game => game.WaitFor(CommonGuideMenu.FormName)),
        InLevel(PropGuideMenu.FormName, null, 5, game => game.WaitFor(PropGuideMenu.FormName)),
        InLevel(ShootGuideManager.FormName, null, 1, game => game.WaitFor(ShootGuideManager.FormName)),
        InLevel(ChangeBallGuideManager.FormName, null, 2, game => game.WaitFor(ChangeBallGuideManager.FormName)),
        InLevel(BounceGuideMenuManager.FormName, null, 7, game => game.WaitFor(BounceGuideMenuManager.FormName)),
        InLevel(GameSkillPanelManager.FormName, null, 30, _ =>
        {
            // The bomb is filled completely and the punch by half, so one picture shows both
            // states of the panel.
            GameManager.Event.Fire(null, EnergySkillFillEventArgs.Create(SkillPropType.Bomb, 1));
            GameManager.Event.Fire(null, EnergySkillFillEventArgs.Create(SkillPropType.Straight_Punch, 0.5f));
        }),
        InLevel(ScoreBarManager.FormName, null, 12,
            _ => UIComponent.Instance.ShowUIForm(ScoreBarManager.FormName, UIGroups.Top, bar =>
        {
            // The score can be set only in this callback, once the bar exists, and the bar is then
            // refreshed by hand to take it up.
            GameManager.Level.CurrentScore = GameManager.Level.TwoStarScore;
            ((ScoreBarManager)bar).OnRefresh();
        })) with { Seconds = 8 },
        InLevel(nameof(GamePropDescribeMenu), null, 12, _ =>
        {
            // Level 12 is what is loaded, but the player's level is moved to the one where the
            // transverse prop is introduced, before the menu opens and reads it.
            GameManager.PlayerData.NowLevel = Constant.GameConfig.showTransversePropGuideLevel;
            Popups.Open(nameof(GamePropDescribeMenu));
        }),
        InLevel(GameYouWinMenuManager.FormName, null, 12, game => game.SkipToWin().WaitFor(GameYouWinMenuManager.FormName)),
        InLevel(GameYouWinMenuManager.FormName, "slider", 3, game => game.SkipToWin().WaitFor("Progress")),
        Armed(SkillPropType.Bomb, 15),
        Armed(SkillPropType.Wild_Card, 50),
        Armed(SkillPropType.Transverse_Elimination, -15),
        Armed(SkillPropType.Straight_Punch, 20),
        Starting(GameTipsMenu.FormName),
        Starting(GamePrePlayBannerManager.FormName),
        .. Backdrops.Select(backdrop => InLevel(backdrop, null, 3, _ => GameManager.UI.ShowUIForm(backdrop, UIGroups.Bg))),
    ];

    static Shot InLevel(string form, string? look, int level, Action<TestGame> open) =>
        new(form, look) { On = Backdrop.Level, Setup = Shot.Usual with { Level = level }, Open = open };

    /// <summary>
    /// Shows a prop after it was picked and while it is aimed; the prop's name is both the look and
    /// the last part of the button's path.
    /// </summary>
    static Shot Armed(SkillPropType prop, float degrees) => InLevel(nameof(GameSkillCancelPanel), $"{prop}", 29, game =>
    {
        // The player must own the prop before the tap, so two are added first. The half second
        // lets the panel change over before the aim moves.
        GameManager.PlayerData.ChangeSkillPropNum(prop, 2);
        game.Tap($"{GameSkillPanelManager.FormName}/{prop}").Wait(0.5f).Aim(degrees);
    });

    /// <summary>
    /// The form is not opened directly: the start event is fired and the form is waited for, so it
    /// appears the way the game itself brings it up.
    /// </summary>
    static Shot Starting(string form) => new(form)
    {
        Setup = Shot.Usual with { Level = 9 },
        Seconds = 0.5f,
        Open = game =>
        {
            GameManager.Event.Fire(null, GameStartEventArgs.Create());
            game.WaitFor(form);
        },
    };
}
