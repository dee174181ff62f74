/*
 * Checks where the winning streak is shown: on the banner after a win and in the level start menu.
 * Both games start at level 35 with the streak's introduction marked as seen, so that its menu
 * does not come first.
 */
using Zephan.Events;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Events;

public sealed class WinningStreakJourneys
{
    const string Banner = "GameSettlementMenu/WinningStreakBanner";

    [Fact]
    public void A_win_moves_the_banner_on_from_where_the_last_one_ended()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 35,
            Saved = { [Key.ShowedWinningStreakStartMenu] = true, [Key.WinningStreak] = 1 },
        }).WaitForMap();
        // The banner starts from this remembered streak, not from the new one. With 1 here and a
        // win that makes 2, it shows 1 / 3 and then moves to 2 / 3.
        GameManager.DataNode.SetData("LastWinningStreakTime", 1);

        game.EnterLevel().SkipToWin().WaitFor(Banner);
        Assert.Contains("1 / 3", game.Texts(Banner));
        game.WaitUntil(() => game.Texts(Banner).Contains("2 / 3"), seconds: 8);
        Assert.Equal(2, StreakChests.Streak);
        Assert.Contains("SFX_streak2", game.SoundsPlayed);
    }

    [Fact]
    public void The_level_start_menu_shows_the_streak_once_it_is_introduced()
    {
        using var game = TestGame.Start(new GameSetup
        {
            Level = 35,
            Saved = { [Key.ShowedWinningStreakStartMenu] = true, [Key.WinningStreak] = 5 },
        }).WaitForMap();
        game.Tap("MapBottomPanel/LevelButton").WaitFor("WinningStreakArea").Wait(0.5f);
        // A streak of 5 is shown as 3 / 3, since the display stops at the last chest.
        Assert.Contains("3 / 3", game.Texts("WinningStreakArea"));
        game.Tap("WinningStreakArea/StreakTip").WaitFor("WinningStreakTipMenu");
    }
}
