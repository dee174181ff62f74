/*
 * Holds the spare objects of one class and counts their traffic. Acquire takes the oldest spare or
 * constructs an object, and Release clears an object and queues it. The queue doubles as the lock
 * for itself and the counters.
 */
namespace AppFramework;

public static partial class ReferencePool
{
    /// <summary>The unused objects of one class, oldest first.</summary>
    sealed class ReferenceCollection(Type type)
    {
        readonly Queue<IReference> unused = new();
        int acquired, released, added, removed;

        /// <summary>
        /// In use is acquired less released: 5 and 3 give 2.
        /// </summary>
        public ReferencePoolInfo Info => new(type, unused.Count, acquired - released, acquired, released, added, removed);

        public IReference Acquire()
        {
            lock (unused)
            {
                acquired++;
                if (unused.TryDequeue(out var reference))
                    return reference;
                // Counted as added although it goes straight to the caller. Construction waits
                // until the lock is released.
                added++;
            }
            return Construct();
        }

        public void Release(IReference reference)
        {
            // Cleared before it is queued, so no other thread can acquire it half cleared.
            reference.Clear();
            lock (unused)
            {
                if (EnableStrictCheck && unused.Contains(reference))
                    throw new Exception("The reference has been released.");
                unused.Enqueue(reference);
                released++;
            }
        }

        public void Add(int count)
        {
            lock (unused)
            {
                for (; count > 0; count--, added++)
                    unused.Enqueue(Construct());
            }
        }

        public void Remove(int count)
        {
            lock (unused)
            {
                // Ends early on an empty queue, so int.MaxValue removes everything and only real
                // removals are counted.
                for (; count > 0 && unused.TryDequeue(out _); count--)
                    removed++;
            }
        }

        IReference Construct() => (IReference)Activator.CreateInstance(type)!;
    }
}
