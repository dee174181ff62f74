/*
 * Moves the world's time forward a minute at a time and plays the sessions that have come due.
 * Live steps the minute's sessions together, then runs the queued moves one by one, and saves at
 * every tenth minute of the clock. A Session may win levels, enter the races and do a member's
 * work in TeamSession, while joining, leaving and kicking are only queued in moves. Reads and
 * transactions are asked for first and their values used after a yield, when the answers are in;
 * plain writes are not waited for.
 */
using Zephan.Services;
using Zephan.Teams;

namespace Zephan.CloudSide;

/// <summary>The residents' day: sessions in which they win levels, help their teams, and come and go.</summary>
public sealed partial class ResidentWorld
{
    /// <summary>A resident asks for lives again no sooner than this.</summary>
    static readonly TimeSpan RequestEvery = TimeSpan.FromHours(4);

    /// <summary>A member who has not played for this long may be removed by a leader.</summary>
    static readonly TimeSpan InactiveFor = TimeSpan.FromDays(3);

    /// <summary>Over this long a gap in the world's time is jumped, not lived.</summary>
    static readonly TimeSpan LongestGap = TimeSpan.FromDays(1);

    /// <summary>How often the devices' memory is kept: a game that ends lives the minutes since again, to the same ids.</summary>
    const int SaveEveryMinutes = 10;

    /// <summary>
    /// Filled by Session and TeamSession, emptied by Live before the minute ends. It holds
    /// functions and not started work, so a move reads the cloud only when its turn comes.
    /// </summary>
    readonly Queue<Func<IEnumerable<bool>>> moves = new();

    /// <summary>
    /// Chances are drawn once per session at most, and several only after another condition holds:
    /// KickChance is tried only by a leader whose LeaveChance failed, FoundChance only when no team
    /// fits.
    /// </summary>
    const double WinChance = 0.6, JoinChance = 0.35, FoundChance = 0.2, RequestChance = 0.5, ChatChance = 0.12,
        PassNoticeChance = 0.02, PackNoticeChance = 0.01, LeaveChance = 0.003, KickChance = 0.01, InactiveKickChance = 0.5;

    /// <summary>Lives up to <paramref name="until"/>, a minute at a time.</summary>
    public IEnumerable<bool> Live(DateTime until)
    {
        // After a gap of three days only the last minute is lived, and a resident whose session
        // came due in between plays once, not once for each session missed. A gap of exactly one
        // day is still lived in full, 1440 minutes.
        if (until - Time > LongestGap)
            Time = until - TimeSpan.FromMinutes(1);
        // Whole minutes only: from 12:03:00 with until at 12:05:30, time stops at 12:05:00 and the
        // rest waits for the next call.
        while (Time.AddMinutes(1) <= until)
        {
            Time = Time.AddMinutes(1);

            // The minute's sessions run side by side, as on many devices; comings and goings then one by one, each
            // on what the one before has left.
            var sessions = Residents.Where(resident => resident.NextSession <= Time).Select(resident => Session(resident, Time).GetEnumerator()).ToList();
            // RemoveAll does the work here: it steps each session once and drops those that have
            // ended. Its result is never negative, so only the count ends the loop. One yield
            // serves the whole round, so the sessions' requests are waited for together.
            while (sessions.RemoveAll(session => !session.MoveNext()) >= 0 && sessions.Count > 0)
                yield return true;
            while (moves.TryDequeue(out var move))
            {
                // A move is carried to its end before the next is taken, so two residents never
                // choose from the same state of a team.
                foreach (var step in move())
                    yield return step;
            }

            // Goes by the minute on the clock (0, 10, 20 and so on), not by the minutes lived
            // since the last save.
            if (Time.Minute % SaveEveryMinutes == 0)
            {
                foreach (var step in Save())
                    yield return step;
            }
        }
    }

    IEnumerable<bool> Session(Resident resident, DateTime now)
    {
        // One set of dice serves the session and the move it may queue. The order of draws is thus
        // part of the outcome: a draw added in between changes those after it.
        var dice = DiceFor(now, resident.Index);
        // Half the pace is fixed and the rest drawn: a pace of 60 gives 30 minutes plus a draw
        // below 61, which averages out at about the pace. It is set before any waiting, so the
        // session is not due again while it runs.
        resident.NextSession = now.AddMinutes(resident.Pace / 2 + dice.Below(resident.Pace + 1));
        var won = dice.Chance(WinChance);
        // The level rises before the races are run, so a resident that reaches an unlock level
        // takes part with that same win.
        if (won)
            resident.Level += 1 + dice.Below(2);
        foreach (var step in Race(resident, now, won, dice))
            yield return step;

        if (resident.TeamId.Length == 0)
        {
            // The level is tested first, so a resident below it draws no dice here.
            if (resident.Level >= TeamLevel && dice.Chance(JoinChance))
                moves.Enqueue(() => FindATeam(resident, now, dice));
            yield break;
        }

        foreach (var step in TeamSession(resident, now, dice))
            yield return step;
    }

    /// <summary>
    /// A member's visit to its team: it refreshes its record, adds to the score, gives and collects
    /// lives, may ask or chat, and may queue a departure or a kick.
    /// </summary>
    IEnumerable<bool> TeamSession(Resident resident, DateTime now, WorldDice dice)
    {
        var teamId = resident.TeamId;
        var own = Read(CloudPaths.Members(teamId).Child(resident.Id), resident);
        var team = Read(CloudPaths.Teams.Child(teamId), resident);
        // The three requests are made before the single yield, so they cost one wait and not
        // three.
        var open = Query(DocumentQuery.On(CloudPaths.Messages(teamId)).Where("MessageType", FilterOperator.Equal, (long)TeamMessageType.RequestLives)
            .Where("IsAccess", FilterOperator.Equal, true), resident);
        yield return true;
        if (own.Value.Snapshot?.Data is not { } member || team.Value.Snapshot?.Data is not { } teamFields)
        {
            // Removed while away, or the team is gone: the device forgets it, as the game does.
            (resident.TeamId, resident.IsLeader) = ("", false);
            yield break;
        }

        // The record has the last word on who leads: Leave hands the lead on by writing to the
        // heir's record only, and a resident heir learns of it here.
        resident.IsLeader = member.GetValueOrDefault("IsLeader") is true;
        // Only the record's level is capped; AddToTheScore goes by the full level, so wins past
        // the cap still count for the team.
        Write(resident, "a member's progress", (db, done) => db.Update(CloudPaths.Members(teamId).Child(resident.Id), Marked(new()
        {
            ["CurrentLevel"] = (long)Math.Min(resident.Level, TeamMemberInfo.MaxLevel),
            ["LastUpdateTime"] = now,
            ["IsZephanPassActivated"] = resident.HasPass,
            ["HeadIconIndex"] = (long)resident.HeadIcon,
        }), done));
        foreach (var step in AddToTheScore(resident, teamId, dice))
            yield return step;

        // A query without an answer counts as no requests.
        var requests = open.Value.Snapshot?.Documents ?? [];
        var mine = requests.Where(request => request.Get("RequesterUUID") as string == resident.Id).ToList();
        // Tries every open request of the others; GiveALife decides inside its transaction whether
        // the gift still fits.
        foreach (var request in requests.Except(mine))
            GiveALife(resident, request.Path);
        // Emptying SenderNames marks the lives as collected. SenderUUIDs stays, so those who gave
        // cannot give to the same request again.
        foreach (var request in mine.Where(request => request.Get("SenderNames") is List<object?> { Count: > 0 }))
            Write(resident, "collected lives", (db, done) => db.Merge(request.Path, new Dictionary<string, object?> { ["SenderNames"] = new List<object?>() }, done));
        // An open request of its own blocks a new one, however old it is. LastRequest begins at
        // the Unix epoch, so a first request has no wait.
        if (mine.Count == 0 && now - resident.LastRequest >= RequestEvery && dice.Chance(RequestChance))
        {
            Post(resident, TeamMessageType.RequestLives, now, dice);
            resident.LastRequest = now;
        }

        // Chat follows the team's language if it is known, so that members of different languages
        // speak alike there; otherwise the resident uses its own.
        var language = words.Languages[teamLanguages.GetValueOrDefault(teamId, resident.Language)];
        if (dice.Chance(ChatChance))
            Post(resident, TeamMessageType.ChatMessage, now, dice, dice.Pick(language.Chat));
        if (resident.HasPass && dice.Chance(PassNoticeChance))
            Post(resident, TeamMessageType.ZephanPassNotify, now, dice);
        if (resident.BattleTerm != 0 && dice.Chance(PackNoticeChance))
            Post(resident, TeamMessageType.TeamRankPackageNotify, now, dice);

        if (dice.Chance(LeaveChance))
            moves.Enqueue(() => Leave(resident, mine, dice));
        else if (resident.IsLeader && dice.Chance(KickChance))
            moves.Enqueue(() => KickSomeone(resident, now, dice));
    }

    /// <summary>The levels won since the last count join the team's score, in a transaction, with a new key.</summary>
    IEnumerable<bool> AddToTheScore(Resident resident, string teamId, WorldDice dice)
    {
        // Taken once, so that the amount added and the level then remembered are the same.
        var level = resident.Level;
        if (level <= resident.ScoredLevel)
            yield break;
        // Drawn outside the transaction, so its body takes nothing from the dice however often it
        // runs.
        var random = Math.Round(dice.Fraction() * 100, 3);
        // Adds only the difference: with a score of 200, level 105 and ScoredLevel 102 it writes
        // 203. A team without a score gets no write and the result false.
        var update = Transact(resident, "a team's score", CloudPaths.Teams.Child(teamId), document =>
            document.Get(nameof(TeamInfo.TeamScore)) is long score
                ? (DocumentWrite.Update(Marked(new() { [nameof(TeamInfo.TeamScore)] = score + level - resident.ScoredLevel, ["Random"] = random })), true)
                : (null, false));
        yield return true;
        // ScoredLevel moves only once the score is written, so levels that failed to count are
        // added at the next session.
        if (update.Value is { Succeeded: true, Result: true })
            resident.ScoredLevel = level;
    }

    /// <summary>One life to a teammate's open request, in a transaction, so that gifts at the same moment all count.</summary>
    void GiveALife(Resident giver, DocumentPath request)
    {
        var name = giver.HasPass ? "\u2802" + giver.Name : giver.Name;
        Transact(giver, "a life", request, document =>
        {
            var givers = document.Get("SenderUUIDs") as List<object?> ?? [];
            var names = document.Get("SenderNames") as List<object?> ?? [];
            var count = document.Get("CurrentLifeNum") as long? ?? 0;
            var total = document.Get("TotalLifeNum") as long? ?? 0;
            // The request is checked again here, because others may have filled or closed it since
            // the query. A giver counts once per request.
            if (document.Get("IsAccess") is not true || givers.Contains(giver.Id) || count >= total)
                return (null, false);
            // The last life closes the request in the same write: with 4 of 5 given, the count
            // becomes 5 and IsAccess false.
            return (DocumentWrite.Update(new Dictionary<string, object?>
            {
                ["SenderUUIDs"] = new List<object?>([.. givers, giver.Id]),
                ["SenderNames"] = new List<object?>([.. names, name]),
                ["CurrentLifeNum"] = count + 1,
                ["IsAccess"] = count + 1 < total,
            }), true);
        });
    }

    /// <summary>
    /// Picks at random among the open teams found on both sides of a random key; if none fits, it
    /// may found one.
    /// </summary>
    IEnumerable<bool> FindATeam(Resident resident, DateTime now, WorldDice dice)
    {
        var key = dice.Fraction() * 100;
        var above = Query(DocumentQuery.On(CloudPaths.Teams).Where("Random", FilterOperator.Greater, key)
            .Where("IsOpen", FilterOperator.Equal, true).OrderBy("Random").Limit(20), resident);
        // Makes up for a key near the top of the range, above which few teams or none may lie. An
        // equal key falls on this side, so no team is found twice.
        var below = Query(DocumentQuery.On(CloudPaths.Teams).Where("Random", FilterOperator.LessOrEqual, key)
            .Where("IsOpen", FilterOperator.Equal, true).OrderBy("Random").Limit(20), resident);
        yield return true;
        // A team without a member count is taken as full, and one without a joining level as open
        // from level 1.
        var fitting = (above.Value.Snapshot?.Documents ?? []).Concat(below.Value.Snapshot?.Documents ?? [])
            .Where(team => (team.Get("MemberNum") as long? ?? TeamInfo.FullMemberNum) < TeamInfo.FullMemberNum
                && (team.Get("JoinInLevel") as long? ?? 1) <= resident.Level)
            .ToList();
        if (fitting.Count > 0)
        {
            var team = dice.Pick(fitting);
            // A language already known for the team is kept, while its name is always taken fresh
            // from the document.
            teamLanguages.TryAdd(team.Id, resident.Language);
            teamNames[team.Id] = team.Get("TeamName") as string ?? "";
            Join(resident, team.Id, now);
        }
        else if (dice.Chance(FoundChance))
        {
            // With an empty set of used names the first name drawn is taken; Create shares one set
            // among its teams instead.
            Found(resident, now, dice, [], open: true);
        }
    }

    /// <summary>Leaving as the team screen does: close what it left open, go, say so, and hand the lead on.</summary>
    IEnumerable<bool> Leave(Resident resident, List<DocumentSnapshot> openRequests, WorldDice dice)
    {
        var teamId = resident.TeamId;
        // The move was queued earlier in the minute, so the team is checked again.
        if (teamId.Length == 0)
            yield break;
        var team = Read(CloudPaths.Teams.Child(teamId), resident);
        yield return true;
        // True for a count of 1 or less, and also when the count is missing or the team was not
        // read. The last member posts no notice and seeks no heir.
        var last = team.Value.Snapshot?.Get("MemberNum") is not (> 1L);
        foreach (var request in openRequests)
            Write(resident, "a closed request", (db, done) => db.Merge(request.Path, new Dictionary<string, object?> { ["IsAccess"] = false }, done));
        Write(resident, "leaving", (db, done) => db.Delete(CloudPaths.Members(teamId).Child(resident.Id), done));
        // The notice must come before TeamId is cleared, because Post takes the team from the
        // resident.
        if (!last)
            Post(resident, TeamMessageType.QuitNotify, Time, dice);
        var wasLeader = resident.IsLeader;
        (resident.TeamId, resident.IsLeader) = ("", false);
        if (!wasLeader || last)
            yield break;

        // Asked after the leaver's record is deleted, and the store keeps the order of requests,
        // so the leaver cannot be its own heir.
        var highest = Query(DocumentQuery.On(CloudPaths.Members(teamId)).OrderBy("CurrentLevel", descending: true).Limit(1), resident);
        yield return true;
        // Matches exactly one document; with nobody left there is no hand-over.
        if (highest.Value.Snapshot?.Documents is [var heir])
            Write(resident, "a hand-over", (db, done) => db.Merge(heir.Path, new Dictionary<string, object?> { ["IsLeader"] = true }, done));
    }

    /// <summary>A leader removes a member: mostly a resident, or a player who has not played for days.</summary>
    IEnumerable<bool> KickSomeone(Resident leader, DateTime now, WorldDice dice)
    {
        var teamId = leader.TeamId;
        if (teamId.Length == 0)
            yield break;
        var members = Query(DocumentQuery.On(CloudPaths.Members(teamId)), leader);
        yield return true;
        var others = (members.Value.Snapshot?.Documents ?? []).Where(member => member.Id != leader.Id).ToList();
        // Covers members without the Resident mark. One whose LastUpdateTime is missing is never
        // held to be idle.
        var idle = others.Where(member => member.Get("Resident") is not true && member.Get("LastUpdateTime") is DateTime seen && now - seen > InactiveFor).ToList();
        var residents = others.Where(member => member.Get("Resident") is true).ToList();
        // With idle players present, half the draws choose one of them; otherwise a resident is
        // chosen. If the draw fails and the team has no other resident, nobody is removed.
        var target = idle.Count > 0 && dice.Chance(InactiveKickChance) ? dice.Pick(idle) : residents.Count > 0 ? dice.Pick(residents) : null;
        if (target is null)
            yield break;

        Write(leader, "a kick's key", (db, done) => db.Merge(CloudPaths.Teams.Child(teamId), new Dictionary<string, object?> { ["Random"] = Math.Round(dice.Fraction() * 100, 3) }, done));
        // A removed resident is not told: its next TeamSession finds no member record and clears
        // its team.
        Write(leader, "a kick", (db, done) => db.Delete(target.Path, done));
        var notice = new TeamMessage
        {
            MessageType = TeamMessageType.KickOutNotify,
            RequesterUUID = leader.Id,
            RequesterName = leader.Name,
            KickedOutUUID = target.Id,
            KickedOutName = target.Get("MemberName") as string,
            Timestamp = now,
            IsAccess = true,
            IsZephanPassActivated = leader.HasPass,
            MessageID = dice.Id(),
        };
        Write(leader, "a kick notice", (db, done) => db.Set(CloudPaths.Messages(teamId).Child(notice.MessageID), Marked(notice.ToMap()), done));
        // Found by the removed member's id, so that what it left open in the team can be closed by
        // the leader.
        var theirs = Query(DocumentQuery.On(CloudPaths.Messages(teamId)).Where("RequesterUUID", FilterOperator.Equal, target.Id)
            .Where("IsAccess", FilterOperator.Equal, true), leader);
        yield return true;
        // The type is filtered here and not in the query; it is stored as a long, so the pattern
        // needs long constants to match.
        foreach (var message in (theirs.Value.Snapshot?.Documents ?? []).Where(message => message.Get("MessageType") is 0L or 6L))
            Write(leader, "a kicked member's request", (db, done) => db.Merge(message.Path, new Dictionary<string, object?> { ["IsAccess"] = false }, done));
    }
}
