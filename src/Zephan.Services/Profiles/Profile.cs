/*
 * Opens a player's folder in a fixed order: the lock file is claimed first, then the save database
 * is opened, and then the two capped record files are set up. Close ends with the claim, so
 * another game cannot enter the folder while this one still has the save open. A failed claim or a
 * save that cannot be opened comes out as a ProfileException.
 */
using Microsoft.Data.Sqlite;

namespace Zephan.Services;

/// <summary>One player's folder, held against other running games for as long as it is open.</summary>
public sealed class Profile
{
    readonly FileStream claim;

    /// <summary>
    /// A server address is kept as it stands, because GetFullPath would turn it into a path under
    /// the current directory.
    /// </summary>
    internal Profile(string folder, string cloudFile)
    {
        (Folder, CloudFile) = (Path.GetFullPath(folder), PostgresAddress.IsAddress(cloudFile) ? cloudFile : Path.GetFullPath(cloudFile));
        claim = Claim();
        try
        {
            Save = new SaveFile(PathOf("save.db"));
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The constructor is about to throw, so no caller will have a Profile to close and the
            // lock must be released here.
            claim.Dispose();
            throw new ProfileException($"The save in {Folder} is locked or cannot be read and written.", error);
        }

        // CappedFile opens its file at the first line appended, so neither of these can fail here.
        Log = new CappedFile(PathOf("game.log"));
        Events = new CappedFile(PathOf("events.jsonl"));
    }

    public string Folder { get; }

    /// <summary>The document store, which several profiles may share: a file, or the address of a cloud server.</summary>
    public string CloudFile { get; }

    public CappedFile Log { get; }

    internal CappedFile Events { get; }

    internal SaveFile Save { get; }

    public string PathOf(string name) => Path.Combine(Folder, name);

    internal bool Close()
    {
        var saved = Save.Close();
        Log.Dispose();
        Events.Dispose();
        claim.Dispose();
        return saved;
    }

    FileStream Claim()
    {
        var path = PathOf("game.lock");
        try
        {
            Directory.CreateDirectory(Folder);
            // FileShare.None makes the second opener fail with an IOException while the file
            // exists, which the first catch reports as "in use".
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ProfileException($"The profile {Folder} is in use by another running game.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The profile {Folder} cannot be written.", error);
        }
    }
}
