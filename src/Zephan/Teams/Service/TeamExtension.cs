using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

/// <summary>The team operations that act on other members: removing them, clearing their team id, reports.</summary>
public static class TeamExtension
{
    static PlayerDataComponent Player => GameManager.PlayerData;

    static IDocumentStore Db => Platform.Documents;

    static bool IsSignedIn => Player.LoginType != LoginType.None;

    static string SavedTeamId => Player.GetString(Key.MyTeamID);

    static bool MayRemove(TeamComponent team) => team.myMemberInfo.IsLeader || team.myMemberInfo.IsCoLeader;

    /// <summary>Takes a member out of the own team; only a leader or a co-leader may. The list is read again either way.</summary>
    public static void KickMemberByUUID(this TeamComponent team, TeamMemberInfo member, Action<bool>? callback = null) =>
        team.KickMemberByUUID(team.myTeam.TeamId, member, callback);

    /// <summary>Takes a member out of the given team, which must be the own one, after the same role check.</summary>
    public static void KickMemberByUUID(this TeamComponent team, string teamId, TeamMemberInfo member, Action<bool>? callback = null)
    {
        if (!IsSignedIn || !MayRemove(team) || teamId.Length == 0 || teamId != SavedTeamId
            || TeamPaths.Team(teamId) is not { } path || TeamPaths.Member(teamId, member.UUID) is not { } memberPath)
        {
            Done(false);
            return;
        }

        var random = TeamIds.NewRandom();
        Db.Transact(path, stored => stored.Exists
            ? (DocumentWrite.Update(new Dictionary<string, object?> { [nameof(TeamInfo.Random)] = (double)random }), true)
            : (null, false), reply =>
        {
            if (reply is not { Succeeded: true, Result: true })
            {
                Done(false);
                return;
            }

            Db.Delete(memberPath, deleted =>
            {
                if (!deleted.Succeeded)
                {
                    Log.Warning("Kick {0} failed {1}", member.UUID, deleted.Error);
                    Done(false);
                    return;
                }

                team.SetCloudTeamIDByUUID(member.UUID);
                team.SendKickOutMessage(member);
                team.CloseAllSomeonesRequests(member.UUID, TeamMessageType.RequestLives);
                team.CloseAllSomeonesRequests(member.UUID, TeamMessageType.ZephanPassNotify);
                GameManager.Activity.TeamRankManager.DeleteTeamRankMemberData(member.UUID);
                Done(true);
            });
        });

        void Done(bool removed)
        {
            GameManager.Event.Fire(team, TeamMemberListChangedEventArgs.Create(teamId));
            Conditions.Everywhere.Answer(_ => callback?.Invoke(removed));
        }
    }

    /// <summary>
    /// Clears a removed member's team id in that member's cloud save, where it still names the own team. The cloud may
    /// refuse a write to another user's save; that is logged, and nothing waits for it.
    /// </summary>
    public static void SetCloudTeamIDByUUID(this TeamComponent team, string uuid)
    {
        var teamId = team.myTeam.TeamId;
        if (TeamPaths.UserData(uuid) is not { } path)
            return;
        Db.Transact<bool>(path, stored => (null, stored.Get("BaseInfo", "TeamID") as string == teamId && teamId.Length > 0), reply =>
        {
            if (reply is not { Succeeded: true, Result: true })
            {
                Log.Info("SetCloudTeamIDByUUID {0} {1}", uuid, reply.Error);
                return;
            }

            Db.Merge(path, new Dictionary<string, object?> { ["BaseInfo"] = new Dictionary<string, object?> { ["TeamID"] = "" } }, written =>
            {
                if (!written.Succeeded)
                    Log.Info("SetCloudTeamIDByUUID {0} {1}", uuid, written.Error);
            });
        });
    }

    /// <summary>Draws a new key for the team and keeps its co-leader count from going below zero. No flow uses it.</summary>
    public static void SetCoLeaderByUUID(this TeamComponent team, bool isAdd, string uuid)
    {
        if (!team.myMemberInfo.IsLeader || TeamPaths.Team(SavedTeamId) is not { } path)
            return;
        var random = TeamIds.NewRandom();
        Db.Transact(path, stored =>
        {
            var count = DocumentFields.ToWhole(stored.Get(nameof(TeamInfo.CoLeaderNum))) ?? 0;
            return (DocumentWrite.Update(new Dictionary<string, object?>
            {
                [nameof(TeamInfo.Random)] = (double)random,
                [nameof(TeamInfo.CoLeaderNum)] = (long)Math.Max(count, 0),
            }), true);
        }, _ => { });
    }

    public static void SendKickOutMessage(this TeamComponent team, TeamMemberInfo member)
    {
        if (!IsSignedIn || SavedTeamId.Length == 0 || !MayRemove(team))
            return;
        team.PostNotice(team.myTeam.TeamId, new TeamMessage(TeamMessageType.KickOutNotify, member));
    }

    /// <summary>Closes another member's open messages of one kind; for leaders and co-leaders.</summary>
    public static void CloseAllSomeonesRequests(this TeamComponent team, string uuid, TeamMessageType type)
    {
        if (!IsSignedIn || SavedTeamId.Length == 0 || !MayRemove(team))
            return;
        team.myTeam.TeamId = SavedTeamId;
        team.CloseWhere(SavedTeamId, query => query
            .Where(nameof(TeamMessage.RequesterUUID), FilterOperator.Equal, uuid)
            .Where(nameof(TeamMessage.IsAccess), FilterOperator.Equal, true)
            .Where(nameof(TeamMessage.MessageType), FilterOperator.Equal, (long)type));
    }

    /// <summary>Reports a chat line: the report list gets a field named by the message, pointing at it.</summary>
    public static void ReportTeamChatMessage(this TeamComponent team, string messageId)
    {
        if (TeamPaths.Message(SavedTeamId, messageId) is not { } message)
            return;
        Db.Update(TeamPaths.ReportList, new Dictionary<string, object?> { [messageId] = message }, written =>
        {
            if (!written.Succeeded)
                Log.Info("Report {0} {1}", messageId, written.Error);
        });
    }
}
