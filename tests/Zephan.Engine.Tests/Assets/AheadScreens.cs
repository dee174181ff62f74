// Two screens' code alike but for their namespaces: one compiled ahead, the other left to compile at its first call.
namespace Zephan.Engine.Tests.Ahead
{
    /// <summary>
    /// A value type on purpose: the runtime needs separate machine code for a generic used with
    /// each struct, while reference types can share it.
    /// </summary>
    readonly record struct Spot(int X, int Y);

    static class Screen
    {
        public static int Spots()
        {
            List<Spot> spots = [new Spot(1, 2)];
            spots.Add(new Spot(3, 4));
            return spots.Count;
        }

        public static int Pairs() => Pair(new Spot(1, 2), new Spot(3, 4)).Count;

        /// <summary>
        /// Takes the struct through the library's own generic methods, with Spot as both argument
        /// and result; the length is 3.
        /// </summary>
        public static int Projected() => Array.ConvertAll(new Spot[3], spot => spot).Select(spot => spot.Y).ToArray().Length;

        public static int Repeated()
        {
            var sum = 0;
            foreach (var spot in Repeat(new Spot(1, 2), 3))
                sum += spot.X;
            return sum;
        }

        static List<T> Pair<T>(T first, T second) => [first, second];

        /// <summary>
        /// An iterator, so the compiler builds a generic class for it, which needs code for Spot as
        /// well. Three times an X of 1 gives a sum of 3.
        /// </summary>
        static IEnumerable<T> Repeat<T>(T value, int times)
        {
            for (var i = 0; i < times; i++)
                yield return value;
        }
    }
}

namespace Zephan.Engine.Tests.Ahead.Unasked
{
    /// <summary>
    /// A type of its own despite the same shape, so List&lt;Spot&gt; here shares no compiled code
    /// with the other namespace.
    /// </summary>
    readonly record struct Spot(int X, int Y);

    static class Screen
    {
        public static int Spots()
        {
            List<Spot> spots = [new Spot(1, 2)];
            spots.Add(new Spot(3, 4));
            return spots.Count;
        }
    }
}
