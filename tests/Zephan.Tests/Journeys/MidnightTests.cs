/*
 * Shows that the daily free prop, set to 0 beforehand, is granted only after the open popup has
 * gone, even though the clock has already passed midnight.
 */
namespace Zephan.Tests.Journeys;

public sealed class MidnightTests
{
    static int FreeProps => GameManager.PlayerData.GetInt(Constant.PlayerData.DailyFreePropNum);

    [Fact]
    public void The_new_day_waits_until_the_last_popup_has_closed()
    {
        using var game = TestGame.Start(level: 3);
        GameManager.PlayerData.SetInt(Constant.PlayerData.DailyFreePropNum, 0);
        UIComponent.Instance.ShowUIForm("QuitGameMenu", UIGroups.Popup);

        // Thirteen hours cross midnight only from a start at 11:00 or later.
        game.WaitFor("QuitGameMenu").MoveClock(TimeSpan.FromHours(13)).Wait(1);
        Assert.Equal(0, FreeProps);

        game.Tap("QuitGameMenu/Close").WaitUntilGone("QuitGameMenu").Step(2);
        Assert.Equal(1, FreeProps);
    }
}
