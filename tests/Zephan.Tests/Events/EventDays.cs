namespace Zephan.Tests.Events;

/// <summary>On the weekend the rush race invites a player who has not joined it; these journeys decline and go on.</summary>
static class EventDays
{
    public static TestGame OnMap(GameSetup setup) => TestGame.Start(setup).PastTheRace();

    public static TestGame PastTheRace(this TestGame game)
    {
        var invites = Clock.Now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday
            && GameManager.PlayerData.NowLevel >= Constant.GameConfig.UnlockRushRankLevel
            && !GameManager.PlayerData.GetBool(Constant.PlayerData.RushRankInited);
        if (invites)
            game.WaitFor("RushRankFirstEnter").Wait(0.5f).Tap("RushRankFirstEnter/Close");
        return game.WaitForMap();
    }
}
