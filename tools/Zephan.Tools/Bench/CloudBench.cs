/*
 * Times a document store at three things: a read by path, a filtered query, and the delay from a
 * write in one store to the listener of another. Two entries run the same measurements, one on a
 * temporary SQLite file and one in a PostgreSQL schema. Each fills its database first, opens a
 * reading and a writing store on it under different ids, and removes the data at the end, even
 * after a failure. The stores answer through callbacks, so each timing turns frames on the calling
 * thread until its answer is in.
 */
using System.Diagnostics;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>The cloud store's figures, without a window, on a file of many teams with their members and messages.</summary>
static class CloudBench
{
    /// <summary>
    /// These make 10,000 x (1 + 5 + 5) = 110,000 documents. The listener is timed for a quarter of
    /// the rounds, 50.
    /// </summary>
    const int Teams = 10_000, MembersPerTeam = 5, MessagesPerTeam = 5, Rounds = 200;

    public static void Run(Action<string, double, string> report)
    {
        var folder = Directory.CreateTempSubdirectory("zephan-bench-cloud-").FullName;
        var file = Path.Combine(folder, "cloud.db");
        try
        {
            Fill(file);
            var reader = LocalDocumentStore.OnFile(file, () => "bench-0", new GameCloud());
            // The id m0-0 is that of the leader of team 0 in the fixture, the team whose messages
            // the listener's figure writes.
            var writer = LocalDocumentStore.OnFile(file, () => "m0-0", new GameCloud());
            Measure(report, "", reader, writer);
            reader.Close();
            writer.Close();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The same figures on a PostgreSQL server, in a schema of the bench's own that it drops at the end.</summary>
    public static void RunOn(PostgresAddress server, Action<string, double, string> report)
    {
        // The fresh GUID keeps runs on one server apart, so the drop at the end takes only this
        // run's documents.
        var cloud = server.WithSchema($"bench_{Guid.NewGuid():N}");
        try
        {
            FillServer(cloud);
            var reader = PostgresDocumentStore.On(cloud, () => "bench-0", new GameCloud());
            var writer = PostgresDocumentStore.On(cloud, () => "m0-0", new GameCloud());
            Measure(report, "postgres_", reader, writer);
            reader.Close();
            writer.Close();
        }
        finally
        {
            // IF EXISTS lets the drop pass when the filling failed before there was a schema.
            var database = new PostgresDatabase(server);
            database.Connection.Run($"DROP SCHEMA IF EXISTS \"{cloud.Schema}\" CASCADE");
            database.Close();
        }
    }

    static void Measure(Action<string, double, string> report, string prefix, IDocumentStore reader, IDocumentStore writer)
    {
        // Steps of 37 read a different team each round: round 1 reads team 37 and round 200 team
        // 7400.
        report(prefix + "cloud_get", Median(Rounds, round => Timed(done => reader.Get(CloudPaths.Teams.Child(TeamId(round * 37 % Teams)), _ => done()))), "ms");
        // Random is the team's number over 100, so round 99 asks for teams above 9900. Of those 99
        // teams 80 are open, so even the highest bound fills the limit of 20.
        report(prefix + "cloud_query", Median(Rounds, round => Timed(done => reader.Query(DocumentQuery.On(CloudPaths.Teams)
            .Where("Random", FilterOperator.Greater, round % 100).Where("IsOpen", FilterOperator.Equal, true).OrderBy("Random").Limit(20), _ => done()))), "ms");
        report(prefix + "listener_ms", ListenerMilliseconds(reader, writer), "ms");
    }

    /// <summary>From a write committed in one store to the event in another's listener, frames back to back.</summary>
    static double ListenerMilliseconds(IDocumentStore listening, IDocumentStore writing)
    {
        var messages = CloudPaths.Messages(TeamId(0));
        var (heard, heardAt) = (0, 0L);
        using var listener = listening.Listen(DocumentQuery.On(messages).Where("MessageType", FilterOperator.Equal, 8L)
            .OrderBy("Timestamp", descending: true).Limit(30), _ => (heard, heardAt) = (heard + 1, Stopwatch.GetTimestamp()));
        // The listener's first event, the messages already there, must be in before any write, or
        // it would be taken for the first round's.
        Pump(() => heard > 0);
        var times = new List<double>();
        for (var round = 0; round < Rounds / 4; round++)
        {
            // Zero stands for no reply yet. Both this and the count of events are noted before the
            // write, as the reply and the event are separate callbacks and the round needs both.
            var committedAt = 0L;
            var before = heard;
            // Each message is a minute later than the one of the round before, so it stays among
            // the newest 30 and changes what the listener sees.
            writing.Set(messages.Child($"bench{round}"), Message(round), reply => committedAt = reply.Succeeded
                ? Stopwatch.GetTimestamp() : throw new InvalidOperationException($"The bench's write failed: {reply.Error}"));
            Pump(() => committedAt != 0 && heard > before);
            times.Add(Stopwatch.GetElapsedTime(committedAt, heardAt).TotalMilliseconds);
        }

        return times.Order().ElementAt(times.Count / 2);
    }

    /// <summary>
    /// The time runs from just before the request to the end of the frame in which the answer was
    /// seen, so it includes the turning of frames.
    /// </summary>
    static double Timed(Action<Action> ask)
    {
        var answered = false;
        var clock = Stopwatch.StartNew();
        ask(() => answered = true);
        Pump(() => answered);
        return clock.Elapsed.TotalMilliseconds;
    }

    static void Pump(Func<bool> until)
    {
        // The condition is checked before each frame, so an answer given at once costs none. There
        // is no time limit: the condition must be one that a callback will meet.
        while (!until())
            Platform.BeginFrame(0);
    }

    static double Median(int rounds, Func<int, double> measure)
    {
        // Round 0 is run but not counted, so that first-use costs stay out of the figure.
        measure(0);
        var times = Enumerable.Range(1, rounds).Select(measure).Order().ToList();
        // With an even count this is the upper of the two middle times: index 100 of 200.
        return times[times.Count / 2];
    }

    /// <summary>Writes the teams in one transaction of the file: a fixture, not what a client could do.</summary>
    static void Fill(string file)
    {
        var database = new CloudDatabase(file);
        var now = new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);
        database.Write(connection =>
        {
            var rows = new SqliteRows(connection);
            foreach (var (path, fields) in Documents())
                rows.Put(path, fields, now);
            return 0;
        });
        database.Close();
    }

    /// <summary>Writes the teams on the server in a few statements: a fixture, not what a client could do.</summary>
    static void FillServer(PostgresAddress cloud)
    {
        var database = new PostgresDatabase(cloud);
        foreach (var chunk in Documents().Chunk(5000))
        {
            // The two arrays are unnested side by side, one row for each document. The expression
            // cuts the last segment off the path, so a/b/c is stored under a/b.
            database.Write(connection => connection.Run(
                "INSERT INTO documents SELECT path, regexp_replace(path, '/[^/]*$', ''), fields::jsonb, now() FROM unnest($1::text[], $2::text[]) AS rows(path, fields)",
                chunk.Select(document => document.Path.ToString()).ToArray(), chunk.Select(document => FieldValues.ToJson(document.Fields)).ToArray()));
        }

        // Refreshes the planner's statistics after the bulk insert, so that the queries are
        // planned for the full table.
        database.Connection.Run("ANALYZE");
        database.Close();
    }

    /// <summary>
    /// Yields lazily, each team followed by its members and messages, so the 110,000 documents need
    /// not be held at once.
    /// </summary>
    static IEnumerable<(DocumentPath Path, Dictionary<string, object?> Fields)> Documents()
    {
        for (var team = 0; team < Teams; team++)
        {
            var id = TeamId(team);
            yield return (CloudPaths.Teams.Child(id), FieldValues.NormaliseMap(new Dictionary<string, object?>
            {
                ["TeamName"] = $"Team {team}",
                ["TeamId"] = id,
                ["MemberNum"] = MembersPerTeam,
                ["IconIndex"] = team % 29 + 1,
                ["TeamDescription"] = "A team of the bench",
                ["TeamScore"] = 0,
                ["IsOpen"] = team % 5 != 0,
                ["JoinInLevel"] = 1,
                ["CoLeaderNum"] = 0,
                ["Random"] = team * 100.0 / Teams,
                ["TeamRankSerialNumber"] = "",
                ["IsAdvancedGroup"] = false,
            }));
            for (var member = 0; member < MembersPerTeam; member++)
                yield return (CloudPaths.Members(id).Child($"m{team}-{member}"), FieldValues.NormaliseMap(new Dictionary<string, object?>
                {
                    ["UUID"] = $"m{team}-{member}",
                    ["MemberName"] = $"Member {member}",
                    ["CurrentLevel"] = 100 + member,
                    ["IsLeader"] = member == 0,
                }));
            for (var message = 0; message < MessagesPerTeam; message++)
                yield return (CloudPaths.Messages(id).Child($"g{message}"), FieldValues.NormaliseMap(Message(message)));
        }
    }

    /// <summary>
    /// The type 8 must match the listener's filter, or its writes would never be heard.
    /// </summary>
    static Dictionary<string, object?> Message(int number) => new()
    {
        ["MessageType"] = 8L,
        ["RequesterUUID"] = "m0-0",
        ["MessageContent"] = $"line {number}",
        ["IsAccess"] = true,
        ["Timestamp"] = new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc).AddMinutes(number),
    };

    static string TeamId(int team) => $"team-{team:D5}";
}
