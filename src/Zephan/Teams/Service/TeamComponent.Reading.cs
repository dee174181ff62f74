using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>Reads a team; none when signed out, when the read fails or when there is no such team.</summary>
    public void GetTeamInfo(string teamId, Action<TeamInfo?> callback) => ReadTeam(teamId, (_, team) => callback(team));

    /// <summary>Reads a team with its members, lowest level first; none when signed out or when the team cannot be read.</summary>
    public void GetTeamInfoAndMembers(string teamId, Action<TeamInfo?> callback)
    {
        if (!IsSignedIn || TeamPaths.Team(teamId) is not { } path || TeamPaths.Members(teamId) is not { } members)
        {
            Later(() => callback(null));
            return;
        }

        Db.Get(path, reply =>
        {
            if (!reply.Succeeded)
            {
                Log.Warning("Get TeamInfo Failed.Exception:{0}", reply.Error ?? "");
                callback(null);
                return;
            }

            if (reply.Snapshot is not { Data: { } fields, FromCache: false })
            {
                callback(null);
                return;
            }

            var team = TeamInfo.FromDocument(fields);
            if (team.TeamId == myTeam.TeamId && team.TeamId.Length > 0)
                TakeOwnTeam(team);
            ReadMembers(members, team, callback);
        });
    }

    /// <summary>Refreshes the own member record from its document, and writes it back whole where it lacks the pass field.</summary>
    public void GetMyMemberInfo(Action? callback = null)
    {
        if (!IsSignedIn || TeamPaths.Member(SavedTeamId, myMemberInfo.UUID) is not { } path)
        {
            Later(() => callback?.Invoke());
            return;
        }

        Db.Get(path, reply =>
        {
            if (reply.Succeeded && reply.Snapshot?.Data is { } fields)
            {
                TakeOwnMember(TeamMemberInfo.FromDocument(fields));
                if (!TeamMemberInfo.HasPassField(fields))
                    UpdateMyDataToTeamAsync(myMemberInfo);
            }

            callback?.Invoke();
        });
    }

    /// <summary>Reads a team document: whether the read reached the cloud, and the team when there is one.</summary>
    void ReadTeam(string teamId, Action<bool, TeamInfo?> callback)
    {
        if (!IsSignedIn || Player.GetString(Key.UserUID).Length == 0 || TeamPaths.Team(teamId) is not { } path)
        {
            Later(() => callback(false, null));
            return;
        }

        Db.Get(path, reply =>
        {
            if (!reply.Succeeded)
                Log.Warning("Get TeamInfo Failed.Exception:{0}", reply.Error ?? "");
            callback(reply.Succeeded, reply.Snapshot?.Data is { } fields ? TeamInfo.FromDocument(fields) : null);
        });
    }

    void ReadMembers(DocumentPath members, TeamInfo team, Action<TeamInfo?> callback) => Db.Query(
        DocumentQuery.On(members).OrderBy(nameof(TeamMemberInfo.CurrentLevel)), reply =>
        {
            if (!reply.Succeeded || reply.Snapshot is null)
            {
                Log.Warning("Get MemberList Failed");
                callback(team);
                return;
            }

            foreach (var document in reply.Snapshot.Documents)
            {
                var member = TeamMemberInfo.FromDocument(document.Data!);
                if (member.UUID == myMemberInfo.UUID && member.UUID.Length > 0)
                {
                    TakeOwnMember(member);
                    member.PeekRankScore = myMemberInfo.PeekRankScore;
                }

                team.TeamMembers.Add(member);
            }

            callback(team);
        });

    void TakeOwnTeam(TeamInfo team)
    {
        myTeam = team;
        lastReadTeam = team.ToMap();
        Player.SetString(TeamKeys.MyTeamName, team.TeamName);
        Player.SetInt(TeamKeys.MyTeamIconID, team.IconIndex);
        Player.SetString(Key.MyTeamID, team.TeamId);
    }

    /// <summary>Copies what the cloud keeps of the player into the own record, and saves the roles.</summary>
    void TakeOwnMember(TeamMemberInfo stored)
    {
        var me = myMemberInfo;
        (me.IsCoLeader, me.IsLeader) = (stored.IsCoLeader, stored.IsLeader);
        Player.SetBool(Key.IsCoLeader, stored.IsCoLeader);
        Player.SetBool(Key.IsLeader, stored.IsLeader);
        me.JoinInTime = stored.JoinInTime;
        Player.SetDateTime(Key.JoinInTimestamp, stored.JoinInTime.ToLocalTime());
        (me.HelpNum, me.IsMute) = (stored.HelpNum, stored.IsMute);
        Player.SetBool(TeamKeys.IsMute, stored.IsMute);
        me.PeekRankScore = Player.GetBool(Key.PeekRankInited) ? Player.GetInt(Key.PeekRankScore) : 0;
    }

    // An answer without a request still comes in a later frame.
    static void Later(Action answer) => Conditions.Everywhere.Answer(_ => answer());
}
