/*
 * Checks which documents a store's query returns, in what order, and where a limit or starting
 * point cuts the list. Each theory row pairs a query builder with the ids it must give; the test
 * seeds six teams through a store without rules, applies the builder to a query on the teams
 * collection and compares the ids. The rows share this one set of teams, so a changed seed value
 * means working out the expected ids again. A second test holds that malformed queries get a
 * failed reply.
 */
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>Filters, orders, limits and starting points, on a few teams whose fields differ in kind as well as value.</summary>
public abstract partial class StoreContract
{
    /// <summary>
    /// The instant at which the fixed clock starts, so a record stamped with it is current until a
    /// test calls Advance.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Expected ids follow from the seeds below. By Random the order is a 10, b and c 55.5, f 90,
    /// then d with the text "high"; e has no Random, so ordering by it drops e. Starting after 55.5
    /// therefore passes both b and c and leaves "f d". Not in 1 and 8 leaves Kind 0 for c and d and
    /// 7 for e and f; the later Stamp comes first within each pair, giving "d c f e".
    /// </summary>
    public static TheoryData<string, Func<DocumentQuery, DocumentQuery>, string> Queries => new()
    {
        { "a range on numbers of both kinds, by id", query => query.Where("Random", FilterOperator.Greater, 50), "b c f" },
        { "two filters, in order", query => query.Where("Random", FilterOperator.Greater, 50).Where("IsOpen", FilterOperator.Equal, true).OrderBy("Random"), "b f" },
        { "descending, ties by id", query => query.Where("Random", FilterOperator.LessOrEqual, 55.5).OrderBy("Random", descending: true), "b c a" },
        { "a limit, without the field left out", query => query.OrderBy("Random").Limit(3), "a b c" },
        { "start after a value", query => query.OrderBy("Random").StartAfter(10).Limit(2), "b c" },
        { "start after a tie skips it; texts follow numbers", query => query.OrderBy("Random").StartAfter(55.5), "f d" },
        { "a whole number equals a fraction", query => query.Where("Random", FilterOperator.Equal, 10.0), "a" },
        { "a text compares with texts alone", query => query.Where("Random", FilterOperator.Less, "z"), "d" },
        { "in, each kind with its own", query => query.Where("IsOpen", FilterOperator.In, new object[] { false, "yes" }), "c e" },
        { "not in, then two orders", query => query.Where("Kind", FilterOperator.NotIn, new[] { 1, 8 }).OrderBy("Kind").OrderBy("Stamp", descending: true), "d c f e" },
        { "greater or equal on times", query => query.Where("Stamp", FilterOperator.GreaterOrEqual, Noon.AddMinutes(5)), "e f" },
        { "less than, by time, limited", query => query.Where("IsOpen", FilterOperator.Equal, true).OrderBy("Stamp", descending: true).Limit(2), "f d" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void AQuerySelectsWhatItsFiltersAllowInItsOrder(string name, Func<DocumentQuery, DocumentQuery> build, string expected)
    {
        _ = name;
        var store = Store();
        Write(done => store.Set(Teams.Child("a"), Map(("Random", 10), ("IsOpen", true), ("Kind", 1), ("Stamp", Noon.AddMinutes(1))), done));
        Write(done => store.Set(Teams.Child("b"), Map(("Random", 55.5), ("IsOpen", true), ("Kind", 8), ("Stamp", Noon.AddMinutes(2))), done));
        Write(done => store.Set(Teams.Child("c"), Map(("Random", 55.5), ("IsOpen", false), ("Kind", 0), ("Stamp", Noon.AddMinutes(3))), done));
        Write(done => store.Set(Teams.Child("d"), Map(("Random", "high"), ("IsOpen", true), ("Kind", 0), ("Stamp", Noon.AddMinutes(4))), done));
        Write(done => store.Set(Teams.Child("e"), Map(("IsOpen", "yes"), ("Kind", 7), ("Stamp", Noon.AddMinutes(5))), done));
        Write(done => store.Set(Teams.Child("f"), Map(("Random", 90), ("IsOpen", true), ("Kind", 7), ("Stamp", Noon.AddMinutes(6))), done));
        // A nested record with Random 60 and id "a": if a query on the teams reached into
        // subcollections, the first row would gain an extra "a".
        Write(done => store.Set(Teams.Child("a").Child("MemberList").Child("a"), Map(("Random", 60)), done));

        Assert.Equal(expected, string.Join(' ', Ids(store, build(DocumentQuery.On(Teams)))));
    }

    /// <summary>
    /// Calls Answer directly because Ids asserts success, and here the failed reply is the result
    /// wanted.
    /// </summary>
    [Fact]
    public void AQueryThatCannotBeAskedFailsInsteadOfAnswering()
    {
        var store = Store();
        // The path names a single document, not a collection.
        Assert.False(Answer<QueryReply>(done => store.Query(DocumentQuery.On(Teams.Child("t1")), done)).Succeeded);
        // The In filter is given a bare value where the working row above passes an array.
        Assert.False(Answer<QueryReply>(done => store.Query(DocumentQuery.On(Teams).Where("IsOpen", FilterOperator.In, true), done)).Succeeded);
        // A starting value has no field to be compared with when no order is set.
        Assert.False(Answer<QueryReply>(done => store.Query(DocumentQuery.On(Teams).StartAfter(1), done)).Succeeded);
    }
}
