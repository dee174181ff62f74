/*
 * Checks remote settings, analytics, the judging of the device clock and the reports of a lost
 * network. The tests arrange the outside conditions, call a component through GameManager, and run
 * Frames where the answer needs time to arrive. Results come back as return values, through
 * callbacks or subscribed events, or as lines in the Analytics and Logged lists.
 */
using Zephan.Services;
using Zephan.Tests.Core;
using static Zephan.Core.Constant.RemoteConfig;
using static Zephan.PlayerData.NetworkComponent;

namespace Zephan.Tests.PlayerData;

public sealed class ServiceTests : Root
{
    static FirebaseComponent Cloud => GameManager.Firebase;

    /// <summary>
    /// One frame runs before each read, so the list shows the value changing: 6 is the argument, 40
    /// is in the file, and 13 is in neither, so it comes from the game's own tables. "often" is no
    /// number, so that read returns the caller's 99 and logs an error.
    /// </summary>
    [Fact]
    public void A_read_gives_the_callers_default_then_the_tables_then_the_servers()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """{ "Openlevel_MapTask": 40, "ShowRateLevel": "often" }""");
        Platform.RemoteConfig = new LocalRemoteConfig(file);

        Cloud.InitFirebaseApp();
        // ToList makes the lazy Select run here; without it the frames and reads would happen only
        // after the file is deleted.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            Frames();
            return Cloud.GetLong(Openlevel_MapTask, 6);
        }).ToList();
        File.Delete(file);

        Assert.Equal([6, 13, 40], seen);
        Assert.Equal(99, Cloud.GetLong(ShowRateLevel, 99));
        Assert.Contains(Logged, line => line.StartsWith("Error: Firebase RemoteConfig GetLong ShowRateLevel fail."));
    }

    /// <summary>
    /// "Early" is recorded before StartCloud and leaves no line, and neither does a spend of 0. The
    /// 101 coins are reported as 105, so rounding goes up: the nearest five would be 100.
    /// </summary>
    [Fact]
    public void Analytics_begin_with_the_service_and_round_the_coins()
    {
        Cloud.RecordCoinGet("Early", 10);
        StartCloud();
        Cloud.RecordCoinGet("Win", 101);
        Cloud.RecordCoinSpend("Moves", 30);
        Cloud.RecordCoinSpend("Nothing", 0);

        Assert.Equal(["app_open", "Coin_Get Source=Win Num=105", "Coin_Spend Source=Moves Num=30"], Analytics);
    }

    /// <summary>
    /// The first word of a line is the event's name, and the order of the names counts too. The
    /// amount is in millionths: 1500 / 1,000,000 = 0.0015.
    /// </summary>
    [Theory]
    [InlineData("InterstitialAd", "OnPaidEvent ad_impression ad_impression_int")]
    [InlineData("RewardedAd", "OnPaidEvent ad_impression ad_impression_rv")]
    [InlineData("NativeAd", "OnPaidEvent ad_impression")]
    public void A_paid_advert_is_reported_under_each_of_its_names(string source, string names)
    {
        StartCloud();
        Analytics.Clear();
        Cloud.RecordOnPaidEvent(source, 1500, "EUR", "Precise", "unit", "adapter");

        Assert.Equal(names.Split(' '), Analytics.Select(line => line.Split(' ')[0]));
        Assert.All(Analytics, line => Assert.Contains("value=0.0015", line));
    }

    /// <summary>
    /// The lenient check still accepts a clock 30 minutes ahead or two hours behind and refuses at
    /// 31 ahead; the strict one calls all three wrong. Offline, the first answers false and the
    /// second Timeout.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, GetTimeState.RightTime)]
    [InlineData(30, false, true, GetTimeState.WrongTime)]
    [InlineData(31, false, false, GetTimeState.WrongTime)]
    [InlineData(-120, false, true, GetTimeState.WrongTime)]
    [InlineData(0, true, false, GetTimeState.Timeout)]
    public void The_clock_is_judged_by_the_network(int minutesAhead, bool offline, bool trusted, GetTimeState strictly)
    {
        (Network.DeviceClockLead, Network.Conditions.Offline) = (TimeSpan.FromMinutes(minutesAhead), offline);
        // Holds objects because one check answers with a bool and the other with a GetTimeState.
        List<object> answers = [];
        GameManager.Network.CheckNetworkTime(answer => answers.Add(answer), 5);
        GameManager.Network.CheckMoreNetworkTime(answer => answers.Add(answer), 5);
        Frames(5);

        Assert.Equal([trusted, strictly], answers);
    }

    [Fact]
    public void Listeners_hear_once_that_the_network_went_and_once_that_it_came_back()
    {
        List<bool> probed = [], polled = [];
        GameManager.Event.Subscribe(NetworkStateChangeEventArgs.EventId,
            (_, e) => probed.Add(((NetworkStateChangeEventArgs)e).NetworkReachable));
        GameManager.Event.Subscribe(ApplicationNetworkStateChangeEventArgs.EventId,
            (_, e) => polled.Add(((ApplicationNetworkStateChangeEventArgs)e).NetworkReachable));
        GameManager.Network.SetDefaultUrl("https://example.com/");

        // Twelve seconds of frames pass in each state, so a report repeated in that time would
        // lengthen the lists and fail the test.
        foreach (var offline in new[] { true, false })
        {
            Network.Conditions.Offline = offline;
            Frames(12 * Time.StepsPerSecond);
        }
        Assert.Equal([false, true], probed);
        Assert.Equal([false, true], polled);
    }
}
