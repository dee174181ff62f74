using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>
/// The player's teammates doing to the team what they may do at any moment, whatever the player is in the middle of: a
/// resident member leaves, the leader among them too, who hands the lead on as the team screen does, or a resident leader
/// removes the player. They act through a store of their own on the same cloud file, as themselves and under the cloud's
/// rules, like any other device.
/// </summary>
sealed class CloudUpsets : IDisposable
{
    readonly LocalDocumentStore store;
    string? acting;

    public CloudUpsets(string cloudFile)
    {
        store = LocalDocumentStore.OnFile(cloudFile, () => acting, new GameCloud());
        store.Conditions.Independent = true;
    }

    /// <summary>What was done, for the report of a run.</summary>
    public int Leavings { get; private set; }

    public int Kicks { get; private set; }

    /// <summary>Asks the team of <paramref name="teamId"/> who is in it, and has one of its residents act on the answer.</summary>
    /// <param name="pick">Chooses among the residents who could leave: the leader one time in three.</param>
    public void Upset(string teamId, string player, bool kick, int pick)
    {
        store.Query(DocumentQuery.On(CloudPaths.Members(teamId)), reply =>
        {
            var residents = (reply.Snapshot?.Documents ?? []).Where(member => member.Get("Resident") is true).ToList();
            var leader = residents.FirstOrDefault(member => member.Get("IsLeader") is true || member.Get("IsCoLeader") is true);
            if (kick && leader is not null && CloudPaths.Members(teamId).TryChild(player, out var target))
                Kick(teamId, leader, target);
            else if (pick % 3 == 0 && residents.FirstOrDefault(member => member.Get("IsLeader") is true) is { } leaving)
                Leave(teamId, leaving);
            else if (residents.Count > 0)
                Leave(teamId, residents[pick % residents.Count]);
        });
    }

    /// <summary>The team's resident leader leaves, and hands the lead on as the team screen does.</summary>
    public void LeaderLeaves(string teamId) => store.Query(DocumentQuery.On(CloudPaths.Members(teamId)), reply =>
    {
        if ((reply.Snapshot?.Documents ?? []).FirstOrDefault(member => member.Get("Resident") is true && member.Get("IsLeader") is true) is { } leader)
            Leave(teamId, leader);
    });

    void Leave(string teamId, DocumentSnapshot member)
    {
        acting = member.Id;
        store.Delete(member.Path, done => Leavings += done.Succeeded ? 1 : 0);
        acting = null;
        if (member.Get("IsLeader") is true)
            HandTheLeadOn(teamId, member.Id);
    }

    /// <summary>The lead goes to the remaining member of the highest level, the player perhaps.</summary>
    void HandTheLeadOn(string teamId, string from)
    {
        store.Query(DocumentQuery.On(CloudPaths.Members(teamId)).OrderBy("CurrentLevel", descending: true).Limit(1), reply =>
        {
            if (reply.Snapshot?.Documents is not [var heir])
                return;
            acting = from;
            store.Merge(heir.Path, new Dictionary<string, object?> { ["IsLeader"] = true }, _ => { });
            acting = null;
        });
    }

    void Kick(string teamId, DocumentSnapshot leader, DocumentPath target)
    {
        acting = leader.Id;
        store.Delete(target, done => Kicks += done.Succeeded ? 1 : 0);
        var notice = new Teams.TeamMessage
        {
            MessageType = Teams.TeamMessageType.KickOutNotify,
            RequesterUUID = leader.Id,
            RequesterName = leader.Get("MemberName") as string,
            KickedOutUUID = target.Segments[^1],
            Timestamp = Clock.UtcNow,
            IsAccess = true,
            MessageID = $"upset{Clock.UtcNow.Ticks}",
        };
        if (CloudPaths.Messages(teamId).TryChild(notice.MessageID, out var path))
            store.Set(path, new Dictionary<string, object?>(notice.ToMap()) { ["Resident"] = true });
        acting = null;
    }

    public void Dispose() => store.Close();
}
