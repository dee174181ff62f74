namespace Zephan.Ranks;

/// <summary>
/// Whether the cloud's database has answered the team service's probe since the launch. An entrance of a cloud-backed
/// event trusts the cloud only then; until it has, a probe asks again.
/// </summary>
public static class CloudGate
{
    public static bool IsConnected
    {
        get => GameManager.Team.TeamNetworkConnection;
        set => GameManager.Team.TeamNetworkConnection = value;
    }

    /// <summary>Reads the probe document; the connection holds once it answers the value it is known to hold.</summary>
    public static void Test(Action<bool> done) => GameManager.Team.TestNetwork(value =>
    {
        Log.Info($"The cloud's probe answered {value}");
        var reached = TeamComponent.IsProbeAnswer(value);
        IsConnected |= reached;
        done(reached);
    });
}
