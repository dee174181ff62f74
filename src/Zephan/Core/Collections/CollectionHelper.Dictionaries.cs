/*
 * Dictionary shorthands in which a missing key is an ordinary case: reads fall back to a default,
 * and writes create what they need. The numeric reads and both Increase overloads go through Get,
 * so a counter needs no set-up before its first use. Only Combine insists that keys be new.
 */
using static System.Globalization.CultureInfo;

namespace Zephan.Core;

public static partial class CollectionHelper
{
    public static void Set<T, V>(this Dictionary<T, V> dic, T key, V value) where T : notnull => dic[key] = value;

    public static void Renew<T, V>(this Dictionary<T, V> dic, T key, V value) where T : notnull => dic.Set(key, value);

    public static void TryRemove<T, V>(this Dictionary<T, V> dic, T key) where T : notnull => dic.Remove(key);

    /// <summary>Adds every pair of another dictionary; a key that both hold is an error.</summary>
    public static void Combine<T, V>(this Dictionary<T, V> dic, Dictionary<T, V> newDic) where T : notnull
    {
        // Add throws at the first shared key, and the pairs copied before it stay in the
        // dictionary.
        foreach (var (key, value) in newDic)
            dic.Add(key, value);
    }

    public static void Add<T, V>(this Dictionary<T, List<V>> dic, T key, V item, bool isUniqueItem) where T : notnull
    {
        if (!dic.TryGetValue(key, out var items))
            dic[key] = items = [];
        // With isUniqueItem, an item equal to one already listed is dropped, by a linear search.
        if (!isUniqueItem || !items.Contains(item))
            items.Add(item);
    }

    /// <summary>Removes the matching items of a key, and the key with its last item.</summary>
    public static void Remove<T, V>(this Dictionary<T, List<V>> dic, T key, Predicate<V> prec) where T : notnull
    {
        if (!dic.TryGetValue(key, out var items))
            return;
        items.RemoveAll(prec);
        // Dropping the emptied list lets a key's presence mean that it has items.
        if (items.Count == 0)
            dic.Remove(key);
    }

    /// <summary>
    /// A key stored with null gives null, not defaultValue.
    /// </summary>
    public static V? Get<T, V>(this Dictionary<T, V> dic, T key, V? defaultValue = default) where T : notnull =>
        dic.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// Null converts to 0, text is parsed, and halves round to even: 2.5 gives 2.
    /// </summary>
    public static int GetInt<T, V>(this Dictionary<T, V> dic, T key) where T : notnull =>
        Convert.ToInt32(dic.Get(key), InvariantCulture);

    public static bool GetBool<T, V>(this Dictionary<T, V> dic, T key) where T : notnull =>
        Convert.ToBoolean(dic.Get(key), InvariantCulture);

    public static double GetDouble<T, V>(this Dictionary<T, V> dic, T key) where T : notnull =>
        Convert.ToDouble(dic.Get(key), InvariantCulture);

    public static void Increase<T>(this Dictionary<T, int> dic, T key, int value) where T : notnull =>
        dic[key] = dic.Get(key) + value;

    /// <summary>
    /// The sum is stored as an int whatever type was there: text "5" increased by 2 becomes the
    /// number 7.
    /// </summary>
    public static void Increase<T>(this Dictionary<T, object> dic, T key, int value) where T : notnull =>
        dic[key] = dic.GetInt(key) + value;
}
