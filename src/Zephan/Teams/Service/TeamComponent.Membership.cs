using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>What founding a team costs, taken only once the player is in it.</summary>
    public const int FoundingPrice = 1000;

    /// <summary>
    /// Makes a team with the player as its leader and joins it. The team document is written first; the player is in
    /// the team, and may be charged for it, only once the member record is written too. The founding is on the disk
    /// before the first write and until the caller pays with <see cref="PayForFoundedTeam"/>, so that a start after a
    /// kill anywhere between finds it unfinished; a founding that fails takes its team back at once.
    /// </summary>
    public void CreateATeam(TeamInfo teamInfo, Action<bool>? callback = null)
    {
        if (!IsSignedIn)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        // An earlier founding whose team could not be taken back yet is settled first: its mark is all that finds it.
        if (foundingTeamId is null && Player.GetString(TeamKeys.FoundingTeamID).Length > 0)
        {
            TakeBackUnfinishedFounding(settled =>
            {
                if (settled && !HasSavedTeam)
                    CreateATeam(teamInfo, callback);
                else
                    callback?.Invoke(false);
            });
            return;
        }

        var teamId = teamInfo.TeamId = TeamIds.NewGuid();
        (teamInfo.Random, teamInfo.MemberNum) = (TeamInfo.NewTeamRandom, 1);
        Remember(TeamKeys.FoundingTeamID, foundingTeamId = teamId);
        Db.Merge(TeamPaths.Team(teamId)!.Value, teamInfo.ToMap(), written =>
        {
            if (!written.Succeeded)
            {
                Log.Warning("CreateFailed");
                foundingTeamId = null;
                Player.DeleteKey(TeamKeys.FoundingTeamID);
                callback?.Invoke(false);
                return;
            }

            Join(teamId, asLeader: true, joined =>
            {
                foundingTeamId = null;
                if (!joined)
                    TakeBackFounding(teamId);
                callback?.Invoke(joined);
            });
        });
    }

    /// <summary>
    /// Takes the price of the team just founded. Called in the frame that the founding succeeded in, the founding's end
    /// and the coins reach the disk together with the saved team.
    /// </summary>
    public void PayForFoundedTeam()
    {
        Player.DeleteKey(TeamKeys.FoundingTeamID);
        Player.ConsumeCoinNum(FoundingPrice);
        GameManager.Firebase.RecordCoinSpend("TeamCreate", FoundingPrice);
    }

    /// <summary>Joins a team; the forms check first that it is open, not full and within the player's level.</summary>
    public void JoinATeamWithTeamID(string teamId, Action<bool>? callback = null, bool isRobot = false) =>
        Join(teamId, asLeader: false, callback);

    void Join(string teamId, bool asLeader, Action<bool>? callback)
    {
        if (!IsSignedIn || TeamPaths.Team(teamId) is not { } path)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        Db.Get(path, reply =>
        {
            if (!reply.Succeeded)
            {
                Log.Warning("加入公会失败");
                callback?.Invoke(false);
                return;
            }

            if (reply.Snapshot?.Data is not { } fields)
            {
                myTeam = new TeamInfo();
                callback?.Invoke(false);
                return;
            }

            var joinedAt = Clock.UtcNow;
            var member = new TeamMemberInfo { JoinInTime = joinedAt, IsLeader = asLeader, IsCoLeader = false };
            RememberJoining(teamId);
            WriteMember(teamId, member, written =>
            {
                joiningTeamId = null;
                if (!written)
                {
                    Player.DeleteKey(TeamKeys.JoiningTeamID);
                    callback?.Invoke(false);
                    return;
                }

                Joined(TeamInfo.FromDocument(fields), member, joinedAt);
                callback?.Invoke(true);
            });
        });
    }

    /// <summary>
    /// Puts the team that the player is joining on the disk before its member record is written, so that a start after
    /// a kill between the record and the saved team finds the join unfinished.
    /// </summary>
    void RememberJoining(string teamId) => Remember(TeamKeys.JoiningTeamID, joiningTeamId = teamId);

    static void Remember(string key, string teamId)
    {
        Player.SetString(key, teamId);
        if (!Platform.Preferences.Flush())
            Log.Warning("{0} {1} is not on the disk yet", key, teamId);
    }

    /// <summary>
    /// Takes back a join that was cut off after its member record may have been written and before the device saved the
    /// team: the record goes, so that no team keeps a player whose save names another team or none. A join that reached
    /// the save only needs the mark cleared. A removal that fails is tried again at the next start. The join of a
    /// founding is left to the founding's own take-back.
    /// </summary>
    void TakeBackUnfinishedJoin()
    {
        var teamId = Player.GetString(TeamKeys.JoiningTeamID);
        if (teamId.Length == 0 || joiningTeamId is not null || teamId == Player.GetString(TeamKeys.FoundingTeamID))
            return;
        if ((HasSavedTeam && SavedTeamId == teamId) || TeamPaths.Member(teamId, Player.GetString(Key.UserUID)) is not { } path)
        {
            Player.DeleteKey(TeamKeys.JoiningTeamID);
            return;
        }

        Log.Info("Taking back the unfinished join of {0}", teamId);
        Db.Delete(path, deleted =>
        {
            if (!deleted.Succeeded)
                Log.Warning("The unfinished join of {0} stays: {1}", teamId, deleted.Error);
            else if (Player.GetString(TeamKeys.JoiningTeamID) == teamId)
                Player.DeleteKey(TeamKeys.JoiningTeamID);
        });
    }

    /// <summary>
    /// Settles a founding that a kill cut off before its price was taken. When the cloud's save brought its team back,
    /// the player is in it and only the price is owed; otherwise the team is taken back. Tells whether the founding is
    /// settled, or stays to be tried again.
    /// </summary>
    void TakeBackUnfinishedFounding(Action<bool>? settled = null)
    {
        var teamId = Player.GetString(TeamKeys.FoundingTeamID);
        if (teamId.Length == 0 || foundingTeamId is not null)
        {
            Later(() => settled?.Invoke(teamId.Length == 0));
            return;
        }

        if (HasSavedTeam && SavedTeamId == teamId)
        {
            Log.Info("Paying for the founding of {0}", teamId);
            PayForFoundedTeam();
            Later(() => settled?.Invoke(true));
            return;
        }

        Log.Info("Taking back the unfinished founding of {0}", teamId);
        TakeBackFounding(teamId, settled);
    }

    /// <summary>
    /// Takes back a team whose founding did not finish, so that none is left counting a leader it does not have. Only
    /// the server removes a team, when its last member goes: the player's record goes, and a team cut off before that
    /// record was written gets it for a moment first. A team that others joined meanwhile is theirs and stays. What
    /// fails is tried again at the next start.
    /// </summary>
    void TakeBackFounding(string teamId, Action<bool>? settled = null)
    {
        var me = Player.GetString(Key.UserUID);
        if (TeamPaths.Team(teamId) is not { } team || TeamPaths.Members(teamId) is not { } members || TeamPaths.Member(teamId, me) is not { } own)
        {
            Forget();
            return;
        }

        Db.Get(team, read =>
        {
            if (!read.Succeeded)
                Stays(read.Error);
            else if (read.Snapshot?.Data is null)
                Forget();
            else
                Db.Query(DocumentQuery.On(members), Listed);
        });

        void Listed(QueryReply listed)
        {
            if (listed is not { Succeeded: true, Snapshot: { } found })
            {
                Stays(listed.Error);
            }
            else if (found.Documents.Any(member => member.Id == me))
            {
                Leave();
            }
            else if (found.IsEmpty)
            {
                var leader = new TeamMemberInfo { JoinInTime = Clock.UtcNow, IsLeader = true, IsCoLeader = false };
                WriteMember(teamId, leader, written =>
                {
                    if (written)
                        Leave();
                    else
                        Stays("the leader's record was refused");
                });
            }
            else
            {
                Forget();
            }
        }

        void Leave() => Db.Delete(own, deleted =>
        {
            if (deleted.Succeeded)
                Forget();
            else
                Stays(deleted.Error);
        });

        void Stays(string? error)
        {
            Log.Warning("The unfinished founding of {0} stays: {1}", teamId, error);
            settled?.Invoke(false);
        }

        void Forget()
        {
            foreach (var key in (string[])[TeamKeys.FoundingTeamID, TeamKeys.JoiningTeamID])
            {
                if (Player.GetString(key) == teamId)
                    Player.DeleteKey(key);
            }

            settled?.Invoke(true);
        }
    }

    void Joined(TeamInfo team, TeamMemberInfo member, DateTime joinedAt)
    {
        // The team and the end of the join are saved in the same frame, and so reach the disk together.
        Player.DeleteKey(TeamKeys.JoiningTeamID);
        TakeOwnTeam(team);
        myTeamInfoGotFromCloud = true;
        Player.SetDateTime(Key.JoinInTimestamp, joinedAt.ToLocalTime());
        Player.SetBool(Key.IsLeader, member.IsLeader);
        Player.SetBool(Key.IsCoLeader, false);
        myMemberInfo = member;
        GameManager.DataSave.CheckCurrentLevelAndSave();
        Fire(HasTeamStatusChangedEventArgs.Create(true));
        TeamMainMenu.Prefetch();
        TeamMainMenu.PrefetchBadge(team.IconIndex);
        Log.Info("HasTeamStatusChangedEventArgs Count {0}", GameManager.Event.Count(HasTeamStatusChangedEventArgs.EventId));
        Fire(MyTeamInfoGotEventArgs.Create());
        SendJoinInNotify(team.TeamId);
        SetListeners();
    }

    /// <summary>Writes the own member record, its level capped and its time stamped.</summary>
    public void UpdateMyDataToTeamAsync(TeamMemberInfo memberInfo, bool isFirstAdd = false, Action<bool>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        Log.Info("UpdateMyDataToTeamAsync {0}", SavedTeamId);
        WriteMember(myTeam.TeamId.Length > 0 ? myTeam.TeamId : SavedTeamId, memberInfo, written => callback?.Invoke(written));
    }

    void WriteMember(string teamId, TeamMemberInfo member, Action<bool> done)
    {
        member.CurrentLevel = Math.Min(member.CurrentLevel, TeamMemberInfo.MaxLevel);
        member.LastUpdateTime = Clock.UtcNow;
        if (TeamPaths.Member(teamId, member.UUID) is not { } path)
        {
            Later(() => done(false));
            return;
        }

        Db.Merge(path, member.ToMap(), written => done(written.Succeeded));
    }

    /// <summary>
    /// Writes the properties of the own team record that changed since it was read, over what the document holds now,
    /// so that a stale copy never undoes another member's change.
    /// </summary>
    public void UpdateTeamInfo(Action<bool>? callback = null)
    {
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Team(SavedTeamId) is not { } path)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        var edited = myTeam.ToMap();
        var changed = edited.Where(field => !Equals(lastReadTeam.GetValueOrDefault(field.Key), field.Value))
            .ToDictionary(field => field.Key, field => field.Value);
        changed.Remove(nameof(TeamInfo.MemberNum));
        Db.Transact<TeamInfo?>(path, stored =>
        {
            if (stored.Data is not { } fields)
                return (null, null);
            var now = new Dictionary<string, object?>(fields);
            foreach (var (name, value) in changed)
                now[name] = value;
            return (DocumentWrite.Update(changed), TeamInfo.FromDocument(now));
        }, reply =>
        {
            var written = reply is { Succeeded: true, Result: { } now };
            if (written)
            {
                // What others changed meanwhile is kept, and becomes the record the next edit starts from.
                var members = myTeam.TeamMembers;
                myTeam = reply.Result!;
                myTeam.TeamMembers = members;
                lastReadTeam = myTeam.ToMap();
            }
            else
            {
                Log.Warning("UpdateTeamInfo failed {0}", reply.Error);
            }

            callback?.Invoke(written);
        });
    }

    /// <summary>Leaves the team: the member record goes, and only then the rest follows.</summary>
    public void LeaveCurrentTeam(Action<bool>? callback = null)
    {
        Log.Info("LeaveCurrentTeam {0}", SavedTeamId);
        Log.Info("LeaveCurrentTeam HasTeamID {0}", Player.HasKey(Key.MyTeamID));
        var teamId = SavedTeamId;
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Member(teamId, myMemberInfo.UUID) is not { } path)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        var wasLeader = myMemberInfo.IsLeader;
        leavingTeamId = teamId;
        Db.Delete(path, deleted =>
        {
            leavingTeamId = null;
            if (!deleted.Succeeded)
            {
                Log.Warning("LeaveCurrentTeam failed {0}", deleted.Error);
                callback?.Invoke(false);
                return;
            }

            if (SavedTeamId == teamId)
                DeleteTeamKeys();
            if (wasLeader)
                ChangeLeader(teamId);
            CloseAllMyMessagesOnQuitTeam(teamId);
            Post(teamId, new TeamMessage(TeamMessageType.QuitNotify));
            Log.Info("LeaveTeam {0}", randomTeamInfos.Count);
            CheckAndLoadTeamInfoList(() => callback?.Invoke(true));
        });
    }

    /// <summary>Hands the lead to the remaining member of the highest level; an empty team gets none.</summary>
    public void ChangeLeader(string teamId)
    {
        if (TeamPaths.Members(teamId) is not { } members)
            return;
        Db.Query(DocumentQuery.On(members).OrderBy(nameof(TeamMemberInfo.CurrentLevel), descending: true).Limit(1), reply =>
        {
            if (!reply.Succeeded || reply.Snapshot is not { IsEmpty: false } found)
                return;
            Db.Merge(found.Documents[0].Path, new Dictionary<string, object?> { [nameof(TeamMemberInfo.IsLeader)] = true }, written =>
            {
                if (!written.Succeeded)
                    Log.Info("ChangeLeader {0}", written.Error);
            });
        });
    }

    /// <summary>Whether the player's member record is gone. A query that fails says nothing, so it answers no.</summary>
    public void CheckIfKicked(Action<bool> callback)
    {
        if (!IsSignedIn || !HasSavedTeam || TeamPaths.Member(SavedTeamId, Player.GetString(Key.UserUID)) is not { } path)
        {
            Later(() => callback(true));
            return;
        }

        Db.Get(path, reply =>
        {
            if (!reply.Succeeded)
            {
                Log.Warning("CheckTask is Canceled or Faulted");
                callback(false);
                return;
            }

            callback(reply.Snapshot is not { Exists: true });
        });
    }

    /// <summary>Forgets the team on this device: on leaving, on being removed, on signing out, when the team is gone.</summary>
    public void DeleteTeamKeys()
    {
        Player.DeleteKey(Key.IsCoLeader);
        Player.DeleteKey(Key.IsLeader);
        Player.SetString(Key.TempTeamID, SavedTeamId);
        Player.DeleteKey(Key.MyTeamID);
        Player.DeleteKey(Key.MyTeamInfo);
        Player.DeleteKey(Key.JoinInTimestamp);
        myTeam.TeamId = "";
        myMemberInfo = new TeamMemberInfo();
        MyTeamReadFailed = false;
        Player.SetString(Key.MyTeamInfo, System.Text.Json.JsonSerializer.Serialize(myTeam.ToMap().ToDictionary(
            field => field.Key, field => field.Value?.ToString())));
        StopAllListeners();
        myTeamInfoGotFromCloud = false;
        if (Player.GetBool(Key.TeamRankInited) && IsSignedIn)
            Player.SetBool(Key.TeamRankLeaveTeamDuringBattle, true);
        GameManager.Activity.TeamRankManager.DeleteTeamRankData();
        Log.Info("Leave Current Team");
        Fire(HasTeamStatusChangedEventArgs.Create(false));
        GameManager.DataSave.CheckCurrentLevelAndSave();
    }

    string? leavingTeamId;

    /// <summary>The team whose member record this run is writing for a join, until the write answers.</summary>
    string? joiningTeamId;

    /// <summary>The team that this run is founding, until the founding answers.</summary>
    string? foundingTeamId;
    Dictionary<string, object?> lastReadTeam = [];
}
