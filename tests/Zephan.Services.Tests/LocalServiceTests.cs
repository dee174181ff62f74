namespace Zephan.Services.Tests;

public class LocalServiceTests : TempProfile
{
    [Theory]
    [InlineData(0, false, false, 1, true)]
    [InlineData(2.5f, false, false, 3, true)]
    [InlineData(60, false, false, 5, false)]
    [InlineData(0, true, false, 1, false)]
    [InlineData(0, false, true, 1, false)]
    public void ARequestIsAlwaysAnsweredInALaterFrame(float delay, bool fails, bool offline, int frames, bool succeeds)
    {
        var network = new LocalNetwork { Conditions = { Delay = delay, Fails = fails, Offline = offline } };
        WebReply? reply = null;
        network.Get("https://example.com", 4.5f, answer => reply = answer);
        // No reply may come before the expected frame. A delay of 2.5 is answered in the third
        // one-second frame, while a delay of 60 runs into the 4.5 second limit and fails in the
        // fifth.
        for (var frame = 0; frame < frames; frame++)
        {
            Assert.Null(reply);
            Platform.BeginFrame(1);
        }

        Assert.Equal((succeeds, succeeds, !offline), (reply?.Succeeded, reply?.DateUtc is not null, network.IsReachable));
    }

    [Theory]
    [InlineData("""{ "rate": 45, "open": false, }""", Outcome.Success, 45, false)]
    [InlineData("[1, 2", Outcome.Failed, 30, true)]
    public void TheProfileOverridesTheDefaultsOfRemoteConfiguration(string json, Outcome expected, long rate, bool open)
    {
        // The trailing comma in the first case is accepted. Broken JSON reports Failed and leaves
        // the defaults of 30 and true in force.
        File.WriteAllText(PathOf("remote-config.json"), json);
        var (remote, outcome) = (Platform.RemoteConfig, (Outcome?)null);
        remote.SetDefaults(new Dictionary<string, object> { ["rate"] = 30, ["open"] = true }, _ => { });
        remote.FetchAndActivate(answer => outcome = answer);
        Platform.BeginFrame(1);

        Assert.Equal((expected, rate, open), (outcome, remote.GetLong("rate"), remote.GetBool("open")));
        // Unknown keys give false, 0 and an empty text, but a known value of the wrong kind
        // throws.
        Assert.Equal((false, 0L, ""), (remote.GetBool("other"), remote.GetLong("other"), remote.GetString("other")));
        Assert.Throws<FormatException>(() => remote.GetLong("open"));
    }

    [Fact]
    public void EventsAreLinesOfJson()
    {
        Platform.Analytics.LogEvent("Coin_Get", new("Source", "Shop"), new("Num", 25), new("value", 0.5));
        Platform.Attribution.Start("secret", "1");
        Platform.Attribution.SendEvent("shown");
        // Closing comes before reading, so that both lines are in the file. Start itself adds no
        // line.
        Platform.Close();

        Assert.Equal(
            [
                """{"name":"Coin_Get","parameters":{"Source":"Shop","Num":25,"value":0.5}}""",
                """{"name":"shown","parameters":{}}""",
            ],
            File.ReadAllLines(PathOf("events.jsonl")));
    }

    [Fact]
    public void AFullLogKeepsOnlyItsNewestLines()
    {
        // Each line takes two bytes, so two fill the file. The third moves a and b to the old
        // file, and the fifth replaces them there with c and d, leaving e in the new one.
        using (var log = new CappedFile(PathOf("small.log"), maxBytes: 4))
            Array.ForEach(["a", "b", "c", "d", "e"], log.AppendLine);

        Assert.Equal("c\nd\ne\n", File.ReadAllText(PathOf("small.log.old")) + File.ReadAllText(PathOf("small.log")));
    }
}
