namespace Zephan.Services;

/// <summary>
/// The saved ints, floats and texts, by key. A value of another type than the one asked for reads as absent. All that a
/// frame writes is committed together when the frame ends, so the disk never holds half of a frame.
/// </summary>
public sealed class Preferences
{
    static readonly TimeSpan FlushPatience = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, object> values;
    readonly SaveFile? file;
    Changes? changes;

    /// <summary>A store in memory alone.</summary>
    public Preferences() => values = [];

    internal Preferences(SaveFile file) => (this.file, values) = (file, new(file.Loaded));

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (long)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            (changes ??= new()).Values[key] = null;
        }
    }

    /// <summary>Deletes every key, and the copies of the save with them.</summary>
    public void DeleteAll()
    {
        values.Clear();
        changes = new Changes { DeletesAll = true };
    }

    /// <summary>Asks for a flush. The frame's end brings one anyway, and an earlier one would save half of a frame.</summary>
    public void Save()
    {
    }

    /// <summary>
    /// Commits what the frame has written so far and waits, a moment at most, until it is on the disk. Only for what must
    /// outlive a crash at once, such as goods that have just been paid for: the rest of the frame follows in a commit of its own.
    /// </summary>
    public bool Flush()
    {
        Commit();
        return file?.WaitUntilWritten(FlushPatience) ?? true;
    }

    /// <summary>What the player has yet to be told about the save. Each notice is given once.</summary>
    public SaveNotice TakeNotice() => file?.TakeNotice() ?? SaveNotice.None;

    internal void Commit()
    {
        if (changes is not null)
        {
            file?.Enqueue(changes);
            changes = null;
        }
    }

    void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value))
        {
            return;
        }

        (changes ??= new()).Values[key] = values[key] = value;
    }
}
