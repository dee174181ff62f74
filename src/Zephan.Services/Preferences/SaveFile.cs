/*
 * Loads a save when constructed, putting a copy or an empty save in place of a damaged one, then
 * commits changes to it on a thread of its own. Enqueue merges changes into waiting and wakes the
 * writer, which takes them, commits them outside the lock and reports back through written and
 * isFailing. The gate guards this shared state, while notice is swapped atomically. Once the
 * writer runs, it alone uses the connection, until Close has joined it.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>The save on disk, and the thread that commits whole frames to it in their order.</summary>
sealed class SaveFile
{
    static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);

    readonly object gate = new();
    readonly SaveCopies copies;
    readonly SqliteConnection connection;
    readonly Thread writer;
    Changes? waiting;
    /// <summary>
    /// handed counts the calls of Enqueue, written how many of them the last good commit covered.
    /// If three calls arrive while the first is being committed, they merge, and written then goes
    /// from 1 to 4.
    /// </summary>
    long handed, written;
    SaveNotice notice;
    bool isClosing;
    bool isFailing;

    public SaveFile(string path)
    {
        copies = new SaveCopies(path);

        // SQLite would take an empty file for a new database, and delete the log beside it.
        var loaded = new FileInfo(path) is { Exists: true, Length: > 0 } ? SaveDatabase.Read(path) : null;
        if (loaded is null)
        {
            notice = copies.Replace();
        }

        Loaded = loaded ?? SaveDatabase.Read(path) ?? throw new IOException($"{path} cannot be made anew.");
        connection = SaveDatabase.Open(path, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Run("PRAGMA journal_mode = WAL");
            connection.Run("PRAGMA synchronous = FULL");

            // Finds a locked or read-only save now, before anything is played on it.
            connection.Run("BEGIN IMMEDIATE; DELETE FROM preferences WHERE 0; COMMIT");
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }

        // A save that is empty, new or just restored is not copied, so it pushes no older copy
        // out.
        if (loaded is { Count: > 0 })
        {
            copies.Add(connection);
        }

        writer = new Thread(CommitUntilClosed) { Name = "Save", IsBackground = true };
        writer.Start();
    }

    public IReadOnlyDictionary<string, object> Loaded { get; }

    public SaveNotice TakeNotice() => Interlocked.Exchange(ref notice, SaveNotice.None);

    public void Enqueue(Changes changes)
    {
        lock (gate)
        {
            waiting = waiting?.Then(changes) ?? changes;
            handed++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until all that was handed over is on the disk, and tells whether it is.</summary>
    public bool WaitUntilWritten(TimeSpan patience)
    {
        lock (gate)
        {
            var wanted = handed;
            while (written < wanted && !isFailing && Monitor.Wait(gate, patience))
            {
            }

            return written >= wanted;
        }
    }

    /// <summary>Waits for the last commit, and tells whether everything is on the disk.</summary>
    public bool Close()
    {
        lock (gate)
        {
            isClosing = true;
            Monitor.Pulse(gate);
        }

        writer.Join();
        connection.Dispose();
        return !isFailing;
    }

    void CommitUntilClosed()
    {
        Changes? refused = null;
        for (var isLast = false; !isLast;)
        {
            Changes? changes;
            long taken;
            lock (gate)
            {
                // After a refused commit the writer pauses even if more is waiting, though a pulse
                // from Enqueue ends the pause early. Closing skips the wait, so the last round
                // tries all that is left. Refused changes come first in the merge, so that newer
                // values win.
                if (!isClosing && (waiting is null || refused is not null))
                {
                    Monitor.Wait(gate, refused is null ? Timeout.InfiniteTimeSpan : RetryPause);
                }

                (changes, waiting, isLast, taken) = (refused?.Then(waiting) ?? waiting, null, isClosing, handed);
            }

            refused = changes is null || TryCommit(changes) ? null : changes;
            // isFailing still tells of the previous round here, so a row of failed tries raises
            // one notice.
            if (refused is not null && !isFailing)
            {
                Interlocked.Exchange(ref notice, SaveNotice.CommitFailed);
            }

            lock (gate)
            {
                isFailing = refused is not null;
                written = isFailing ? written : taken;
                Monitor.PulseAll(gate);
            }
        }
    }

    bool TryCommit(Changes changes)
    {
        try
        {
            // The copies go first, so that deleted values do not live on in them. If the write
            // then fails, the retry can delete again, as File.Delete accepts a missing file.
            if (changes.DeletesAll)
            {
                copies.DeleteAll();
            }

            connection.Write(changes);
            return true;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
