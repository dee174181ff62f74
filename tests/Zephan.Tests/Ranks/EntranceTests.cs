/*
 * Checks what the map's two race entrances show when the network or only the cloud documents fail.
 * Both tests start a game at level 25, get past the invitations, read the entrance texts, then tap
 * one and read the toast in WeakHintMenu.
 */
using Zephan.Services;

namespace Zephan.Tests.Ranks;

public sealed class EntranceTests
{
    /// <summary>
    /// The rush race is open from Friday to Sunday, so on this day both entrances are in use.
    /// </summary>
    static readonly DateTime Friday = new(2027, 1, 8, 12, 0, 0);

    [Fact]
    public void Offline_the_entrances_say_so_toast_a_tap_and_set_themselves_up_when_the_network_returns()
    {
        using var game = TestGame.Start(new GameSetup { Level = 25, Now = Friday, Offline = true }).PastTheInvitations();
        Assert.Contains("Offline", game.Texts("PersonRankEntranceBtn"));
        Assert.Contains("Offline", game.Texts("RushRankEntranceBtn"));

        game.Tap("RushRankEntranceBtn").WaitFor("WeakHintMenu");
        Assert.Equal(["Please check your internet connection"], game.Texts("WeakHintMenu"));

        Conditions.Everywhere.Offline = false;
        game.WaitUntil(() => !game.Texts("PersonRankEntranceBtn").Contains("Offline") && !game.Texts("RushRankEntranceBtn").Contains("Offline"), 30);
    }

    [Fact]
    public void While_the_cloud_cannot_be_reached_only_the_events_that_live_in_it_wait_and_a_tap_tells_why()
    {
        // The failure is set before boot, so the very first requests already meet it; the network
        // itself stays up, which is why the rush entrance works.
        using var game = TestGame.Start(new GameSetup { Level = 25, Now = Friday, BeforeBoot = () => Platform.Documents.Conditions.Fails = true })
            .PastTheInvitations();
        Assert.Contains("Offline", game.Texts("PersonRankEntranceBtn"));
        Assert.DoesNotContain("Offline", game.Texts("RushRankEntranceBtn"));

        game.Tap("PersonRankEntranceBtn").WaitFor("WeakHintMenu");
        Assert.Equal(["The game's cloud cannot be reached right now"], game.Texts("WeakHintMenu"));
    }
}
