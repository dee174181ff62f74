/*
 * Exercises the document store that the services open on a cloud file in a temporary folder: value
 * types, merging, access by user, odd paths, failures, sharing and closing. A request only queues
 * its reply, which is delivered by the next Platform.BeginFrame, so Answer asks, runs one frame
 * and returns what came. Read and Write build on it and also require success, while tests that
 * expect a refusal call Answer themselves. Platform is static, so its store, authentication and
 * conditions are shared by everything within a test.
 */
namespace Zephan.Services.Tests;

public class DocumentStoreTests : TempProfile
{
    /// <summary>
    /// Four segments name a document. The three of Saves below name a collection, which needs a
    /// child name before it can be read or written.
    /// </summary>
    static readonly DocumentPath Team = DocumentPath.Parse("/Team/TeamList/Teams/t1");
    static readonly DocumentPath Saves = DocumentPath.Parse("/Framework/DataSave/UserDatas");

    [Fact]
    public void EveryKindOfValueComesBackAsItWasAfterARestart()
    {
        // The time is in UTC and has whole seconds, and it must come back equal.
        var joined = new DateTime(2026, 3, 2, 12, 30, 15, DateTimeKind.Utc);
        var fields = new Dictionary<string, object?>
        {
            ["Count"] = 7,
            ["Big"] = long.MaxValue,
            ["Random"] = 0.25,
            ["IsOpen"] = true,
            ["Name"] = "Foxes",
            ["None"] = null,
            ["Joined"] = joined,
            ["Leader"] = DocumentPath.Parse("/Team/TeamList/Teams/t1/MemberList/m1"),
            ["Senders"] = new[] { "a", "b" },
            ["Inner"] = new Dictionary<string, object?> { ["i"] = new Dictionary<string, object?> { ["m"] = 1 } },
        };
        Write(done => Platform.Documents.Set(Team, fields, done));

        Reopen();
        // Types are normalised on the way through: the int 7 returns as the long 7, and a string
        // array returns as a List of objects.
        var data = Read(Team)!;

        Assert.Equal((7L, long.MaxValue, 0.25, true, "Foxes"), (data["Count"], data["Big"], data["Random"], data["IsOpen"], data["Name"]));
        Assert.Equal((joined, DocumentPath.Parse("/Team/TeamList/Teams/t1/MemberList/m1")), (data["Joined"], data["Leader"]));
        Assert.Null(data["None"]);
        Assert.Equal(["a", "b"], (List<object?>)data["Senders"]!);
        Assert.Equal(1L, new DocumentSnapshot(Team, data).Get("Inner", "i", "m"));
    }

    [Fact]
    public void AMergeCreatesWhatIsMissingAndKeepsWhatItDoesNotName()
    {
        // A merge goes down into nested maps. Here A starts as x 1 and y 2; the second merge
        // changes y to 3 and adds z, while x and the whole field B stay.
        Write(done => Platform.Documents.Merge(Team, Map(("A", Map(("x", 1), ("y", 2))), ("B", "kept")), done));
        Write(done => Platform.Documents.Merge(Team, Map(("A", Map(("y", 3), ("z", Map(("deep", true)))))), done));

        var merged = new DocumentSnapshot(Team, Read(Team));
        Assert.Equal((1L, 3L, true, "kept"), (merged.Get("A", "x"), merged.Get("A", "y"), merged.Get("A", "z", "deep"), merged.Get("B")));

        // Set replaces the document, so only C is left of its fields. After Delete the read still
        // succeeds, but its data is null.
        Write(done => Platform.Documents.Set(Team, Map(("C", 1)), done));
        Assert.Equal(["C"], Read(Team)!.Keys);
        Write(done => Platform.Documents.Delete(Team, done));
        Assert.Null(Read(Team));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("someone else", false)]
    [InlineData("u1", true)]
    public void ASavedGameIsOnlyForItsOwnUser(string? user, bool allowed)
    {
        // The user is swapped before the first request. Only "u1" equals the name of the document
        // below, so no user and another user are both refused.
        var auth = new FakeUser(user);
        Platform.Authentication = auth;
        var own = Saves.Child("u1");

        var written = Answer<WriteReply>(done => Platform.Documents.Merge(own, Map(("IsValid", true)), done));
        var read = Answer<DocumentReply>(done => Platform.Documents.Get(own, done));

        Assert.Equal((allowed, allowed), (written.Succeeded, read.Succeeded));
        // A refused read may carry no snapshot, which counts here as a document that does not
        // exist.
        Assert.Equal(allowed, read.Snapshot?.Exists ?? false);
    }

    [Fact]
    public void APathIsDataAndNeverSql()
    {
        // The quote and the statement belong to the document's name. Were they run as SQL, the
        // table would be gone and the write and reads that follow would fail.
        var odd = Team.Parent!.Value.Child("x'); DROP TABLE documents; --");
        Write(done => Platform.Documents.Set(odd, Map(("A", 1)), done));
        Write(done => Platform.Documents.Set(Team, Map(("B", 2)), done));

        Assert.Equal(1L, Read(odd)!["A"]);
        Assert.Equal(2L, Read(Team)!["B"]);
        // Refused are an empty path, an empty segment, the segments "." and "..", and a line break
        // at the end.
        foreach (var bad in (string[])["", "/a//b", "a/./b", "a/../b", "a/b\n"])
            Assert.Throws<ArgumentException>(() => DocumentPath.Parse(bad));
        Assert.False(DocumentPath.Parse("/Team/TeamList/Teams").IsDocument);
    }

    [Fact]
    public void AFailingStoreChangesNothingAndSaysSo()
    {
        Write(done => Platform.Documents.Set(Team, Map(("A", 1)), done));
        Platform.Documents.Conditions.Fails = true;

        var reply = Answer<WriteReply>(done => Platform.Documents.Merge(Team, Map(("A", 2)), done));

        // The condition has to be lifted before the document is read, because Read itself demands
        // a successful reply.
        Platform.Documents.Conditions.Fails = false;
        Assert.Equal(Outcome.Failed, reply.Outcome);
        Assert.Equal(1L, Read(Team)!["A"]);
    }

    [Fact]
    public void GamesThatShareTheFileSeeEachOthersWritesAndLoseNone()
    {
        // A second store with a database object of its own opens the same file, as another running
        // game would.
        var other = new LocalDocumentStore(new CloudDatabase(PathOf("cloud.db")), () => null);
        for (var round = 0; round < 20; round++)
        {
            // Both stores merge into one document in turn, each time under a new field name.
            // Twenty rounds of two writes must leave 40 fields; a store that wrote back a stale
            // copy of the whole document would lose some.
            Platform.Documents.Merge(Team, Map(($"mine{round}", round)));
            other.Merge(Team, Map(($"theirs{round}", round)));
        }

        Platform.BeginFrame(1);
        var data = Read(Team)!;
        Assert.Equal(40, data.Count);
        Assert.Equal(19L, data["theirs19"]);
    }

    [Fact]
    public void AnAnswerStillDueWhenTheServicesCloseFailsAndLeavesTheCloudFileAlone()
    {
        Write(done => Platform.Documents.Set(Team, Map(("Name", "Foxes")), done));
        // No frame runs after this request, so its answer is still waiting when Reopen closes the
        // services.
        DocumentReply? late = null;
        Platform.Documents.Get(Team, reply => late = reply);

        Reopen(meanwhile: () =>
        {
            // The files go while the services are closed, so a late answer that touched the
            // database would create the file again in the frame below.
            foreach (var file in Directory.GetFiles(Folder, "cloud.db*"))
                File.Delete(file);
            Platform.BeginFrame(1);
            Assert.False(File.Exists(PathOf("cloud.db")), "The ended game's answer opened the cloud file again.");
        });

        // The waiting callback is not dropped: it is called with Offline, so a caller is not left
        // without an answer.
        Assert.Equal(Outcome.Offline, late!.Value.Outcome);
    }

    /// <summary>
    /// Builds the fields of a document, or of a map nested in one. A name given twice throws.
    /// </summary>
    static Dictionary<string, object?> Map(params (string Name, object? Value)[] fields) =>
        fields.ToDictionary(field => field.Name, field => field.Value);

    /// <summary>
    /// Returns null where there is no document; a read that fails ends the test with its error.
    /// </summary>
    static IReadOnlyDictionary<string, object?>? Read(DocumentPath path)
    {
        var reply = Answer<DocumentReply>(done => Platform.Documents.Get(path, done));
        Assert.True(reply.Succeeded, reply.Error);
        return reply.Snapshot!.Data;
    }

    static void Write(Action<Action<WriteReply>> ask) => Assert.True(Answer(ask).Succeeded);

    /// <summary>
    /// The struct constraint makes T? a nullable value, so null can only mean that no reply came
    /// within the single frame.
    /// </summary>
    static T Answer<T>(Action<Action<T>> ask) where T : struct
    {
        T? answer = null;
        ask(reply => answer = reply);
        Platform.BeginFrame(1);
        return answer ?? throw new InvalidOperationException("No answer came.");
    }

    /// <summary>
    /// Supplies only an identity, with the id doubling as display name; a null id means signed out.
    /// Signing in or out throws, so a test that strays into it fails at once.
    /// </summary>
    sealed class FakeUser(string? id) : IAuthentication
    {
        /// <summary>
        /// The empty accessors discard subscribers, as the user of this fake never changes.
        /// </summary>
        public event Action? StateChanged { add { } remove { } }

        public Conditions Conditions { get; } = new();

        public string? CurrentUserId => id;

        public CloudUser? CurrentUser => id is null ? null : new(id, id);

        public Credential? SessionCredential => null;

        public void ChooseAccount(SignInProvider provider, Action<SignInReply> done) => throw new NotSupportedException();

        public void SignInWithCredential(Credential credential, Action<SignInReply> done) => throw new NotSupportedException();

        public void SignOut() => throw new NotSupportedException();
    }
}
