using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>
/// This game's side of the cloud: the rules that judge every write, the server's work that writes set off, what must
/// always exist, and the functions. The store runs it inside each write's transaction, whoever writes.
/// </summary>
public sealed partial class GameCloud : ICloudSide
{
    public IReadOnlyDictionary<string, CloudFunction> Functions { get; } = new Dictionary<string, CloudFunction>
    {
        [TeamSearch.Name] = TeamSearch.Run,
    };

    public void Prepare(ICloudServer server)
    {
        if (server.Get(CloudPaths.Probe) is null)
            server.Set(CloudPaths.Probe, new Dictionary<string, object?> { ["test"] = CloudPaths.ProbeValue });
        if (server.Get(CloudPaths.TeamList) is null)
            server.Set(CloudPaths.TeamList, new Dictionary<string, object?> { ["Count"] = (long)server.Count(CloudPaths.Teams) });
        if (server.Get(CloudPaths.ReportList) is null)
            server.Set(CloudPaths.ReportList, new Dictionary<string, object?>());
        RemoveEmptyTeams(server, DateTime.MinValue);
    }
}
