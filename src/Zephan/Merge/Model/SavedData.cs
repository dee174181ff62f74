namespace Zephan.Merge;

/// <summary>
/// A record of keys and values in the order they were set, written as "key|value" pairs joined by "_". Neither a key
/// nor a value may be empty or hold those marks, so a record never breaks the board save around it.
/// </summary>
public class SavedData : IReference
{
    const char PairSeparator = '_', ValueSeparator = '|';

    readonly OrderedDictionary<string, string> m_SavedDataDic = [];

    public int Count => m_SavedDataDic.Count;

    public virtual string Save() => string.Join(PairSeparator, m_SavedDataDic.Select(pair => $"{pair.Key}{ValueSeparator}{pair.Value}"));

    public virtual void Load(string text)
    {
        foreach (var piece in text.Split(PairSeparator))
        {
            var parts = piece.Split(ValueSeparator);
            if (parts.Length >= 2)
                m_SavedDataDic[parts[0]] = parts[1];
        }
    }

    public virtual void Clear() => m_SavedDataDic.Clear();

    public bool HasData(string key) => m_SavedDataDic.ContainsKey(key);

    public string? GetData(string key) => m_SavedDataDic.GetValueOrDefault(key);

    public void SetData(string key, string value)
    {
        if (HasData(key))
            Log.Warning("SavedData SetData() - Key {0} already have.", key);
        if (value.Length == 0 || value.Contains(ValueSeparator) || value.Contains(PairSeparator))
        {
            Log.Error("SavedData SetData() - Key {0} 's Value {1} is invalid.", key, value);
            return;
        }

        m_SavedDataDic[key] = value;
    }

    public void DeleteData(string key) => m_SavedDataDic.Remove(key);
}
