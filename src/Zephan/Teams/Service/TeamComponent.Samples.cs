/*
 * Updates the team score, takes a deleted account out of its team, and gives developers ways to
 * write sample teams and members or log query results. Work runs through callbacks on Db, with
 * paths from TeamPaths; where a path is checked and comes back null, the method ends before it
 * touches the store. LeaveTeam takes its team and user as arguments instead of using the saved
 * team and own record, because it runs signed out. CreateTestTeamWithRobot writes a team first and
 * then relies on AddRobotToTeamWithTeamId for its leader.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>Adds the levels won since the last update to the team's score. No flow uses it.</summary>
    public void UpdateTeamScore(Action<bool>? callback = null)
    {
        if (!IsSignedIn || TeamPaths.Team(SavedTeamId) is not { } path)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        // Both levels are taken before the transaction starts, so the level saved afterwards is
        // the same one the score was counted with, even if the player wins a level meanwhile.
        var (level, lastLevel, random) = (Player.NowLevel, Player.GetInt(TeamKeys.LastUpdateLevel), TeamIds.NewRandom());
        // Score is read and written in one transaction, so gains that teammates add at the same
        // time are not overwritten. With a stored score of 100, a last level of 40 and a level of
        // 43, it becomes 103.
        Db.Transact(path, stored =>
        {
            // A missing score, or one that is not a whole number, stops the update instead of
            // counting from zero.
            if (stored.Get(nameof(TeamInfo.TeamScore)) is not long score)
                throw new FormatException("The team has no score.");
            return (DocumentWrite.Update(new Dictionary<string, object?>
            {
                [nameof(TeamInfo.TeamScore)] = score + level - lastLevel,
                [nameof(TeamInfo.Random)] = (double)random,
            }), true);
        }, reply =>
        {
            // The mark moves only after a successful write, so levels from a failed update are
            // counted again by the next call.
            if (reply.Succeeded)
                Player.SetInt(TeamKeys.LastUpdateLevel, level);
            else
                Log.Warning("Update TeamScore Failed");
            callback?.Invoke(reply.Succeeded);
        });
    }

    /// <summary>
    /// The team's side of deleting an account, which runs signed out: with the account's credential, removes its member
    /// record, hands the lead on, closes its messages and posts that it left. A refusal is logged and answers false.
    /// </summary>
    public void LeaveTeam(string teamId, string userId, Action<bool>? callback = null, Credential? credential = null)
    {
        if (credential is null || TeamPaths.Member(teamId, userId) is not { } path || TeamPaths.Messages(teamId) is not { } messages)
        {
            Finish(false, "no credential or no team");
            return;
        }

        var auth = Platform.Authentication;
        auth.SignInWithCredential(credential, signedIn =>
        {
            // A failed sign-in has no user, so its null id takes the same exit as a credential
            // that belongs to another account.
            if (signedIn.User?.Id != userId)
            {
                Finish(false, "the account cannot be signed in");
                return;
            }

            // The record is read before it is deleted, because the role, name and pass state in it
            // are needed afterwards. Without data the member is null: no lead is handed on, and
            // the notice carries an empty name.
            Db.Get(path, read =>
            {
                var member = read.Snapshot?.Data is { } fields ? TeamMemberInfo.FromDocument(fields) : null;
                Db.Delete(path, deleted =>
                {
                    if (!deleted.Succeeded)
                    {
                        Finish(false, deleted.Error);
                        return;
                    }

                    // Runs after the delete has succeeded, when the leaving leader's record is
                    // already gone from the team.
                    if (member?.IsLeader == true)
                        ChangeLeader(teamId);
                    var left = new TeamMessage
                    {
                        MessageType = TeamMessageType.QuitNotify,
                        RequesterUUID = userId,
                        RequesterName = member?.MemberName ?? "",
                        Timestamp = Clock.UtcNow,
                        IsZephanPassActivated = member?.IsZephanPassActivated ?? false,
                    };
                    // Close is called directly because CloseMine does nothing while the login type
                    // is None, and filters by the own record's id. The notice is posted once the
                    // query has answered; the result is true whether or not it was written, since
                    // the membership has already ended.
                    Close(teamId, query => query.Where(nameof(TeamMessage.RequesterUUID), FilterOperator.Equal, userId)
                        .Where(nameof(TeamMessage.IsAccess), FilterOperator.Equal, true)
                        .Where(nameof(TeamMessage.MessageType), FilterOperator.In, new List<object?> { 0L, 6L, 7L }), () =>
                        Post(teamId, left, _ => Finish(true, null)));
                });
            });
        });

        void Finish(bool left, string? error)
        {
            // Ends only the session of this account while the game itself counts as signed out; a
            // player with a login type stays signed in.
            if (Platform.Authentication.CurrentUserId == userId && Player.LoginType == LoginType.None)
                Platform.Authentication.SignOut();
            if (!left)
                Log.Warning("Leave team on deletion failed {0}", error);
            Later(() => callback?.Invoke(left));
        }
    }

    /// <summary>Writes a sample member into a team. A developer's tool; it writes into the live team collection.</summary>
    public void AddRobotToTeamWithTeamId(string teamId, bool isLeader, Action<bool>? callback, string? robotName)
    {
        var robot = new TeamMemberInfo
        {
            MemberName = robotName ?? "Robot" + Dice.Rules.Range(100, 1000),
            CurrentLevel = Dice.Rules.Range(1, 700),
            UUID = TeamIds.NewGuid(),
            IsLeader = isLeader,
            IsCoLeader = false,
            JoinInTime = Clock.UtcNow,
            HelpNum = 0,
            IsZephanPassActivated = Dice.Rules.Range(0, 3) == 0,
            HeadIconIndex = Dice.Rules.Range(1, 7),
            IsMute = false,
            PeekRankScore = 0,
            LastUpdateTime = Clock.UtcNow,
        };
        // Checked before writing, since a team id that gives no member path leaves nowhere to put
        // the record.
        if (TeamPaths.Member(teamId, robot.UUID) is not { } path)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        // Only the member record is written; the team's MemberNum stays as it is, so the caller
        // must have counted this member.
        Db.Merge(path, robot.ToMap(), written => callback?.Invoke(written.Succeeded));
    }

    /// <summary>Writes a sample team led by a sample member. A developer's tool.</summary>
    public void CreateTestTeamWithRobot(Action<bool>? callback = null)
    {
        // MemberNum starts at 1 to count the leader, who is written only after the team document.
        var team = new TeamInfo
        {
            TeamName = "RobotTeam" + Dice.Rules.Range(100, 1000),
            IconIndex = Dice.Rules.Range(1, 30),
            Random = TeamIds.NewRandom(),
            MemberNum = 1,
            TeamId = TeamIds.NewGuid(),
            TeamDescription = "",
            TeamRankSerialNumber = "",
            IsOpen = true,
            JoinInLevel = 1,
        };
        Db.Merge(TeamPaths.Team(team.TeamId)!.Value, team.ToMap(), written =>
        {
            if (!written.Succeeded)
            {
                Log.Warning("CreateFailed");
                callback?.Invoke(false);
                return;
            }

            // The callback is passed on, so it answers true only when both the team and its leader
            // were written.
            AddRobotToTeamWithTeamId(team.TeamId, true, callback, null);
        });
    }

    /// <summary>Counts one more member in a team and writes a sample one. A developer's tool.</summary>
    public void AddRobotToTeam(string teamId)
    {
        if (TeamPaths.Team(teamId) is not { } path || TeamPaths.Members(teamId) is not { } members)
            return;
        // A missing or unreadable count is taken as 0 and becomes 1; a stored 4 becomes 5. The
        // sample member is written only if this succeeds.
        Db.Transact(path, stored => (DocumentWrite.Update(new Dictionary<string, object?>
        {
            [nameof(TeamInfo.MemberNum)] = (DocumentFields.ToWhole(stored.Get(nameof(TeamInfo.MemberNum))) ?? 0) + 1L,
        }), true), reply =>
        {
            if (!reply.Succeeded)
                return;
            Log.Info("加入公会成功");
            // The document id is created first and reused as the member's UUID, so the record and
            // its path agree.
            var robotPath = Db.NewId(members);
            var robot = new TeamMemberInfo
            {
                MemberName = "Robot" + Dice.Rules.Range(0, 100),
                CurrentLevel = Dice.Rules.Range(0, 100),
                JoinInTime = Clock.UtcNow,
                UUID = robotPath.Id,
            };
            Db.Set(robotPath, robot.ToMap());
        });
    }

    /// <summary>Logs up to 20 open teams above key 0. A developer's tool.</summary>
    public void GetTeamListTest() => Db.Query(DocumentQuery.On(TeamPaths.Teams).Where(nameof(TeamInfo.Random), FilterOperator.Greater, 0.0)
        .Where(nameof(TeamInfo.IsOpen), FilterOperator.Equal, true).OrderBy(nameof(TeamInfo.Random)).Limit(RandomTeamNum), reply =>
        {
            var place = 0;
            // A reply without a snapshot logs nothing. The place is raised before it is printed,
            // so numbering starts at 1.
            foreach (var document in reply.Snapshot?.Documents ?? [])
                Log.Info("第{0}个 {1}", ++place, SerializeTools.DicToJson(new Dictionary<string, TeamInfo> { [document.Id] = TeamInfo.FromDocument(document.Data!) }));
        });

    /// <summary>Logs the times of up to 20 messages that are neither join notices nor chat. A developer's tool.</summary>
    public void TestListener()
    {
        if (TeamPaths.Messages(SavedTeamId) is not { } messages)
            return;
        // Sorting goes by type first and by newest within a type, so the limit cuts off the
        // highest type numbers, not the oldest messages.
        Db.Query(DocumentQuery.On(messages).Where(nameof(TeamMessage.MessageType), FilterOperator.NotIn, new List<object?> { 1L, 8L })
            .OrderBy(nameof(TeamMessage.MessageType)).OrderBy(nameof(TeamMessage.Timestamp), descending: true).Limit(ListenerWindow), reply =>
            {
                foreach (var document in reply.Snapshot?.Documents ?? [])
                    Log.Info("{0}", document.Get(nameof(TeamMessage.Timestamp)));
            });
    }

    /// <summary>Logs three teams after key 3. A developer's tool.</summary>
    public void ComplexIndex() => Db.Query(DocumentQuery.On(TeamPaths.Teams).OrderBy(nameof(TeamInfo.Random)).StartAfter(3.0).Limit(3), reply =>
    {
        // Ids come in rising order of Random, and a team whose key is exactly 3.0 is left out.
        foreach (var document in reply.Snapshot?.Documents ?? [])
            Log.Info("{0}", document.Id);
    });
}
