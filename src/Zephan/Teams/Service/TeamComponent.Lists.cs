/*
 * Loads lists of teams for a player to choose from: a random pick of open teams, a search by name,
 * and a random pick sized by the team counter. CheckAndLoadTeamInfoList uses the saved list while
 * it is fresh and long enough, and otherwise has GetTeamInfoList query the cloud, up to twice, and
 * save the result. The random picks share randomTeamInfos, keyed by team id, while a search fills
 * searchTeamInfos. The IsGettingTeamList flag spans a whole load, so each way out of a load must
 * clear it.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Teams;

public sealed partial class TeamComponent
{
    /// <summary>The cloud function that finds teams by part of their name.</summary>
    public const string SearchFunction = "getTeamSearched";

    static DataNodeComponent Nodes => GameManager.DataNode;

    /// <summary>Fills the list of open teams from the day's cache, or from the cloud when the cache is old or short.</summary>
    public void CheckAndLoadTeamInfoList(Action? callback = null)
    {
        // Nothing is loaded for a player who has a team or while another load runs, but the
        // callback is still handed to Later, so a waiting caller such as LeaveCurrentTeam is
        // answered.
        if (!IsPastGate || !IsSignedIn || HasSavedTeam || Nodes.GetData(TeamKeys.IsGettingTeamList, false))
        {
            Later(() => callback?.Invoke());
            return;
        }

        Nodes.SetData(TeamKeys.IsGettingTeamList, true);
        // The saved date has no time of day, so the age counts from midnight: with one cache day,
        // a list saved at 15:00 is fresh until the next midnight. A list shorter than
        // RandomTeamNum is not used, whatever its age.
        if (Clock.Now <= Player.GetDateTime(TeamKeys.MergeTeamListDate).AddDays(TeamListCacheDays)
            && SerializeTools.DicFromJson<string, TeamInfo>(Player.GetString(Key.TeamInfoListJson)) is { Count: >= RandomTeamNum } cached)
        {
            randomTeamInfos = cached;
            Nodes.SetData(TeamKeys.IsGettingTeamList, false);
            Fire(TeamListInfoGotEventArgs.Create(true));
            Later(() => callback?.Invoke());
            return;
        }

        randomTeamInfos = [];
        GetTeamInfoList(RandomTeamNum, TeamIds.NewRandom(), callback, isGreater: true);
    }

    /// <summary>
    /// One query of open teams by their random key: those above it first, then, once, those at or below it for what is
    /// still missing. An empty cloud ends the load with what was found.
    /// </summary>
    public void GetTeamInfoList(int num, float randomNum, Action? callback, bool isGreater)
    {
        var query = DocumentQuery.On(TeamPaths.Teams)
            .Where(nameof(TeamInfo.Random), isGreater ? FilterOperator.Greater : FilterOperator.LessOrEqual, (double)randomNum)
            .Where(nameof(TeamInfo.IsOpen), FilterOperator.Equal, true)
            .OrderBy(nameof(TeamInfo.Random)).Limit(num);
        Db.Query(query, reply =>
        {
            // A failure clears the flag and answers the caller, but leaves the saved list and its
            // date alone and fires no event.
            if (!reply.Succeeded || reply.Snapshot is null)
            {
                Nodes.SetData(TeamKeys.IsGettingTeamList, false);
                callback?.Invoke();
                return;
            }

            // Only the first query starts an empty list; the second adds to what the first found.
            if (isGreater)
                randomTeamInfos = [];
            foreach (var document in reply.Snapshot.Documents)
            {
                var team = TeamInfo.FromDocument(document.Data!);
                randomTeamInfos[team.TeamId] = team;
            }

            // If 20 teams are wanted and 5 lie above the key, 15 are missing, and the second query
            // takes the 15 lowest keys at or below it.
            var missing = RandomTeamNum - randomTeamInfos.Count;
            if (isGreater && missing > 0 && randomNum != 0)
            {
                // Returning here leaves the flag set and nothing saved until the second reply,
                // which cannot recurse again because isGreater is then false.
                GetTeamInfoList(missing, randomNum, callback, isGreater: false);
                return;
            }

            // A list that is still short is saved too, but the count test in
            // CheckAndLoadTeamInfoList turns it down, so the next call asks the cloud again.
            Player.SetString(Key.TeamInfoListJson, SerializeTools.DicToJson(randomTeamInfos));
            Player.SetDateTime(TeamKeys.MergeTeamListDate, Clock.Now.Date);
            Nodes.SetData(TeamKeys.IsGettingTeamList, false);
            callback?.Invoke();
            Fire(TeamListInfoGotEventArgs.Create(true));
        });
    }

    /// <summary>Finds teams by name on the server. An entry that cannot be read is left out, not the whole answer.</summary>
    public void SearchTeamFromServer(string name, Action<bool>? callback = null)
    {
        // Emptied before the call, so results of an earlier search do not remain if this one
        // fails.
        searchTeamInfos = [];
        Platform.Functions.Call(SearchFunction, new Dictionary<string, object?> { ["teamName"] = name }, reply =>
        {
            if (!reply.Succeeded || reply.Data is not { } found)
            {
                Log.Info("getTeamSearched {0}", reply.Code);
                callback?.Invoke(false);
                return;
            }

            foreach (var (id, entry) in found)
            {
                try
                {
                    // An entry of another shape is turned into a FormatException, so that it takes
                    // the same path as one the TeamInfo constructor rejects that way.
                    searchTeamInfos[id] = new TeamInfo(entry as IReadOnlyDictionary<string, object?>
                        ?? throw new FormatException("The entry is not a team."));
                }
                catch (FormatException error)
                {
                    Log.Warning("Search result {0} skipped: {1}", id, error.Message);
                }
            }

            // True means that the server answered, even when no team was found or every entry was
            // skipped.
            callback?.Invoke(true);
        });
    }

    /// <summary>A random list of teams sized by the team counter, open or not. No flow uses it.</summary>
    public void GetTeamList(Action<bool>? callback = null)
    {
        if (!IsSignedIn)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        randomTeamInfos = [];
        var random = TeamIds.NewRandom();
        // The counter is read first because it bounds how many teams can be asked for, up to
        // TeamInfo.FullMemberNum.
        GetTeamCount(count => GetRandomTeams(Math.Min(count, TeamInfo.FullMemberNum), random, callback, true));
    }

    public void GetTeamCount(Action<int> callback) => Db.Get(TeamPaths.Counter, reply =>
    {
        // A failed read and a missing Count both give 0, so the callback cannot tell them from a
        // cloud without teams.
        teamCount = reply.Succeeded ? DocumentFields.ToWhole(reply.Snapshot?.Get("Count")) ?? 0 : 0;
        Log.Info("TeamCount {0}", teamCount);
        callback(teamCount);
    });

    /// <summary>
    /// Adds to randomTeamInfos without emptying it, so the caller clears it first, as GetTeamList
    /// does.
    /// </summary>
    public void GetRandomTeams(int num, float randomNum, Action<bool>? callback, bool isGreater)
    {
        if (!IsSignedIn)
        {
            Later(() => callback?.Invoke(false));
            return;
        }

        var query = DocumentQuery.On(TeamPaths.Teams)
            .Where(nameof(TeamInfo.Random), isGreater ? FilterOperator.Greater : FilterOperator.LessOrEqual, (double)randomNum)
            .OrderBy(nameof(TeamInfo.Random)).Limit(Math.Max(num, 1));
        Db.Query(query, reply =>
        {
            if (!reply.Succeeded || reply.Snapshot is null)
            {
                Log.Warning("Get TeamList Failed");
                callback?.Invoke(false);
                return;
            }

            foreach (var document in reply.Snapshot.Documents)
            {
                var team = TeamInfo.FromDocument(document.Data!);
                randomTeamInfos[team.TeamId] = team;
            }

            // Counts this reply only, because num is already what this query still owed. Of 10
            // wanted, 4 found above the key leave 6 for the query below it; if that brings only 5,
            // the callback gets false, though the 9 teams stay in the list.
            var found = reply.Snapshot.Documents.Count;
            if (found == num)
                callback?.Invoke(true);
            else if (!isGreater)
                callback?.Invoke(false);
            else
                GetRandomTeams(num - found, randomNum, callback, false);
        });
    }
}
