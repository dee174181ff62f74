/*
 * Finds the collection for a class, creating it on first use, and passes the call on to it. The
 * generic methods rely on their constraints, while those that take a Type, and Release, go through
 * CheckedCollectionOf, which tests the class only under strict checking. The lock on the
 * dictionary covers just the lookup, and each collection then locks its own queue.
 */
namespace AppFramework;

/// <summary>Keeps short-lived records for reuse, one queue per class. Safe to call from any thread.</summary>
public static partial class ReferencePool
{
    static readonly Dictionary<Type, ReferenceCollection> collections = [];

    /// <summary>Detects unsuitable classes and double releases, at the price of a search on every release.</summary>
    public static bool EnableStrictCheck { get; set; }

    public static int Count => collections.Count;

    public static T Acquire<T>() where T : class, IReference, new() => (T)CollectionOf(typeof(T)).Acquire();

    public static IReference Acquire(Type referenceType) => CheckedCollectionOf(referenceType).Acquire();

    /// <summary>Clears the object and keeps it for the next caller. Whoever releases it must not touch it again.</summary>
    public static void Release(IReference? reference)
    {
        // The object's run-time class chooses the queue, not the type of the caller's variable.
        if (reference == null)
            Log.Warning("Reference is invalid.");
        else
            CheckedCollectionOf(reference.GetType()).Release(reference);
    }

    public static void Add<T>(int count) where T : class, IReference, new() => CollectionOf(typeof(T)).Add(count);

    public static void Add(Type referenceType, int count) => CheckedCollectionOf(referenceType).Add(count);

    public static void Remove<T>(int count) where T : class, IReference => CollectionOf(typeof(T)).Remove(count);

    public static void Remove(Type referenceType, int count) => CheckedCollectionOf(referenceType).Remove(count);

    /// <summary>
    /// Removal stops when the queue is empty, so the largest int means all.
    /// </summary>
    public static void RemoveAll<T>() where T : class, IReference => Remove<T>(int.MaxValue);

    public static void RemoveAll(Type referenceType) => Remove(referenceType, int.MaxValue);

    /// <summary>
    /// Drops the counters along with the spares. An object still in use goes to a new collection
    /// when it is released, which then shows 0 acquired, 1 released and so -1 in use.
    /// </summary>
    public static void ClearAll()
    {
        lock (collections)
            collections.Clear();
    }

    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (collections)
            return [.. collections.Values.Select(collection => collection.Info)];
    }

    /// <summary>
    /// Without strict checking, an unsuitable class fails only when an object has to be
    /// constructed, in Acquire or Add.
    /// </summary>
    static ReferenceCollection CheckedCollectionOf(Type type)
    {
        if (EnableStrictCheck)
        {
            if (type == null)
                throw new Exception("Reference type is invalid.");
            if (!type.IsClass || type.IsAbstract)
                throw new Exception("Reference type is not a non-abstract class type.");
            if (!type.IsAssignableTo(typeof(IReference)))
                throw new Exception($"Reference type '{type.FullName}' is invalid.");
        }
        return CollectionOf(type);
    }

    static ReferenceCollection CollectionOf(Type type)
    {
        if (type == null)
            throw new Exception("ReferenceType is invalid.");

        // Lookup and insertion share one lock, so two threads asking for a new class get the same
        // collection.
        lock (collections)
            return collections.TryGetValue(type, out var collection) ? collection : collections[type] = new(type);
    }
}
