/*
 * Checks a first-in, first-out queue that stores its items in pieces of a given length. One test
 * puts it and .NET's Queue through the same random adds and takes and compares them at every step;
 * the other empties it with LetGo and then uses it again.
 */
namespace Zephan.Engine.Tests;

public class PieceQueueTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void ItemsComeOutInTheOrderTheyWentInAcrossPieces(int pieceLength)
    {
        var queue = new PieceQueue<int>(pieceLength);
        var expected = new Queue<int>();
        var random = new Random(pieceLength);
        var next = 0;

        // Runs of adding and taking, longer than a piece and shorter, with the queue emptied now and then.
        for (var step = 0; step < 2_000; step++)
        {
            // Two steps in three add on average, so the queue tends to grow, to some 670 items by
            // the end.
            if (random.Next(3) > 0)
            {
                queue.Enqueue(next);
                expected.Enqueue(next++);
            }
            else
            {
                // Taking from an empty queue is compared too: both return false, and taken must
                // then be 0, as wanted is.
                Assert.Equal(expected.TryDequeue(out var wanted), queue.TryDequeue(out var taken));
                Assert.Equal(wanted, taken);
            }

            Assert.Equal(expected.Count, queue.Count);
        }

        while (expected.TryDequeue(out var wanted))
        {
            Assert.True(queue.TryDequeue(out var taken));
            Assert.Equal(wanted, taken);
        }

        Assert.False(queue.TryDequeue(out _));
    }

    [Fact]
    public void ALetGoQueueIsEmptyAndTakesNewItems()
    {
        var queue = new PieceQueue<string>(2);
        // With pieces of two, the third item needs a second piece.
        foreach (var item in new[] { "a", "b", "c" })
            queue.Enqueue(item);
        queue.TryDequeue(out _);

        queue.LetGo();
        Assert.Equal(0, queue.Count);
        Assert.False(queue.TryDequeue(out _));

        queue.Enqueue("d");
        Assert.True(queue.TryDequeue(out var taken));
        Assert.Equal("d", taken);
    }
}
