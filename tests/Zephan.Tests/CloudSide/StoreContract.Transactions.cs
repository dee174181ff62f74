/*
 * Checks transactions on a single counter document. The store reads the document, hands it to a
 * function that returns a write and a result, and commits only if nobody changed the document in
 * between; otherwise the function runs again on a new read. WriteBehind, called from inside the
 * function, forces such a clash at a known moment. Because it can run several times, a function
 * given to Transact must work out its write from the snapshot it is handed.
 */
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>One-document transactions: counted once each, retried when overtaken, and all or nothing.</summary>
public abstract partial class StoreContract
{
    static readonly DocumentPath Counter = DocumentPath.Parse("/Activity/PersonRank/RankTerms/Term1");

    /// <summary>
    /// All 40 requests are made before the first frame runs, alternating between two stores. A lost
    /// update would show as a number given twice.
    /// </summary>
    [Fact]
    public void TwoGamesRacingCounterTransactionsEachGetTheirOwnNumber()
    {
        var games = new[] { Store("u1"), Store("u2") };
        var numbers = new List<long>();
        for (var round = 0; round < 40; round++)
        {
            games[round % 2].Transact(Counter, Increment, reply =>
            {
                Assert.True(reply.Succeeded, reply.Error);
                numbers.Add(reply.Result);
            });
        }

        for (var frame = 0; frame < 20 && numbers.Count < 40; frame++)
            Frame();
        // Sorted first, since the replies of two stores may arrive in any order; what counts is
        // that 1 to 40 each appear once.
        Assert.Equal(Enumerable.Range(1, 40).Select(number => (long)number), numbers.Order());
        Assert.Equal(40L, Read(games[0], Counter)!["Count"]);
    }

    [Fact]
    public void ATransactionOvertakenByAnotherWriterRunsAgainOnAFreshRead()
    {
        var store = Store();
        var runs = 0;
        var reply = Answer<TransactionReply<long>>(done => store.Transact(Counter, document =>
        {
            // On the first run the snapshot is already read when 10 is put in its place, so the
            // result 1 is out of date. The second run reads 10 and returns 11.
            if (++runs == 1)
                WriteBehind(Counter, """{"Count":{"i":"10"}}""");
            return Increment(document);
        }, done));
        Assert.True(reply.Succeeded, reply.Error);
        Assert.Equal((2, 11L), (runs, reply.Result));
    }

    /// <summary>
    /// The function is overtaken on each run by 100, 200 and so on. After the fifth run the store
    /// gives up, and the 500 left in the document is the last value written behind it, not an
    /// increment.
    /// </summary>
    [Fact]
    public void ATransactionAlwaysOvertakenOrThrowingFailsAndWritesNothing()
    {
        var store = Store();
        var runs = 0;
        var overtaken = Answer<TransactionReply<long>>(done => store.Transact(Counter, document =>
        {
            WriteBehind(Counter, $$$"""{"Count":{"i":"{{{++runs * 100}}}"}}""");
            return Increment(document);
        }, done));
        Assert.False(overtaken.Succeeded);
        Assert.Equal((5, 500L), (runs, Read(store, Counter)!["Count"]));

        // The exception must come back as a failed reply and not escape into the frame loop.
        var thrown = Answer<TransactionReply<long>>(done => store.Transact<long>(Counter, _ => throw new InvalidOperationException("no"), done));
        Assert.False(thrown.Succeeded);
        Assert.Equal(500L, Read(store, Counter)!["Count"]);
    }

    /// <summary>
    /// A null write means there is nothing to commit: the result is still delivered and the missing
    /// document is not created.
    /// </summary>
    [Fact]
    public void ATransactionThatWritesNothingSucceedsWithItsResult()
    {
        var store = Store();
        var reply = Answer<TransactionReply<string>>(done => store.Transact(Counter, document => ((DocumentWrite?)null, document.Exists ? "there" : "none"), done));
        Assert.Equal((true, "none"), (reply.Succeeded, reply.Result));
        Assert.Null(Read(store, Counter));
    }

    static (DocumentWrite? Write, long Result) Increment(DocumentSnapshot document)
    {
        // A missing document or field gives null and counts as 0, so the first number is 1. Whole
        // numbers come back from the store as long, which is why the cast is to that type.
        var next = (document.Get("Count") as long? ?? 0) + 1;
        return (DocumentWrite.Merge(Map(("Count", next))), next);
    }
}
