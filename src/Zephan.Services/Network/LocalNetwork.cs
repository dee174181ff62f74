namespace Zephan.Services;

/// <summary>
/// A network on which every site answers with the host's own time. Nothing is sent anywhere. Where the games share a
/// cloud server, the network is the way to it: while the server does not answer, the device has no network.
/// </summary>
public sealed class LocalNetwork : INetwork
{
    public Conditions Conditions { get; } = new();

    /// <summary>How far the device's clock is ahead of the sites' clocks.</summary>
    public TimeSpan DeviceClockLead { get; set; }

    public bool IsReachable => Conditions.Outcome != Outcome.Offline && Platform.CloudAnswers;

    public void Get(string url, float timeOutSeconds, Action<WebReply> done) => Conditions.Answer(
        outcome => done(outcome == Outcome.Success ? new WebReply(true, Clock.UtcNow - DeviceClockLead) : default),
        timeOutSeconds);
}
