/*
 * Reads and writes the team battle's documents. A team enters through a transaction on the term
 * document, which yields its serial number; that number then leads to the group's and the team's
 * documents. Tables are read with Read and turned into rows, and writes are merges whose replies
 * go through Answer. Callbacks get false or null when a condition isn't met, so callers needn't
 * check first. The local member table in Model is changed alongside.
 */
using System.Globalization;
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

// The battle's documents in the cloud: a term counts its teams and names each team's serial number, a group holds a map
// per team, and each team's document a map per member.
public sealed partial class TeamRankManager
{
    const string TermsPath = "Activity/TeamRank/RankTerms", SerialField = "SerialNumber";
    const string TotalField = "TotalTeamNumber", AdvancedField = "AdvancedTeamNumber", NormalField = "NormalTeamNumber";

    /// <summary>
    /// The player's level must reach the unlock level; reads and writes alike give up below it.
    /// </summary>
    static bool CanPlay => Player.NowLevel >= UnlockTeamRank;

    /// <summary>Enters the team into the current term, or finds it entered by a teammate, and writes the member row.</summary>
    public void FirstAddPersonRankDataToServer(int medalCount, TeamInfo teamInfo, bool isHighGroup, Action<bool>? callback)
    {
        if (!CanPlay || !HasTeam || TermDocument(currentTerm) is not { } termPath)
        {
            callback?.Invoke(false);
            return;
        }

        Log.Info("FirstAddPersonRankDataToServer start: " + teamInfo.TeamId);
        // Copied so that the serial number carries the same term as termPath, even if the field
        // changes before the transaction's body runs.
        var term = currentTerm;
        RunTermTransaction(termPath, document => Enter(document, teamInfo.TeamId, term, isHighGroup), entry =>
        {
            // No entry means that the transaction failed, and nothing has been kept on the device
            // then.
            if (entry is not (string serialNumber, bool hadJoined))
            {
                callback?.Invoke(false);
                return;
            }

            if (hadJoined)
            {
                // The team's own map exists already, so only the member row is written, and its
                // outcome is the caller's answer.
                SaveTeamPersonDataToServer(serialNumber, Model.LocalTeamPersonData, callback);
            }
            else
            {
                // The entering member writes all the shields kept so far, which a failed earlier entry left on the device.
                var mine = Model.LocalTeamPersonData;
                // The count is the larger of the kept shields and the argument: 12 kept and 3
                // given make 12. A player who left a team during this battle brings 0.
                var team = new TeamRankData
                {
                    TeamId = teamInfo.TeamId,
                    TeamName = teamInfo.TeamName,
                    IconIndex = teamInfo.IconIndex,
                    SerialNumber = serialNumber,
                    MedalCount = Player.GetBool(Key.TeamRankLeaveTeamDuringBattle) ? 0 : Math.Max(mine.MedalCount, medalCount),
                    IsAdvanced = isHighGroup,
                };
                Player.SetString(Key.TeamRankSerialNumber, serialNumber);
                // The caller hears the outcome of the team's map only; a failure of the member row
                // that follows is just logged.
                SaveTeamDataToServer(team, callback);
                SaveTeamPersonDataToServer(serialNumber, mine, null);
            }

            // Set without waiting for the replies of the writes above.
            teamInfo.TeamRankSerialNumber = serialNumber;
            GameManager.Team.UpdateTeamInfo();
        });
    }

    /// <summary>
    /// The team number counts within its own kind, advanced or normal, as in Enter, which builds
    /// the number the same way.
    /// </summary>
    public string CaculateTeamSerialNumber(int term, int teamNumber, bool isHighGroup)
    {
        var (group, index) = GetGroupAndIndexByTeamNumber(teamNumber);
        var serialNumber = new TeamSerialNumber(term, group, index, isHighGroup).ToString();
        Log.Info("Team serial number: " + serialNumber);
        return serialNumber;
    }

    public (int Group, int Index) GetGroupAndIndexByTeamNumber(int teamNumber) => TeamSerialNumber.GroupAndIndexOf(teamNumber);

    /// <summary>Writes one member's map into the team's document of the term.</summary>
    public void SaveTeamPersonDataToServer(string serialNumber, TeamRankPersonData row, Action<bool>? callback) =>
        SavePersonRow(serialNumber, row, keepSerialNumber: true, callback);

    /// <summary>Writes the team's map into its group's document.</summary>
    public void SaveTeamDataToServer(TeamRankData row, Action<bool>? callback)
    {
        if (!CanPlay || !HasTeam)
        {
            callback?.Invoke(false);
            return;
        }

        // A serial number that can't be parsed, or one whose group isn't above 0, has no document.
        if (TeamSerialNumber.Parse(row.SerialNumber) is not { } serial || GroupDocument(serial) is not { } path)
        {
            Log.Error("TeamRank Document group is invalid");
            callback?.Invoke(false);
            return;
        }

        // The field's name is the team's index within the group, so each team of a group has its
        // own field and a merge leaves the others alone.
        var fields = new Dictionary<string, object?> { [Text(serial.Index)] = row.ToCloud() };
        db.Merge(path, fields, reply => Answer(reply, callback));
    }

    /// <summary>Reads the member rows of the own team in the term; none when the read fails or finds nothing.</summary>
    public void GetAllMyTeamRankDataFromServer(string serialNumber, Action<List<TeamRankPersonData>?> callback)
    {
        if (!CanPlay || !HasTeam || TeamSerialNumber.Parse(serialNumber) is not { } serial
            || TeamDocument(serial, Player.GetString(Key.MyTeamID)) is not { } path)
        {
            callback(null);
            return;
        }

        Read(path, callback, document =>
        {
            var rows = new List<TeamRankPersonData>();
            // The team document keeps its serial number beside the member maps. The other fields
            // are named by the member's UUID.
            foreach (var (uuid, value) in document.Where(field => field.Key != SerialField))
            {
                // An unreadable member is left out with a warning, and the rest of the table still
                // shows.
                if (Readable(value, map => new TeamRankPersonData(uuid, map)) is { } row)
                    rows.Add(row);
            }

            return rows;
        });
    }

    /// <summary>Reads the team rows of the own group; none when the read fails or finds nothing.</summary>
    public void GetGroupAllTeamRankDataFromServer(string serialNumber, Action<List<TeamRankData>?> callback)
    {
        if (!CanPlay || !HasTeam || TeamSerialNumber.Parse(serialNumber) is not { } serial || GroupDocument(serial) is not { } path)
        {
            callback(null);
            return;
        }

        // Only maps with a TeamId count as teams; other values are passed over. If none is
        // readable the callback gets an empty list, not null.
        Read(path, callback, document =>
        [
            .. document.Values.Select(value => value is IReadOnlyDictionary<string, object?> map && map.ContainsKey("TeamId")
                ? Readable(map, teamMap => new TeamRankData(teamMap)) : null).OfType<TeamRankData>(),
        ]);
    }

    /// <summary>Lists every member of the team, with no shields for those who have won nothing yet.</summary>
    public void MergeEmptyTeamMemberData()
    {
        if (BattleTeam.Record is not { } team)
            return;

        var members = BattleTeam.Members(team).ToList();
        // The team is fetched only when the record at hand lists no members. A failed fetch counts
        // as no members and changes nothing.
        if (members.Count > 0)
            AddMembers(members);
        else
            GameManager.Team.GetTeamInfoAndMembers(team.TeamId, read => AddMembers(read is null ? [] : BattleTeam.Members(read)));

        static void AddMembers(IEnumerable<TeamRankPersonData> members)
        {
            var rows = Model.LocalTeamRankPersonDatas ?? [];
            // Members are matched by UUID, so existing rows keep their shields. With rows for A
            // and B and a team of A, B and C, only C is added.
            var missing = members.Where(member => rows.TrueForAll(row => row.UUID != member.UUID)).ToList();
            if (missing.Count == 0)
                return;

            foreach (var member in missing)
                (member.MedalCount, member.LeaveTeamDuringBattle, member.IsDeleted) = (0, false, false);
            // A new list is assigned instead of adding to the old one, so the change goes through
            // the model's property.
            Model.LocalTeamRankPersonDatas = [.. rows, .. missing];
        }
    }

    /// <summary>Marks the own row of the team just left as deleted.</summary>
    public void DeleteMyTeamRankPersonData()
    {
        // Both marks are set before the save, as the row is turned into its cloud map there.
        var row = Model.LocalTeamPersonData;
        (row.IsDeleted, row.LeaveTeamDuringBattle) = (true, true);
        SavePersonRow(SavedSerialNumber, row, keepSerialNumber: false, null);
    }

    /// <summary>Marks a kicked member's row as deleted, so that the member table no longer lists it.</summary>
    public void DeleteTeamRankMemberData(string uuid)
    {
        // A member without a row in the local table needs no mark.
        if (Model.LocalTeamRankPersonDatas?.Find(row => row.UUID == uuid) is not { } row)
            return;

        row.IsDeleted = true;
        SavePersonRow(SavedSerialNumber, row, keepSerialNumber: true, null);
        // The local table is updated at once, whatever the reply to the save will be.
        if (Model.LocalTeamRankPersonDatas is { } rows)
            Model.LocalTeamRankPersonDatas = [.. rows.Select(other => other.UUID == uuid ? row : other)];
    }

    /// <summary>
    /// The team's entry: its serial number from the term document, or a new one that the counters give. Runs again on a
    /// fresh read when another game wrote the document meanwhile.
    /// </summary>
    static TermEntry Enter(IReadOnlyDictionary<string, object?>? document, string teamId, int term, bool isHighGroup)
    {
        // Works out the counters as they stand with this team added. From total 45, advanced 20
        // and normal 25, a normal team makes 46, 20 and 26. Without a total the document counts as
        // new and the team is the first.
        var (total, advanced, normal) = document?.ContainsKey(TotalField) == true
            ? (Count(document, TotalField) + 1, Count(document, AdvancedField) + (isHighGroup ? 1 : 0),
                Count(document, NormalField) + (isHighGroup ? 0 : 1))
            : (1L, isHighGroup ? 1L : 0L, isHighGroup ? 0L : 1L);

        // A stored number that can't be parsed is treated as no entry, and the new one replaces
        // it.
        if (document?.GetValueOrDefault(teamId) is string stored && TeamSerialNumber.Parse(stored) is not null)
        {
            Log.Info("Team Has Joined in this term");
            Log.Info("serialNumber: " + stored);
            // No writes, so the counters worked out above are dropped and the team isn't counted
            // twice.
            return new TermEntry(stored, true, null);
        }

        Log.Info("Team Has Not Joined in this term");
        // The team's number is the count of its own kind, 26 in the example above, so advanced and
        // normal teams fill their groups separately. The counters are long, hence the cap before
        // the cast.
        var number = (int)Math.Min(isHighGroup ? advanced : normal, int.MaxValue);
        var (group, index) = TeamSerialNumber.GroupAndIndexOf(number);
        var serialNumber = new TeamSerialNumber(term, group, index, isHighGroup).ToString();
        Log.Info("serialNumber: " + serialNumber);
        var writes = new Dictionary<string, object?>
        {
            [TotalField] = total,
            [AdvancedField] = advanced,
            [NormalField] = normal,
            [teamId] = serialNumber,
        };
        return new TermEntry(serialNumber, false, writes);
    }

    /// <summary>
    /// A missing field, or one that isn't a whole number of type long, counts as 0.
    /// </summary>
    static long Count(IReadOnlyDictionary<string, object?> document, string field) =>
        document.GetValueOrDefault(field) is long count ? count : 0;

    /// <summary>
    /// Used for field names, which must read the same whatever the device's culture.
    /// </summary>
    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The term is padded to eight digits, so term 7 lies at Term00000007. Gives null when the text
    /// makes no valid path.
    /// </summary>
    static DocumentPath? TermDocument(int term) =>
        DocumentPath.TryParse($"{TermsPath}/Term{term:D8}", out var path) ? path : null;

    /// <summary>
    /// Lies below the term, parted by kind, with the group padded like the term: group 3 is
    /// Group00000003.
    /// </summary>
    static DocumentPath? GroupDocument(TeamSerialNumber serial) =>
        TermDocument(serial.Term) is { } term && serial.Group > 0
        && DocumentPath.TryParse($"{term}/{serial.Kind}/Group{serial.Group:D8}", out var path)
            ? path : null;

    /// <summary>
    /// A slash in the id would add levels to the path, and an empty id would name no document, so
    /// both give null.
    /// </summary>
    static DocumentPath? TeamDocument(TeamSerialNumber serial, string teamId) =>
        GroupDocument(serial) is { } group && teamId.Length > 0 && !teamId.Contains('/')
        && DocumentPath.TryParse($"{group}/Teams/{teamId}", out var path)
            ? path : null;

    /// <summary>
    /// Gives null for a value that isn't a map and for a map with a field of the wrong kind. Only
    /// FormatException is caught; other errors go on to the caller.
    /// </summary>
    static T? Readable<T>(object? value, Func<IReadOnlyDictionary<string, object?>, T> read) where T : class
    {
        if (value is not IReadOnlyDictionary<string, object?> map)
            return null;

        try
        {
            return read(map);
        }
        catch (FormatException error)
        {
            Log.Warning("A team battle row is unreadable: {0}", error.Message);
            return null;
        }
    }

    /// <summary>
    /// The details of a failure end up in the log; the caller learns only whether the write
    /// succeeded.
    /// </summary>
    static void Answer(WriteReply reply, Action<bool>? callback)
    {
        if (!reply.Succeeded)
            Log.Warning($"Saving the team battle's data failed: {reply.Outcome}, {reply.Error}");
        callback?.Invoke(reply.Succeeded);
    }

    /// <summary>
    /// Unlike the other calls it doesn't ask for HasTeam, because the deletion mark is written when
    /// the player has already left.
    /// </summary>
    void SavePersonRow(string serialNumber, TeamRankPersonData row, bool keepSerialNumber, Action<bool>? callback)
    {
        if (!CanPlay || TeamSerialNumber.Parse(serialNumber) is not { } serial)
        {
            callback?.Invoke(false);
            return;
        }

        var teamId = Player.GetString(Key.MyTeamID);
        if (teamId.Length == 0)
        {
            // After leaving, the id of the former team is found under this key. It is removed as
            // soon as it is read, so it serves a single save.
            teamId = Player.GetString(Key.TempTeamID);
            Player.DeleteKey(Key.TempTeamID);
        }

        // The UUID becomes the field's name, so a row without one can't be stored.
        if (TeamDocument(serial, teamId) is not { } path || row.UUID.Length == 0)
        {
            callback?.Invoke(false);
            return;
        }

        // The serial number is written with every row, so whichever member saves first also puts
        // it into the team's document.
        var fields = new Dictionary<string, object?> { [SerialField] = serialNumber, [row.UUID] = row.ToCloud() };
        db.Merge(path, fields, reply =>
        {
            // A deletion mark goes to the team just left, whose serial number the player no longer holds.
            if (reply.Succeeded && keepSerialNumber)
                Player.SetString(Key.TeamRankSerialNumber, serialNumber);
            Answer(reply, callback);
        });
    }

    /// <summary>
    /// Calls rows only for a successful read with at least one field; a failed, missing or empty
    /// document gives the callback null.
    /// </summary>
    void Read<T>(DocumentPath path, Action<T?> callback, Func<IReadOnlyDictionary<string, object?>, T> rows) where T : class =>
        db.Get(path, reply =>
        {
            if (!reply.Succeeded)
                Log.Warning($"Get Group All TeamRankData From Server Fail.{reply.Error}");
            callback(reply is { Succeeded: true, Snapshot.Data: { Count: > 0 } document } ? rows(document) : null);
        });

    /// <summary>Reads the term document and writes what the entry asks in one transaction; answers the entry, or none.</summary>
    void RunTermTransaction(
        DocumentPath path, Func<IReadOnlyDictionary<string, object?>?, TermEntry> body, Action<(string, bool)?> done) =>
        db.Transact(path, document =>
        {
            // The body can run more than once for one entry, so it must depend only on the
            // document it gets and keep its result in the entry.
            var entry = body(document.Data);
            // A null write leaves the document untouched, and the entry is still handed to the
            // reply.
            return (entry.Writes is null ? null : DocumentWrite.Merge(entry.Writes), entry);
        }, reply =>
        {
            if (!reply.Succeeded)
                Log.Warning("The team battle's term could not be entered: " + reply.Error);
            done(reply is { Succeeded: true, Result: var entry } ? (entry.SerialNumber, entry.HadJoined) : null);
        });

    /// <summary>
    /// Writes is null exactly when HadJoined is true, as the team's stored number is then reused.
    /// </summary>
    readonly record struct TermEntry(string SerialNumber, bool HadJoined, Dictionary<string, object?>? Writes);
}
