/*
 * Keeps derived data in step with the documents it comes from: member counts, the team count, team
 * medal totals, and the removal of empty teams and old battle terms. Follow reacts to one change
 * and picks the work by its path, while Sweep finds teams that never got a member, which no member
 * change would reveal. Both ways of removing a team end in RemoveTeam, which also clears reports
 * and recounts. Totals are recomputed from the stored records rather than adjusted by one, so
 * repeating the work gives the same result.
 */
using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>The server's work: counts and totals kept current, and what is left behind removed.</summary>
public sealed partial class GameCloud
{
    /// <summary>A team that has had no member for this long after it was made is removed.</summary>
    public static readonly TimeSpan EmptyTeamLifetime = TimeSpan.FromMinutes(10);

    /// <summary>How far back the timed work looks for empty teams; the store's opening looks at all.</summary>
    static readonly TimeSpan SweepWindow = TimeSpan.FromDays(1);

    /// <summary>
    /// IsCreate != IsDelete lets through a record that came or went and skips plain updates, which
    /// leave the counts alone. A written group entry has its total recomputed, so a MedalCount set
    /// there by hand gives way to the sum. For old terms, if KeptTerms were 3, creating term 10
    /// would pass term 8 to DeleteRange, the oldest of the three newest.
    /// </summary>
    public void Follow(CloudChange change, ICloudServer server)
    {
        var path = change.Path;
        if (path.Segments is ["Team", "TeamList", "Teams", var teamId, "MemberList", var user] && change.IsCreate != change.IsDelete)
            MemberCameOrWent(server, teamId, user, change.IsDelete);
        else if (path.Segments is ["Team", "TeamList", "Teams", _] && change.IsCreate != change.IsDelete)
            CountTeams(server);
        else if (TeamBattle.TeamOfTeamDocument(path) is { } team)
            TotalTeamMedals(server, path.Parent!.Value.Parent!.Value, [team]);
        else if (TeamBattle.IsGroupDocument(path) && change.After is { } group)
            TotalTeamMedals(server, path, change.Changed.Select(key => group.GetValueOrDefault(key)).OfType<IReadOnlyDictionary<string, object?>>()
                .Select(map => map.GetValueOrDefault("TeamId")).OfType<string>());
        else if (change.IsCreate && TeamBattle.TermNumber(path) is { } term && term > TeamBattle.KeptTerms)
            server.DeleteRange(path.Parent!.Value, "Term", TeamBattle.TermId(term - TeamBattle.KeptTerms + 1));
    }

    /// <summary>
    /// At noon this covers teams made from 11:50 the day before until 11:50 today. A team that
    /// slips past the window is caught by Prepare, which starts at DateTime.MinValue.
    /// </summary>
    public void Sweep(ICloudServer server) => RemoveEmptyTeams(server, server.Now - EmptyTeamLifetime - SweepWindow);

    static void MemberCameOrWent(ICloudServer server, string teamId, string user, bool went)
    {
        var team = CloudPaths.Teams.Child(teamId);
        // This comes before the check for the team, so that the save is cleared even when the team
        // document is already gone.
        if (went)
            ForgetTeamInSave(server, user, teamId);
        if (server.Get(team) is not { } fields)
            return;
        var members = server.Count(CloudPaths.Members(teamId));
        // Only a departure removes a team at zero members. MemberNum is written just when it
        // differs, and a missing one counts as different.
        if (went && members == 0)
            RemoveTeam(server, team);
        else if (fields.GetValueOrDefault("MemberNum") as long? != members)
            server.Set(team, new Dictionary<string, object?>(fields) { ["MemberNum"] = (long)members });
    }

    /// <summary>A save that still names the team forgets it, so that a member removed while away is not put back.</summary>
    static void ForgetTeamInSave(ICloudServer server, string user, string teamId)
    {
        if (!CloudPaths.Saves.TryChild(user, out var path))
            return;
        IReadOnlyDictionary<string, object?>? save;
        try
        {
            save = server.Get(path);
        }
        catch (FormatException)
        {
            // A save that cannot be read stays as it is; letting the exception out would stop the
            // member count and the team's removal.
            return;
        }

        // The ids are compared so that a user whose save already names another team keeps it.
        if (save?.GetValueOrDefault("BaseInfo") is IReadOnlyDictionary<string, object?> baseInfo && baseInfo.GetValueOrDefault("TeamID") as string == teamId)
        {
            var cleared = new Dictionary<string, object?>(save) { ["BaseInfo"] = new Dictionary<string, object?>(baseInfo) { ["TeamID"] = "" } };
            server.Set(path, cleared);
        }
    }

    static void RemoveTeam(ICloudServer server, DocumentPath team)
    {
        // Reports pointing into the team go with it, as their messages no longer exist, and the
        // count comes last so that it leaves this team out.
        server.DeleteTree(team);
        if (server.Get(CloudPaths.ReportList) is { } reports)
        {
            var kept = reports.Where(report => report.Value is not DocumentPath message || !message.IsWithin(team))
                .ToDictionary(report => report.Key, report => report.Value);
            if (kept.Count != reports.Count)
                server.Set(CloudPaths.ReportList, kept);
        }

        CountTeams(server);
    }

    static void CountTeams(ICloudServer server) =>
        server.Set(CloudPaths.TeamList, new Dictionary<string, object?> { ["Count"] = (long)server.Count(CloudPaths.Teams) });

    static void RemoveEmptyTeams(ICloudServer server, DateTime since)
    {
        foreach (var team in server.MadeBetween(CloudPaths.Teams, since, server.Now - EmptyTeamLifetime))
        {
            // MadeBetween selects by age alone, so teams with members must be passed over here.
            if (server.Count(team.Child("MemberList")) == 0)
                RemoveTeam(server, team);
        }
    }

    /// <summary>A team's shields in its group are the sum over its members' rows that still count.</summary>
    static void TotalTeamMedals(ICloudServer server, DocumentPath groupPath, IEnumerable<string> teamIds)
    {
        if (server.Get(groupPath) is not { } group)
            return;
        // Changes go into a copy, because the loop below is still enumerating group.
        var updated = new Dictionary<string, object?>(group);
        foreach (var teamId in teamIds.Distinct())
        {
            if (!groupPath.Child("Teams").TryChild(teamId, out var teamPath))
                continue;
            var rows = server.Get(teamPath) ?? new Dictionary<string, object?>();
            // OfType drops values that are not rows, such as a plain number. Rows of 30 and 20
            // beside a deleted one of 15 give 50, and a missing team document gives 0.
            var total = rows.Values.OfType<IReadOnlyDictionary<string, object?>>()
                .Where(row => row.GetValueOrDefault("IsDeleted") is not true && row.GetValueOrDefault("LeaveTeamDuringBattle") is not true)
                .Sum(row => row.GetValueOrDefault("MedalCount") as long? ?? 0);
            foreach (var (key, value) in group)
            {
                if (value is IReadOnlyDictionary<string, object?> map && map.GetValueOrDefault("TeamId") as string == teamId
                    && map.GetValueOrDefault("MedalCount") as long? != total)
                    updated[key] = new Dictionary<string, object?>(map) { ["MedalCount"] = total };
            }
        }

        server.Set(groupPath, updated);
    }
}
