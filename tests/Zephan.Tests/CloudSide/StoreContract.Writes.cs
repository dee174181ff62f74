/*
 * Checks what a store keeps of each value and how its basic writes behave: value kinds survive a
 * round trip, Update replaces named fields and needs an existing document, new ids are unique, and
 * requests are carried out in the order made. Most tests use Write and Read, which run frames
 * until the reply comes. The ordering test leaves them out on purpose, so that several requests
 * wait at once.
 */
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>Values and each kind of write.</summary>
public abstract partial class StoreContract
{
    [Fact]
    public void EveryKindOfValueComesBackInItsKind()
    {
        var store = Store();
        var team = Teams.Child("t1");
        var stamp = new DateTime(2026, 3, 2, 12, 30, 15, DateTimeKind.Utc);
        Write(done => store.Set(team, Map(("Whole", long.MinValue), ("Real", 0.5), ("Text", "Füchse"), ("Flag", false), ("None", null),
            ("Time", stamp), ("Texts", new[] { "a", "b" }), ("Ref", team.Child("MemberList").Child("m1")),
            ("Members", new List<object?> { Map(("UUID", "m1")) }), ("Inner", Map(("Deep", Map(("x", 1)))))), done));

        // Read through a second store, so the values come from the shared cloud and not from
        // anything the first store holds.
        var data = Read(Store(), team)!;
        Assert.Equal((long.MinValue, 0.5, "Füchse", false, stamp), (data["Whole"], data["Real"], data["Text"], data["Flag"], data["Time"]));
        // An array goes in and a list of objects comes out, so callers must not cast back to the
        // type they wrote.
        Assert.Equal(new object?[] { "a", "b" }, (List<object?>)data["Texts"]!);
        Assert.Equal(team.Child("MemberList").Child("m1"), data["Ref"]);
        // The indexer throws for a missing key, so this also shows that a null field is stored and
        // not dropped.
        Assert.Null(data["None"]);
        Assert.Equal("m1", ((IReadOnlyDictionary<string, object?>)((List<object?>)data["Members"]!)[0]!)["UUID"]);
        // The int 1 comes back as long, even three maps deep.
        Assert.Equal(1L, new DocumentSnapshot(team, data).Get("Inner", "Deep", "x"));
    }

    /// <summary>
    /// The first update meets no document and must fail without making one. The second replaces A
    /// entirely, so x and y vanish and only z is left, while B, which it does not name, is
    /// untouched.
    /// </summary>
    [Fact]
    public void AnUpdateSetsTheNamedFieldsWholeAndNeedsTheDocument()
    {
        var store = Store();
        var team = Teams.Child("t1");
        var missing = Answer<WriteReply>(done => store.Update(team, Map(("A", 1)), done));
        Assert.False(missing.Succeeded);
        Assert.Null(Read(store, team));

        Write(done => store.Set(team, Map(("A", Map(("x", 1), ("y", 2))), ("B", "kept")), done));
        Write(done => store.Update(team, Map(("A", Map(("z", 3)))), done));
        Assert.Equal(Map(("z", 3L)), Read(store, team)!["A"]);
        Assert.Equal("kept", Read(store, team)!["B"]);
    }

    /// <summary>
    /// No frame runs between the calls: the id is a return value, made without waiting for an
    /// answer from the cloud.
    /// </summary>
    [Fact]
    public void ANewIdIsGivenAtOnceAndNeverTwice()
    {
        var store = Store();
        var messages = Teams.Child("t1").Child("MessageList");
        var ids = Enumerable.Range(0, 200).Select(_ => store.NewId(messages)).ToList();
        Assert.All(ids, id => Assert.Equal(messages, id.Parent));
        Assert.Equal(200, ids.Distinct().Count());
    }

    /// <summary>
    /// All five requests are made before any frame runs. The first read must see 2, after the merge
    /// but before the delete, and the second must find the document gone.
    /// </summary>
    [Fact]
    public void RequestsTakeEffectInTheOrderMadeAndAReadSeesEveryEarlierWrite()
    {
        var store = Store();
        var team = Teams.Child("t1");
        var seen = new List<object?>();
        store.Set(team, Map(("N", 1)));
        store.Merge(team, Map(("N", 2)));
        store.Get(team, reply => seen.Add(reply.Snapshot?.Get("N")));
        store.Delete(team);
        store.Get(team, reply => seen.Add(reply.Snapshot?.Exists));
        for (var frame = 0; frame < 3; frame++)
            Frame();
        Assert.Equal(new object?[] { 2L, false }, seen);
    }
}
