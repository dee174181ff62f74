/*
 * Checks what a listener hears, and when, as lines are written to a team's chat. Most of the work
 * hangs on LatestTwo, a filtered and sorted window of two lines: the tests listen on it, write
 * lines made by Line, let frames pass with Frame and compare the snapshots, turned into text by
 * Told. Snapshots come during frames, so a test must run some after each write before it looks.
 * Two stores on the same data play two games, one of which can be set offline.
 */
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>Listeners: a first snapshot, then each change in the query's order, in this game and in another on the file.</summary>
public abstract partial class StoreContract
{
    static readonly DocumentPath Chat = Teams.Child("t1").Child("MessageList");

    /// <summary>
    /// Of the lines with Kind 8, the two with the latest stamps are in the window, newest first, so
    /// a newer one pushes the oldest out.
    /// </summary>
    static readonly DocumentQuery LatestTwo = DocumentQuery.On(Chat).Where("Kind", FilterOperator.Equal, 8).OrderBy("Stamp", descending: true).Limit(2);

    /// <summary>
    /// Each case starts with m1 and m2 in the window. In the expected text a bar parts snapshots
    /// and a comma parts the changes within one: m3 is newer than both, so a single snapshot takes
    /// m1 out and puts m3 in.
    /// </summary>
    public static TheoryData<string, Action<IDocumentStore>, string> ListenerCases => new()
    {
        { "a newer line comes, the oldest leaves the window", store => store.Set(Chat.Child("m3"), Line(3)), "Removed m1, Added m3" },
        { "a line changes", store => store.Merge(Chat.Child("m2"), Map(("Text", "edited"))), "Modified m2" },
        { "a line leaves the filter, an older one comes back", store =>
            {
                // Both writes go out before the next frame, yet the listener must hear them as two
                // snapshots and not just the end result.
                store.Set(Chat.Child("m3"), Line(3));
                store.Merge(Chat.Child("m3"), Map(("Kind", 0)));
            }, "Removed m1, Added m3 | Removed m3, Added m1" },
        { "a line of another kind turns into one", store =>
            {
                // Kind 0 keeps m4 outside the filter, so this write is silent; the merge then lets
                // it in as the newest line.
                store.Set(Chat.Child("m4"), Map(("Kind", 0), ("Stamp", Noon.AddMinutes(4))));
                store.Merge(Chat.Child("m4"), Map(("Kind", 8)));
            }, "Removed m1, Added m4" },
        { "a write that changes nothing", store => store.Set(Chat.Child("m2"), Line(2)), "" },
        { "a line goes", store => store.Delete(Chat.Child("m1")), "Removed m1" },
        { "another team's line", store => store.Set(Teams.Child("t2").Child("MessageList").Child("m9"), Line(9)), "" },
        { "a line of another kind", store => store.Set(Chat.Child("m4"), Map(("Kind", 0), ("Stamp", Noon.AddMinutes(4)))), "" },
    };

    [Theory]
    [MemberData(nameof(ListenerCases))]
    public void AListenerHearsEachChangeToWhatItsQuerySelects(string name, Action<IDocumentStore> change, string expected)
    {
        _ = name;
        var store = Store();
        Write(done => store.Set(Chat.Child("m1"), Line(1), done));
        Write(done => store.Set(Chat.Child("m2"), Line(2), done));
        var heard = new List<string>();
        using var listener = store.Listen(LatestTwo, snapshot => heard.Add(Told(snapshot)));
        Frame();
        Assert.Equal(["Added m2, Added m1"], heard);

        change(store);
        // The change does not wait for its writes to complete, so a few frames give them and their
        // snapshots time to arrive.
        for (var frame = 0; frame < 4; frame++)
            Frame();
        Assert.Equal(expected, string.Join(" | ", heard.Skip(1)));
    }

    [Fact]
    public void AListenerOnNothingStillHearsFirstAndStopsAtOnceFromInsideItsCallback()
    {
        var store = Store();
        var heard = new List<string>();
        // Declared apart from the Listen call because the callback refers to it. The callback uses
        // it only for a snapshot with lines, and those are written after Listen has returned, so
        // it is set by then.
        ListenerRegistration? listener = null;
        listener = store.Listen(LatestTwo, snapshot =>
        {
            heard.Add(snapshot.IsEmpty ? "empty" : Told(snapshot));
            if (!snapshot.IsEmpty)
                listener!.Stop();
        });
        Frame();
        store.Set(Chat.Child("m1"), Line(1));
        store.Set(Chat.Child("m2"), Line(2));
        for (var frame = 0; frame < 4; frame++)
            Frame();
        // The event for m1 stops the listener, so m2 is not heard, although it was written before
        // the same frames ran.
        Assert.Equal(["empty", "Added m1"], heard);
    }

    [Fact]
    public void AWritesEventsInThisGameComeBeforeItsCompletion()
    {
        var store = Store();
        var order = new List<string>();
        using var listener = store.Listen(LatestTwo, snapshot => order.Add(Told(snapshot)));
        Frame();
        // The callback notes its turn and then hands the reply on, so that Write still gets its
        // answer.
        Write(done => store.Set(Chat.Child("m1"), Line(1), reply =>
        {
            order.Add("written");
            done(reply);
        }));
        // The first entry is the opening snapshot, which had no changes to tell.
        Assert.Equal(["", "Added m1", "written"], order);
    }

    [Fact]
    public void AWriteInOneGameIsAnEventInAnothersListenerWithinTwoFrames()
    {
        var (mine, theirs) = (Store("u1"), Store("u2"));
        var heard = new List<string>();
        using var listener = theirs.Listen(LatestTwo, snapshot => heard.Add(Told(snapshot)));
        Frame();
        Write(done => mine.Set(Chat.Child("m1"), Line(1), done));
        Frame();
        Frame();
        Assert.Equal(["", "Added m1"], heard);
    }

    [Fact]
    public void OfflineTheFirstSnapshotIsEmptyFromTheCacheAndTheEventsCatchUpOnceTheStoreAnswers()
    {
        var (mine, theirs) = (Store("u1"), Store("u2"));
        Write(done => mine.Set(Chat.Child("m1"), Line(1), done));
        theirs.Conditions.Offline = true;
        var heard = new List<QuerySnapshot>();
        // Whole snapshots are kept instead of their text, because FromCache is checked too.
        using var listener = theirs.Listen(LatestTwo, heard.Add);
        Frame();
        Write(done => mine.Set(Chat.Child("m2"), Line(2), done));
        Frame();
        // Both lines are written by now, but the offline store neither shows them nor sends a
        // second snapshot.
        Assert.Single(heard);
        Assert.True(heard[0].FromCache && heard[0].IsEmpty);

        theirs.Conditions.Offline = false;
        Frame();
        // One snapshot makes up for all that was missed and lists both lines as added, newest
        // first.
        Assert.Equal(2, heard.Count);
        Assert.False(heard[1].FromCache);
        Assert.Equal("Added m2, Added m1", Told(heard[1]));
    }

    /// <summary>
    /// The minute sets the stamp, so a line with a higher number is newer.
    /// </summary>
    static Dictionary<string, object?> Line(int minute) => Map(("Kind", 8), ("Stamp", Noon.AddMinutes(minute)), ("Text", $"line {minute}"));

    static string Told(QuerySnapshot snapshot) => string.Join(", ", snapshot.Changes.Select(change => $"{change.Kind} {change.Document.Id}"));
}
