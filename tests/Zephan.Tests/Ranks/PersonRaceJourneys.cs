/*
 * Plays the twice-weekly race through its screens, from the invitation on the map to the prize
 * after the term. One test taps its way through a win, the naming form and the table, then
 * restarts days later to be paid. Its helpers wait for forms by polling and clear away whatever
 * else the map puts in front.
 */
using Zephan.Ranks;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Tests.Ranks;

public class PersonRaceJourneys
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    [Fact]
    public void A_win_seats_the_player_who_names_himself_sees_the_table_and_is_paid_after_the_term()
    {
        using var game = TestGame.Start(Race(30, new DateTime(2027, 1, 5, 10, 0, 0))).WaitForMap();
        game.Tap("PersonRankEntranceBtn").WaitFor("PersonRankFirstEnter").Tap("PersonRankFirstEnter/Play").WaitFor("LevelStartMenu");

        WinAndReturn(game.EnterLevel());
        PassOthers(game, "PersonRankName").Tap("PersonRankName/Field").Type("Vixen").Wait(0.3f).Tap("PersonRankName/OK").WaitUntilGone("PersonRankName");
        game.WaitUntil(() => game.Shows("PersonRankMenu/MyRankPanel"));
        // The first to join gets serial number 1, and being alone in the table also means winning
        // it.
        Assert.Equal((1, 3), (Player.GetInt("PersonRankSerialNumber"), PersonRankModel.Instance.LocalPlayerData.MedalCount));
        Assert.Contains("Vixen", game.Texts("PersonRankMenu"));
        game.Tap("PersonRankMenu/Close").WaitUntilGone("PersonRankMenu");

        // 6.3 days after Tuesday 10:00 is Monday about 17:12. The joined term 453 ended on Friday
        // at 15:00, less than four days before, so the prize is still due, and the term now
        // running is 455.
        PassOthers(game.Restart(after: TimeSpan.FromDays(6.3)), "PersonRankMenu/OK");
        // A finished table can be left only by OK, which starts the payout.
        Assert.False(game.Shows("PersonRankMenu/Close"));
        game.Tap("PersonRankMenu/OK").WaitUntil(() => RewardManager.Instance.GettingRewardCount == 0 && !game.Shows("PersonRankMenu"), 20);
        Assert.Equal((180, 3), ((int)Math.Round(Player.GetInfiniteLifeTime()), Player.Boost1Num));
        Assert.Equal((455, false), (Player.GetInt("PersonRankTerm"), Player.GetBool(Key.PlayPersonRankInited)));
    }

    /// <summary>A player at a level on a day, who sees no advert between levels.</summary>
    static GameSetup Race(int level, DateTime now) =>
        new() { Level = level, Now = now, Remote = { [Constant.RemoteConfig.Show_Interstitial_Start_Level] = 9999 } };

    /// <summary>Waits for a form of the race, closing the other popups that the map shows before it.</summary>
    static TestGame PassOthers(TestGame game, string path) => game.WaitUntil(() =>
    {
        // Runs at every poll, so several popups in a row are closed one by one; the race's own
        // forms are spared because their names begin with PersonRank.
        if (UIComponent.Instance.CurrentPopup is { Available: true } other && !other.Name.StartsWith("PersonRank", StringComparison.Ordinal))
            game.Escape().Wait(0.5f);
        return game.Shows(path);
    }, seconds: 60);

    static void WinAndReturn(TestGame game) => game.SkipToWin().WaitUntil(() =>
    {
        // The claim is tapped whenever it can be, as the button may come late.
        if (game.CanTap("GameSettlementMenu/Claim"))
            game.Tap("GameSettlementMenu/Claim");
        return game.Shows("MapTopPanel");
    }, seconds: 60);
}
