using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The copies of a save, newest first, and the way back from a damaged save.</summary>
sealed class SaveCopies(string save)
{
    const int Kept = 3;

    // A file gets its real name only once it is whole.
    readonly string draft = save + ".new";
    readonly string[] copies = [.. Enumerable.Range(1, Kept).Select(number => $"{save}.{number}")];

    public void Add(SqliteConnection connection)
    {
        try
        {
            File.Delete(draft);
            connection.Run("VACUUM INTO $0", draft);
            for (var index = Kept - 1; index > 0; index--)
            {
                MoveIfThere(copies[index - 1], copies[index]);
            }

            File.Move(draft, copies[0], overwrite: true);
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            // A disk too full for a copy may still hold the save itself.
        }
    }

    public void DeleteAll() => Array.ForEach(copies, File.Delete);

    /// <summary>Puts the newest sound copy, or else an empty save, in the place of a damaged or missing one.</summary>
    public SaveNotice Replace()
    {
        var sound = copies.FirstOrDefault(copy => File.Exists(copy) && SaveDatabase.Read(copy) is not null);
        File.Delete(draft);
        if (sound is null)
        {
            SaveDatabase.Create(draft);
        }
        else
        {
            File.Copy(sound, draft);
        }

        var wasDamaged = File.Exists(save);
        SetAside();
        File.Move(draft, save);
        return sound is not null ? SaveNotice.Restored : wasDamaged ? SaveNotice.Lost : SaveNotice.None;
    }

    static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to, overwrite: true);
        }
    }

    // The write-ahead log goes with its save: left behind, it would be played into the new one.
    void SetAside()
    {
        string[] endings = ["", "-wal", "-shm"];
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{save}.damaged{number}")
            .First(name => !endings.Any(ending => File.Exists(name + ending)));
        foreach (var ending in endings)
        {
            MoveIfThere(save + ending, aside + ending);
        }
    }
}
