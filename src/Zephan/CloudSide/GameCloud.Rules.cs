/*
 * Decides whether a change to the cloud's documents is allowed: null lets it pass, and a text
 * gives the reason for refusal. Judge picks the rules by path, and the team rules branch again
 * into the team document, its members and its messages. The rules keep no state and write nothing;
 * they compare the change's Before, After and Changed fields and read stored member records
 * through the server. A writer's rank therefore comes from the stored record, not from what the
 * change says about it.
 */
using Zephan.Services;

namespace Zephan.CloudSide;

/// <summary>
/// Who may write what. Every rule looks only at the fields that a write changes, so a whole record written back with the
/// stored values passes, and a stale one that would undo a newer change is refused.
/// </summary>
public sealed partial class GameCloud
{
    /// <summary>The fields of a member record that only the cloud, or a hand-over, sets.</summary>
    static readonly string[] GuardedMemberFields = ["IsMute", "HelpNum", "IsCoLeader", "IsLeader"];

    /// <summary>
    /// JudgeTeam refuses a change to these even from the leader; MemberNum follows the count that
    /// MemberCameOrWent keeps.
    /// </summary>
    static readonly string[] FixedTeamFields = ["MemberNum", "TeamId", "TeamName", "IconIndex"];

    /// <summary>
    /// Changing these takes a stored member record with IsLeader true, so a co-leader is refused. A
    /// team field in neither list is open to any member.
    /// </summary>
    static readonly string[] LeaderTeamFields = ["TeamDescription", "JoinInLevel", "IsOpen", "CoLeaderNum"];

    /// <summary>
    /// IsLifeGift refuses a change that touches a field outside this list.
    /// </summary>
    static readonly string[] LifeGiftFields = ["SenderUUIDs", "SenderNames", "CurrentLifeNum", "IsAccess"];

    /// <summary>
    /// A path that matches no branch gets null and is allowed, so a new kind of document that needs
    /// a rule also needs a branch here.
    /// </summary>
    public string? Judge(CloudChange change, ICloudServer server)
    {
        var path = change.Path;
        if (path == CloudPaths.Probe || path == CloudPaths.TeamList)
            return "Server documents: only the server writes them";
        if (path == CloudPaths.ReportList)
            return JudgeReport(change);
        if (path.Segments[0] == "Team")
            return CloudPaths.TeamOf(path) is { } teamId ? JudgeTeamDocument(change, teamId, server) : "Team: nothing else lies here";
        if (path.Segments[0] == "Activity")
            return JudgeActivity(change, server);
        return null;
    }

    static string? JudgeTeamDocument(CloudChange change, string teamId, ICloudServer server)
    {
        var segments = change.Path.Segments;
        // Four segments, Team/TeamList/Teams/id, name the team document itself; longer paths lie
        // under it.
        if (segments.Count == 4)
            return JudgeTeam(change, teamId, server);
        // Deletes skip this check, so records left under a team that is gone can still be removed.
        // Other writes need the team first, which forces a new team to be written before its first
        // member.
        if (server.Get(CloudPaths.Teams.Child(teamId)) is null && !change.IsDelete)
            return "Team: there is no such team";
        return segments is [.., "MemberList", var user] ? JudgeMember(change, teamId, user, server)
            : segments is [.., "MessageList", _] ? JudgeMessage(change, teamId, server)
            : "Team: nothing else lies under a team";
    }

    static string? JudgeTeam(CloudChange change, string teamId, ICloudServer server)
    {
        if (change.IsDelete)
            return "Team: only the server removes a team";
        if (change.IsCreate)
        {
            // The pattern 1L matches only a long, so a missing MemberNum or an int 1 is refused.
            // The 1 already counts the first member, whose record follows.
            return change.Writer is null ? "Team: a team is made by a signed-in user"
                : change.After!.GetValueOrDefault("MemberNum") is not 1L ? "Team: a team is made with MemberNum 1"
                : null;
        }

        // A change without a signed-in writer ends here too, because MemberOf gives null for a
        // null user.
        if (MemberOf(server, teamId, change.Writer) is not { } writer)
            return "Team: only a member changes the team";
        if (FixedTeamFields.Any(change.Changed.Contains))
            return "Team: MemberNum, TeamId, TeamName and IconIndex are never changed";
        if (LeaderTeamFields.Any(change.Changed.Contains) && !IsTrue(writer, "IsLeader"))
            return "Team: only the leader changes the description, the join level, the opening and the co-leaders";
        return null;
    }

    static string? JudgeMember(CloudChange change, string teamId, string user, ICloudServer server)
    {
        if (change.IsDelete)
        {
            return change.Writer == user || IsLeaderOrCoLeader(MemberOf(server, teamId, change.Writer)) ? null
                : "Member: only the member, the leader or a co-leader removes a member";
        }

        // IsHandOver is asked only about another user's record; on their own record a member falls
        // through to the guarded fields below, IsLeader among them.
        if (change.Writer != user)
            return IsHandOver(change, teamId, server) ? null : "Member: a user writes only their own member record";

        if (change.IsCreate)
        {
            // The count must not yet include the joining record: 49 stored members let a 50th in,
            // 50 refuse the next, and 0 marks the first member.
            var members = server.Count(CloudPaths.Members(teamId));
            if (members >= CloudPaths.TeamCapacity)
                return "Member: a team holds 50 members at most";
            if (!IsFreshJoin(change.After!))
                return "Member: a member record is made only by joining, stamped with the moment it joins";
            var firstMember = members == 0;
            // Only the first member of an empty team may arrive with IsLeader set. Otherwise a
            // guarded field must be missing, null, false or a long 0.
            var unset = GuardedMemberFields.Where(field => !(firstMember && field == "IsLeader"))
                .All(field => change.After!.GetValueOrDefault(field) is null or false or 0L);
            return unset ? null : "Member: IsMute, HelpNum, IsCoLeader and IsLeader are not the member's to set";
        }

        return GuardedMemberFields.Any(change.Changed.Contains)
            ? "Member: IsMute, HelpNum, IsCoLeader and IsLeader are not the member's to change" : null;
    }

    /// <summary>
    /// A joining member writes a new record whose joining time is the moment of the write. A record written back by one
    /// who was removed meanwhile carries its old joining time, and would otherwise put them back into the team.
    /// </summary>
    static bool IsFreshJoin(IReadOnlyDictionary<string, object?> member) =>
        member.GetValueOrDefault("JoinInTime") is DateTime joined && member.GetValueOrDefault("LastUpdateTime") is DateTime written
        && written >= joined && written - joined <= JoiningTakes;

    /// <summary>How long a join may take between stamping the record and writing it.</summary>
    static readonly TimeSpan JoiningTakes = TimeSpan.FromMinutes(1);

    /// <summary>Anyone may make the highest-level member of a team without a leader its leader.</summary>
    static bool IsHandOver(CloudChange change, string teamId, ICloudServer server)
    {
        // The change must set IsLeader to true and touch nothing else, so no other field can ride
        // along in another user's record.
        if (change.IsCreate || change.Changed.Count != 1 || !change.Changed.Contains("IsLeader") || !IsTrue(change.After!, "IsLeader"))
            return false;
        var members = server.List(CloudPaths.Members(teamId));
        // Before supplies the level, and a missing one counts as 0. Equal levels pass: with
        // members at 12, 12 and 9, either 12 may be made leader, but not the 9.
        var level = change.Before!.GetValueOrDefault("CurrentLevel") as long? ?? 0;
        return !members.Any(member => IsTrue(member.Data!, "IsLeader"))
            && members.All(member => (member.Get("CurrentLevel") as long? ?? 0) <= level);
    }

    static string? JudgeMessage(CloudChange change, string teamId, ICloudServer server)
    {
        if (change.IsDelete)
            return "Message: nobody removes a message";
        // Null when the writer is not a member; creation still goes on, since some message types
        // accept that.
        var writer = MemberOf(server, teamId, change.Writer);
        if (change.IsCreate)
            return JudgeNewMessage(change, writer);

        var before = change.Before!;
        var after = change.After!;
        // A message without IsAccess counts as open, hence absent: true on both sides. This runs
        // before the permissions below, so it binds authors and leaders as well.
        if (!IsTrue(before, "IsAccess", absent: true) && IsTrue(after, "IsAccess", absent: true))
            return "Message: a closed message is never opened again";
        var closes = change.Changed.SetEquals(["IsAccess"]) && !IsTrue(after, "IsAccess");
        var isAuthor = change.Writer is not null && before.GetValueOrDefault("RequesterUUID") as string == change.Writer;

        // The author may close the message, empty SenderNames, or do both in one write. Cutting
        // SenderNames from two names to one is refused, as is touching CurrentLifeNum.
        if (isAuthor && change.Changed.All(field => field == "IsAccess" && !IsTrue(after, "IsAccess")
            || field == "SenderNames" && after.GetValueOrDefault("SenderNames") is List<object?> { Count: 0 }))
            return null;
        // Leaders and co-leaders close any message, while a type 7 message may be closed by any
        // member. The change may hold nothing besides IsAccess.
        if (closes && (IsLeaderOrCoLeader(writer) || writer is not null && before.GetValueOrDefault("MessageType") is 7L))
            return null;
        if (writer is not null && !isAuthor && IsLifeGift(change))
            return null;
        return "Message: only its author closes it, a teammate gives one life to an open request, and a leader closes any";
    }

    static string? JudgeNewMessage(CloudChange change, IReadOnlyDictionary<string, object?>? writer)
    {
        var message = change.After!;
        var type = message.GetValueOrDefault("MessageType") as long?;
        if (change.Writer is null || message.GetValueOrDefault("RequesterUUID") as string != change.Writer)
            return "Message: a message is posted in its author's own name";
        // Types 1 and 2 must be settled before the membership check, because they may come from a
        // user outside the team. Of the remaining types only 3 needs a rank.
        if (type is 1 or 2)
            return null;
        if (writer is null)
            return "Message: only a member posts to the team";
        return type == 3 && !IsLeaderOrCoLeader(writer) ? "Message: only a leader or a co-leader posts a kick notice" : null;
    }

    /// <summary>One life from the writer to an open request: its own id once more, one name, one more life, closed when full.</summary>
    static bool IsLifeGift(CloudChange change)
    {
        // With CurrentLifeNum 3 of TotalLifeNum 5, a gift writes 4 and leaves the message open,
        // since 4 < 5; the next writes 5 and must close it in the same change. Missing numbers
        // count as 0, so a request without a total takes no gift.
        var (before, after) = (change.Before!, change.After!);
        if (before.GetValueOrDefault("MessageType") is not 0L || !IsTrue(before, "IsAccess", absent: true)
            || !change.Changed.All(LifeGiftFields.Contains))
            return false;
        var givers = Texts(before, "SenderUUIDs");
        var names = Texts(before, "SenderNames");
        var count = before.GetValueOrDefault("CurrentLifeNum") as long? ?? 0;
        var total = before.GetValueOrDefault("TotalLifeNum") as long? ?? 0;
        // Earlier givers and names must stay in place and in order, with one entry added at the
        // end. The added id must be the writer's and not be there already, so a user gives once
        // per request; the added name is not compared with anything.
        return count < total && !givers.Contains(change.Writer)
            && Texts(after, "SenderUUIDs").SequenceEqual([.. givers, change.Writer])
            && Texts(after, "SenderNames") is var given && given.Count == names.Count + 1 && given.Take(names.Count).SequenceEqual(names)
            && after.GetValueOrDefault("CurrentLifeNum") as long? == count + 1
            && IsTrue(after, "IsAccess", absent: true) == (count + 1 < total);
    }

    static string? JudgeReport(CloudChange change)
    {
        if (change.Writer is null)
            return "Reports: a report is made by a signed-in user";
        // The Before check comes first: a removed field is in Changed but not in After, and
        // reading it there would throw. Deleting the whole list fails because After is null.
        var adds = change.After is { } after && change.Changed.All(field => change.Before?.ContainsKey(field) != true
            && after[field] is DocumentPath { Segments: [.., "MessageList", _] } message && CloudPaths.TeamOf(message) is not null);
        return adds ? null : "Reports: a report adds a reference to a message, and none changes or goes";
    }

    static string? JudgeActivity(CloudChange change, ICloudServer server)
    {
        if (TeamBattle.TeamOfTeamDocument(change.Path) is not { } teamId)
            return null;
        // Apart from SerialNumber, a field's name is the id of the user whose row it holds. One
        // refused row refuses the whole change, even if the writer's own row is in it.
        foreach (var field in change.Changed.Where(field => field != "SerialNumber"))
        {
            var mine = change.Writer == field;
            var marksDeleted = change.After?.GetValueOrDefault(field) is IReadOnlyDictionary<string, object?> row && IsTrue(row, "IsDeleted")
                && IsLeaderOrCoLeader(MemberOf(server, teamId, change.Writer));
            if (!mine && !marksDeleted)
                return "Team battle: a member's row is written by that member, or marked deleted by a leader or a co-leader";
        }

        return null;
    }

    /// <summary>
    /// No signed-in user, an id that TryChild rejects and a missing record all give null, which
    /// callers read as not a member.
    /// </summary>
    static IReadOnlyDictionary<string, object?>? MemberOf(ICloudServer server, string teamId, string? user) =>
        user is not null && CloudPaths.Members(teamId).TryChild(user, out var path) ? server.Get(path) : null;

    static bool IsLeaderOrCoLeader(IReadOnlyDictionary<string, object?>? member) =>
        member is not null && (IsTrue(member, "IsLeader") || IsTrue(member, "IsCoLeader"));

    /// <summary>
    /// The absent value applies only when the key is missing; a stored null or a value of another
    /// type is false either way.
    /// </summary>
    static bool IsTrue(IReadOnlyDictionary<string, object?> fields, string name, bool absent = false) =>
        fields.TryGetValue(name, out var value) ? value is true : absent;

    /// <summary>
    /// A missing or differently typed list reads as empty, and an item that is not a string becomes
    /// null but keeps its place.
    /// </summary>
    static List<string?> Texts(IReadOnlyDictionary<string, object?> fields, string name) =>
        fields.GetValueOrDefault(name) is List<object?> list ? list.Select(item => item as string).ToList() : [];
}
