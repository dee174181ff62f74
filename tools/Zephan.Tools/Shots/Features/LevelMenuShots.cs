/*
 * Lists the shots of the menus that interrupt a level, and of the small forms that appear during
 * play. Menu enters a tiny level of its own with the difficulty asked for and puts rewards at
 * stake, so that the menus about leaving or losing have something to list. InPlay uses the
 * ordinary level 29 and lets its Open step bring the form up by missing shots.
 */
using Zephan.Board;
using Zephan.Core;
using Zephan.Level;
using Zephan.UI;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tools;

sealed class LevelMenuShots : IShots
{
    const string OutOfShots = "OutOfShotMenu", OutOfMoves = "OutOfMoveMenu", Retention = "QuitLevelRetentionMenu";

    /// <summary>
    /// Two rows of eleven numbers, which must agree with the "SIZE 11/2" that Menu writes before
    /// them.
    /// </summary>
    const string SmallBoard = "LIMIT 0/20\nPOWERUPS 1/1/1/1\n1 1 2 2 3 3 3 2 2 1 1 \n4 4 5 5 1 1 5 5 4 4 0 ";

    public IEnumerable<Shot> All =>
    [
        Menu("GamePauseMenu"),
        Menu("GamePauseMenu", "hard-muted", LevelDifficulty.HARD) with { Then = game => game.Tap("GamePauseMenu/Music") },
        Menu("QuitLevelMenu"),
        Menu("QuitLevelMenu", "heroic", LevelDifficulty.HEROIC),
        Menu("QuitLevelMenu", "league") with { Then = game => game.Find<PopupFrame>().SetSkin(Skin.League) },
        Menu(Retention),
        Menu(Retention, "claim", LevelDifficulty.HARD) with { Then = game => game.Wait(1).Tap($"{Retention}/Quit") },
        Menu(OutOfShots),
        Menu(OutOfShots, "second", LevelDifficulty.HARD, bought: 1),
        Menu(OutOfShots, "third", LevelDifficulty.HEROIC, bought: 2),
        Menu(OutOfShots, "losses") with { Then = game => game.Escape() },
        Menu(OutOfShots, "board") with { Then = game => game.Tap(new Vector2(540, 330)) },
        Menu(OutOfMoves),
        Menu(OutOfMoves, "losses", LevelDifficulty.HARD, bought: 1) with { Then = game => game.Escape() },
        Menu("SkillPropShopMenu"),
        Menu("SkillPropAdMenu"),
        InPlay(Hud.ExtraMovesForm, null, game =>
        {
            // The limit is set one above FewMoves so that the miss below brings the player down to
            // it. The turnback props are emptied too, whereas the next shot hands out three to
            // bring up the undo button.
            GameManager.Level.CurrentStepLimit = StepLimitManager.FewMoves + 1;
            GameManager.PlayerData.TurnbackPropNum = 0;
            game.Miss();
        }),
        InPlay(Hud.TurnbackButtonForm, null, game =>
        {
            GameManager.PlayerData.TurnbackPropNum = 3;
            game.Miss();
        }),
        InPlay(Hud.TurnbackButtonForm, "turning", game => game.Miss().Tap("TurnbackButton/Undo")) with { Seconds = 0.25f },
    ];

    /// <summary>
    /// The turnback guide is saved as shown, so that it does not get in the way when a miss offers
    /// the undo button.
    /// </summary>
    static Shot InPlay(string form, string? look, Action<TestGame> open) => new(form, look)
    {
        On = Backdrop.Level,
        Setup = Shot.Usual with { Level = 29, Saved = new() { [Key.HasShownTurnBackGuide] = true } },
        Open = open,
    };

    /// <summary>
    /// Opens a menu over a level that was made up for it. The bought count is 0 for a first offer;
    /// the looks "second" and "third" pass 1 and 2.
    /// </summary>
    static Shot Menu(string form, string? look = null, LevelDifficulty difficulty = LevelDifficulty.NORMAL, int bought = 0) =>
        new(form, look)
        {
            Setup = Shot.Usual with { Level = 41 },
            Before = game =>
            {
                // The text must be provided before the level is entered, and under the name "41",
                // the same number as the setup's level; otherwise the level would not be built
                // from it.
                Assets.Provide("41", $"MODE 0\nSIZE 11/2\nDIFFICULT {(int)difficulty}\n{SmallBoard}");
                game.EnterLevel();
                GameManager.DataNode.SetData("MoremoveTimes_Coin", bought);
                PutMuchAtStake();
            },
        };

    /// <summary>
    /// Gives the player a streak, nearly enough pass keys and some collected balls, all of which
    /// leaving the level would put at risk.
    /// </summary>
    static void PutMuchAtStake()
    {
        var (player, pass) = (GameManager.PlayerData, GameManager.DataTable.GetDataTable<PlayerData.DTZephanPassData>()![0]!);

        // A stage of the pass that this level would complete, so that the list has a reward to claim.
        if (pass.zephanPassDatas.Count == 0)
            pass.zephanPassDatas.AddRange([new(0, 4), new(1, 6, $"{(int)TotalItemType.Coin}", "300")]);
        player.SetInt(Key.WinningStreak, 2);
        player.SetBool(Key.ShowedZephanPassUnlockMenu, true);
        // One key short of the total for stage 1, so a single key more reaches it.
        player.SetInt(Key.TotalZephanPassKeyNum, pass.GetTotalTargetKey(1) - 1);
        player.SetBool(Key.RushRankInited, true);
        GameManager.Task.AddTargetCollection(TaskTarget.FallBalls, 14);
    }
}
