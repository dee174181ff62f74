/*
 * Feeds names, paths, values and stored texts that have to be turned down. Bad names are refused
 * while a path is built, before a store is involved; bad values come back as a failed reply to Set
 * or Merge; damaged texts, planted with WriteBehind, fail once they are read. The store tests then
 * read the document again to see what it holds.
 */
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>Names, values and stored documents that the store refuses or reports, never throwing out of a frame.</summary>
public abstract partial class StoreContract
{
    public static TheoryData<string?> RefusedNames => new() { null, "", ".", "..", "x/MemberList", "line\nbreak", new string('n', 1501) };

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void ANameFromASaveOrADocumentIsRefusedWhereItWouldLeaveItsPlace(string? name)
    {
        Assert.False(Teams.TryChild(name, out _));
        // Child throws where TryChild returns false; null is put to TryChild alone.
        if (name is not null)
            Assert.Throws<ArgumentException>(() => Teams.Child(name));
    }

    [Fact]
    public void APathOfOverAHundredNamesIsRefused()
    {
        // Names n0 to n99 make exactly 100 and still parse; one more is refused both when added
        // with TryChild and when it is part of the text.
        var deep = string.Join('/', Enumerable.Range(0, 100).Select(index => $"n{index}"));
        Assert.True(DocumentPath.TryParse(deep, out var path));
        Assert.False(path.TryChild("one-more", out _));
        Assert.False(DocumentPath.TryParse(deep + "/n100", out _));
    }

    /// <summary>
    /// The deep case wraps the number 1 in 20 maps, and the document's own map makes one more. The
    /// large case gets its size from 20,000 small maps.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>> RefusedWrites => new()
    {
        { "a value of no kind", Map(("Colour", new Uri("https://example.org"))) },
        { "an empty field name", Map(("", 1)) },
        { "a long field name", Map((new string('f', 1501), 1)) },
        { "maps over 20 deep", Map(("Deep", Enumerable.Range(0, 20).Aggregate<int, object?>(1, (inner, _) => Map(("in", inner))))) },
        { "over a megabyte", Map(("Teams", Enumerable.Range(0, 20_000).ToDictionary(index => $"team{index}", index => (object?)Map(("MedalCount", index), ("Name", "a team of many"))))) },
    };

    [Theory]
    [MemberData(nameof(RefusedWrites))]
    public void AWriteThatNoDocumentCanHoldFailsAndWritesNothing(string name, Dictionary<string, object?> fields)
    {
        // The name only labels the case in the test list; the discard marks it as used.
        _ = name;
        var store = Store();
        var team = Teams.Child("t1");
        // The document exists beforehand because Set would replace its fields and Merge would add
        // to them: Kept alone at the end shows that neither took effect, even in part.
        Write(done => store.Set(team, Map(("Kept", true)), done));
        Assert.False(Answer<WriteReply>(done => store.Set(team, fields, done)).Succeeded);
        Assert.False(Answer<WriteReply>(done => store.Merge(team, fields, done)).Succeeded);
        Assert.Equal(Map(("Kept", true)), Read(store, team));
    }

    /// <summary>
    /// In turn: text that is not JSON, a list in place of a map, a number beyond 64 bits, a path
    /// with nothing between two slashes, and an unknown tag.
    /// </summary>
    public static TheoryData<string> DamagedTexts => new()
    {
        "{broken",
        """["not", "a", "map"]""",
        """{"Count":{"i":"99999999999999999999"}}""",
        """{"Leader":{"r":"/a//b"}}""",
        """{"Odd":{"q":"1"}}""",
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void ADamagedDocumentFailsItsReadsIsLeftOutOfQueriesAndIsReplacedBySetOrDelete(string stored)
    {
        var store = Store();
        Write(done => store.Set(Teams.Child("sound"), Map(("IsOpen", true)), done));
        // Set takes fields, not stored text, so the damage has to go in past the store.
        WriteBehind(Teams.Child("broken"), stored);

        Assert.False(Answer<DocumentReply>(done => store.Get(Teams.Child("broken"), done)).Succeeded);
        Assert.Equal(["sound"], Ids(store, DocumentQuery.On(Teams)));
        // Merge and Update build on the old fields and fail with them; Set and Delete need none of
        // them and so still work.
        Assert.False(Answer<WriteReply>(done => store.Merge(Teams.Child("broken"), Map(("A", 1)), done)).Succeeded);
        Assert.False(Answer<WriteReply>(done => store.Update(Teams.Child("broken"), Map(("A", 1)), done)).Succeeded);

        Write(done => store.Set(Teams.Child("broken"), Map(("A", 1)), done));
        Assert.Equal(Map(("A", 1L)), Read(store, Teams.Child("broken")));
        // Damaged once more, since the Set has just repaired it. After the Delete the read gives
        // null: missing, not failed.
        WriteBehind(Teams.Child("broken"), stored);
        Write(done => store.Delete(Teams.Child("broken"), done));
        Assert.Null(Read(store, Teams.Child("broken")));
    }
}
