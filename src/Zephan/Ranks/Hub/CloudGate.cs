namespace Zephan.Ranks;

/// <summary>
/// Whether the cloud's database has answered since the launch. An entrance of a cloud-backed event trusts the cloud only
/// then; until it has, a probe asks again.
/// </summary>
public static class CloudGate
{
    static readonly DocumentPath Probe = DocumentPath.Parse("Activity/Probe");

    public static bool IsConnected { get; set; }

    /// <summary>Reads the probe document; any answer from the cloud, found or not, is a connection.</summary>
    public static void Test(Action<bool> done) => Platform.Documents.Get(Probe, reply =>
    {
        Log.Info($"The cloud's probe answered {reply.Outcome}");
        IsConnected |= reply.Succeeded;
        done(reply.Succeeded);
    });
}
