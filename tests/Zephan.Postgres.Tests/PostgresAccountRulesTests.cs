/*
 * Sends SQL straight to a prepared cloud under different logins and checks what the server lets
 * through. The constructor prepares the schema and seeds, as its owner, a team of two, their saves
 * and a shared battle record. A test then logs in as a player, the residents or a newly made
 * account, runs statements through PostgresCloud.Run, and reads the outcome back as the owner
 * through Fields and Snapshot. Refused writes have to leave the snapshot as it was, and permitted
 * ones have to bring the server's own follow-up work, such as the member count.
 */
using Npgsql;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Postgres.Tests;

/// <summary>
/// A game that sends its own SQL with one player's login, past every check of the store: the server itself refuses what
/// the rules refuse, and lets the player's own writes through.
/// </summary>
public sealed class PostgresAccountRulesTests : IDisposable
{
    /// <summary>
    /// Documents are rows keyed by their whole path. Each field holds its value under a letter for
    /// its type, as in {"i": "20"}, where numbers are kept as text.
    /// </summary>
    const string Team = "/Team/TeamList/Teams/t1";
    const string Members = Team + "/MemberList";
    const string Saves = "/Framework/DataSave/UserDatas";
    const string BattleTeam = "/Activity/TeamRank/RankTerms/Term00000105/NormalGroups/Group00000001/Teams/t1";

    /// <summary>The stamps of a record that a join writes.</summary>
    const string Joined = "\"JoinInTime\": {\"t\": \"2027-01-08T12:00:00.0000000Z\"}, \"LastUpdateTime\": {\"t\": \"2027-01-08T12:00:00.0000000Z\"}";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has a schema and roles
    /// of its own, and what one changes is not seen by the next.
    /// </summary>
    readonly PostgresCloud cloud = new();

    public PostgresAccountRulesTests()
    {
        // Has to come before the seeds, which insert into a table that this creates.
        cloud.Prepare();
        // MemberNum agrees with the two member records below. Later checks build on it: 3 after a
        // join, 1 after a leave.
        Seed(Team, """{"TeamName": {"s": "Foxes"}, "MemberNum": {"i": "2"}, "IsOpen": {"b": true}}""");
        Seed(Members + "/mem", """{"UUID": {"s": "mem"}, "CurrentLevel": {"i": "20"}, "IsLeader": {"b": false}}""");
        Seed(Members + "/lead", """{"UUID": {"s": "lead"}, "CurrentLevel": {"i": "30"}, "IsLeader": {"b": true}}""");
        Seed(Saves + "/mem", """{"BaseInfo": {"m": {"TeamID": {"s": "t1"}}}}""");
        Seed(Saves + "/lead", """{"BaseInfo": {"m": {"TeamID": {"s": "t1"}}}}""");
        Seed("/World/Claim", """{"Owner": {"s": "residents"}}""");
        // One document holds both players' counters, so the rules have to tell apart which part of
        // it a write changes.
        Seed(BattleTeam, """{"lead": {"m": {"MedalCount": {"i": "7"}}}, "mem": {"m": {"MedalCount": {"i": "5"}}}}""");
    }

    public static TheoryData<string, string> OthersDocuments => new()
    {
        { "another's member document, changed", $"UPDATE documents SET fields = fields || '{{\"CurrentLevel\": {{\"i\": \"1\"}}}}' WHERE path = '{Members}/lead'" },
        { "another's member document, removed", $"DELETE FROM documents WHERE path = '{Members}/lead'" },
        { "a member document in another's name", $"INSERT INTO documents VALUES ('{Members}/out', '{Members}', '{{\"UUID\": {{\"s\": \"out\"}}}}', now())" },
        { "another's save, made", $"INSERT INTO documents VALUES ('{Saves}/out', '{Saves}', '{{}}', now())" },
        { "another's save, over its row", $"INSERT INTO documents VALUES ('{Saves}/lead', '{Saves}', '{{}}', now()) ON CONFLICT (path) DO UPDATE SET fields = excluded.fields" },
        { "another's battle counters", $"UPDATE documents SET fields = jsonb_set(fields, '{{lead,m,MedalCount}}', '{{\"i\": \"99\"}}') WHERE path = '{BattleTeam}'" },
        { "the server's team count", "UPDATE documents SET fields = '{\"Count\": {\"i\": \"99\"}}' WHERE path = '/Team/TeamList'" },
        { "a team removed whole", $"DELETE FROM documents WHERE path = '{Team}'" },
        { "the index of values behind the trigger's back", $"DELETE FROM field_values WHERE path = '{Members}/lead'" },
        { "a message put in the team's chat from elsewhere", $"INSERT INTO documents VALUES ('/World/x', '{Team}/MessageList', '{{}}', now())" },
        { "the residents' claim to their world", "UPDATE documents SET fields = '{}' WHERE path = '/World/Claim'" },
        { "the rules' trigger turned off", "ALTER TABLE documents DISABLE TRIGGER documents_judged" },
        { "the server's flag claimed", $"SELECT set_config('zephan.side', '', false); DELETE FROM documents WHERE path = '{Members}/lead'" },
    };

    [Theory]
    [MemberData(nameof(OthersDocuments))]
    public void APlayersOwnSqlCannotChangeAnotherPlayersDocuments(string what, string sql)
    {
        // The text is there to name the case in the test results.
        _ = what;
        var before = Snapshot();
        var error = Assert.Throws<PostgresException>(() => PostgresCloud.Run(cloud.Player("mem"), sql));

        // 42501 is PostgreSQL's code for insufficient privilege. Checking it keeps a mistake in
        // the SQL, which has another code, from passing as a refusal.
        Assert.Equal("42501", error.SqlState);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AnotherPlayersSaveIsNeitherReadNorChangedByThePlayersOwnSql()
    {
        var player = cloud.Player("mem");
        var before = Snapshot();

        // No exception here: the other's row is invisible to this login, so the statement succeeds
        // and matches 0 rows. The upsert among the refused cases differs, because it runs into the
        // hidden row by its key and fails.
        Assert.Equal(0, PostgresCloud.Run(player, $"UPDATE documents SET fields = '{{}}' WHERE path = '{Saves}/lead'"));
        Assert.Equal(0, PostgresCloud.Run(player, $"DELETE FROM documents WHERE path = '{Saves}/lead'"));
        // Two saves are seeded, and the player sees one, their own. The index of values shows them
        // nothing for saves at all.
        Assert.Equal(1, Count(player, $"SELECT count(*) FROM documents WHERE collection = '{Saves}'"));
        Assert.Equal(0, Count(player, $"SELECT count(*) FROM field_values WHERE collection = '{Saves}'"));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void ThePlayersOwnWritesPassAndTheServersWorkFollowsThem()
    {
        var player = cloud.Player("mem");
        // The || operator replaces the named key and keeps the rest of the record, so UUID and
        // IsLeader stay as they were.
        PostgresCloud.Run(player, $"UPDATE documents SET fields = fields || '{{\"CurrentLevel\": {{\"i\": \"21\"}}}}' WHERE path = '{Members}/mem'");
        // Touches the path under "mem" alone. The same statement aimed at "lead" is among the
        // refused cases.
        PostgresCloud.Run(player, $"UPDATE documents SET fields = jsonb_set(fields, '{{mem,m,MedalCount}}', '{{\"i\": \"6\"}}') WHERE path = '{BattleTeam}'");
        PostgresCloud.Run(player, $"UPDATE documents SET fields = '{{\"Level\": {{\"i\": \"9\"}}}}' WHERE path = '{Saves}/mem'");
        Assert.Contains("\"21\"", Fields($"{Members}/mem"), StringComparison.Ordinal);
        Assert.Contains("\"Level\"", Fields($"{Saves}/mem"), StringComparison.Ordinal);

        // Leaving: the member count is counted again by the server, and the leaver's save forgets the team.
        PostgresCloud.Run(player, $"UPDATE documents SET fields = '{{\"BaseInfo\": {{\"m\": {{\"TeamID\": {{\"s\": \"t1\"}}}}}}}}' WHERE path = '{Saves}/mem'");
        // The write just before puts t1 back into the save, since the one that set Level replaced
        // all fields and dropped BaseInfo. Without it there would be no team for the server to
        // clear.
        PostgresCloud.Run(player, $"DELETE FROM documents WHERE path = '{Members}/mem'");
        Assert.Contains("\"MemberNum\": {\"i\": \"1\"}", Fields(Team), StringComparison.Ordinal);
        Assert.Contains("\"TeamID\": {\"s\": \"\"}", Fields($"{Saves}/mem"), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusalThroughTheStoreFailsWithTheRulesWords()
    {
        // The store is told that it acts for "mem" and logs in with that player's role, while the
        // record it merges into is lead's.
        var store = PostgresDocumentStore.On(cloud.Player("mem"), () => "mem", new GameCloud());
        try
        {
            WriteReply? reply = null;
            store.Merge(DocumentPath.Parse($"{Members}/lead"), new Dictionary<string, object?> { ["CurrentLevel"] = 1L }, done => reply = done);
            // The reply arrives while frames are begun, so they are driven by hand. After ten
            // without one, reply is still null and the assertions fail instead of the test
            // hanging.
            for (var frame = 0; frame < 10 && reply is null; frame++)
                Platform.BeginFrame(1 / 60f);

            Assert.Equal(Outcome.Failed, reply?.Outcome);
            Assert.Equal("Permission denied: Member: a user writes only their own member record", reply?.Error);
        }
        finally
        {
            // Closed before Dispose drops the schema and the role that the store is logged in
            // with.
            store.Close();
        }
    }

    [Fact]
    public void TheResidentsRoleActsForResidentsButNeverForAPlayer()
    {
        var residents = cloud.Residents();
        // The residents share one login and name whom they write for in zephan.writer. The false
        // keeps that setting for the session, so it holds for the INSERT after it. r1 has no
        // account, and the join is let through and counted.
        PostgresCloud.Run(residents, $"SELECT set_config('zephan.writer', 'r1', false); INSERT INTO documents VALUES ('{Members}/r1', '{Members}', '{{\"UUID\": {{\"s\": \"r1\"}}, {Joined}}}', now())");
        Assert.Contains("\"MemberNum\": {\"i\": \"3\"}", Fields(Team), StringComparison.Ordinal);

        // Called for its effect: it adds an account for lead, which marks that name as a player's.
        // It comes before the snapshot and the attempt to write as lead.
        _ = cloud.Player("lead");
        var before = Snapshot();
        var error = Assert.Throws<PostgresException>(() => PostgresCloud.Run(residents,
            $"SELECT set_config('zephan.writer', 'lead', false); UPDATE documents SET fields = fields || '{{\"CurrentLevel\": {{\"i\": \"1\"}}}}' WHERE path = '{Members}/lead'"));
        Assert.Equal("42501", error.SqlState);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void AMadeAccountIsARoleThatWritesAsItsAccountWithAPasswordKeptOnlyAsAVerifier()
    {
        var id = CloudCensus.AddAccount(cloud.Address, SignInProvider.Google, " Alice ", "open sesame");
        // This role was not made by PostgresCloud, which would otherwise not know to drop it at
        // the end. Roles belong to the whole server and outlast the schema.
        cloud.Adopt(id);

        // The spaces around the name are gone, and the account's id is also the name of its role.
        Assert.Equal("Alice", cloud.Scalar<string>("SELECT name FROM accounts WHERE id = $1 AND role = $1", id));
        // Reading pg_authid takes a superuser, so the owner's login on the test server has to be
        // one.
        var verifier = cloud.Scalar<string>("SELECT rolpassword FROM pg_authid WHERE rolname = $1", id)!;
        Assert.StartsWith("SCRAM-SHA-256$4096:", verifier, StringComparison.Ordinal);
        Assert.DoesNotContain("open sesame", verifier, StringComparison.Ordinal);

        var alice = cloud.Address.As(id);
        // The new role joins under its own id and is counted as a third member, but may not remove
        // mem's record.
        PostgresCloud.Run(alice, $"INSERT INTO documents VALUES ('{Members}/{id}', '{Members}', '{{\"UUID\": {{\"s\": \"{id}\"}}, {Joined}}}', now())");
        Assert.Contains("\"MemberNum\": {\"i\": \"3\"}", Fields(Team), StringComparison.Ordinal);
        Assert.Throws<PostgresException>(() => PostgresCloud.Run(alice, $"DELETE FROM documents WHERE path = '{Members}/mem'"));
    }

    [Fact]
    public void PreparingTheCloudAgainChangesNothing()
    {
        var before = Catalogue();
        // Calls CloudCensus directly, as cloud.Prepare remembers that it has run and would do
        // nothing. The seeded documents are part of the comparison, so a second preparation may
        // not touch data either.
        CloudCensus.Prepare(cloud.Address, new GameCloud());
        Assert.Equal(before, Catalogue());
    }

    /// <summary>What the cloud's schema holds: tables, columns, indexes, functions, triggers, policies, grants and documents.</summary>
    string Catalogue() => cloud.Scalar<string>("""
        SELECT concat_ws(E'\n',
            (SELECT string_agg(table_name || '.' || column_name || ' ' || data_type, ',' ORDER BY table_name, column_name)
                FROM information_schema.columns WHERE table_schema = current_schema()),
            (SELECT string_agg(indexdef, ',' ORDER BY indexname) FROM pg_indexes WHERE schemaname = current_schema()),
            (SELECT string_agg(pg_get_functiondef(oid) || coalesce(array_to_string(proconfig, ';'), ''), ',' ORDER BY proname)
                FROM pg_proc WHERE pronamespace = current_schema()::regnamespace),
            (SELECT string_agg(tgname || pg_get_triggerdef(oid), ',' ORDER BY tgname) FROM pg_trigger WHERE tgrelid = 'documents'::regclass),
            (SELECT string_agg(policyname || cmd || coalesce(qual, '') || coalesce(with_check, ''), ',' ORDER BY policyname) FROM pg_policies WHERE schemaname = current_schema()),
            (SELECT string_agg(relname || coalesce(array_to_string(relacl, ';'), '') || relrowsecurity, ',' ORDER BY relname) FROM pg_class WHERE relnamespace = current_schema()::regnamespace),
            (SELECT string_agg(rolname, ',' ORDER BY rolname) FROM pg_roles WHERE rolname LIKE 'zephan%'),
            (SELECT string_agg(path || fields::text, ',' ORDER BY path) FROM documents))
        """)!;

    /// <summary>
    /// Read as the owner, who sees all rows, and in path order so that equal contents give equal
    /// text. The count of field_values catches a change to the index that leaves the documents
    /// alone.
    /// </summary>
    string Snapshot() => cloud.Scalar<string>("SELECT string_agg(path || fields::text, E'\n' ORDER BY path) FROM documents")!
        + cloud.Scalar<long>("SELECT count(*) FROM field_values");

    string Fields(string path) => cloud.Scalar<string>("SELECT fields::text FROM documents WHERE path = $1", path)!;

    /// <summary>
    /// Run returns affected rows, not a result, so counting needs its own query. count(*) is a
    /// bigint, which comes back as a boxed long; a cast to int would throw.
    /// </summary>
    static long Count(PostgresAddress @as, string sql)
    {
        using var connection = new NpgsqlConnection(@as.Settings.ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The collection is the path without its last part: "/World/Claim" gives "/World".
    /// </summary>
    void Seed(string path, string fields) =>
        cloud.Run("INSERT INTO documents VALUES ($1, regexp_replace($1, '/[^/]*$', ''), $2::jsonb, now())", path, fields);

    public void Dispose() => cloud.Dispose();
}
